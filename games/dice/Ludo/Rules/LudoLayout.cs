namespace SubGames.BoardGames.Ludo;

/// <summary>
/// Where the points of the board lie, on a grid of 15 by 15 cells counted from the bottom left, x right and y up.
/// Points 0 to 51 are the ring in the direction of travel; each seat position's home column follows, six points long.
/// </summary>
public static class LudoLayout
{
    /// <summary>Points on the ring.</summary>
    public const int LastPointIndex = 52;

    /// <summary>Steps from the start point to the finish.</summary>
    public const int MoveLimit = 56;

    public const int CellCount = 15;

    public const int PointCount = LastPointIndex + 4 * 6;

    private static readonly (int X, int Y)[] s_quarter =
        [(6, 1), (6, 2), (6, 3), (6, 4), (6, 5), (5, 6), (4, 6), (3, 6), (2, 6), (1, 6), (0, 6), (0, 7), (0, 8)];

    private static readonly (int X, int Y)[] s_cells = BuildCells();

    private static readonly HashSet<int> s_stars = [0, 8, 13, 21, 26, 34, 39, 47];

    /// <summary>The cell of a point, the index clamped to the board.</summary>
    public static (int X, int Y) CellOf(int pointIndex) => s_cells[Math.Clamp(pointIndex, 0, PointCount - 1)];

    public static bool IsStar(int pointIndex) => s_stars.Contains(pointIndex);

    /// <summary>Where a seat position's pawns enter the ring.</summary>
    public static int StartPointOf(int position) => position * 13;

    /// <summary>A seat position's last ring point, 50 steps after its start.</summary>
    public static int EndPointOf(int position) => (position * 13 + 50) % LastPointIndex;

    /// <summary>The first point of a seat position's home column; the finish is five further.</summary>
    public static int HomePointOf(int position) => LastPointIndex + position * 6;

    /// <summary>The point after <paramref name="pointIndex"/> for a pawn whose column turns off after <paramref name="endPointIndex"/>.</summary>
    public static int NextPoint(int pointIndex, int endPointIndex, int homePointIndex)
    {
        int next = pointIndex + 1;
        return next == endPointIndex + 1 ? homePointIndex : next == LastPointIndex ? 0 : next;
    }

    /// <summary>The point that a pawn of a seat position stands on after <paramref name="steps"/> steps from its start.</summary>
    public static int PointAfter(int position, int steps) =>
        steps <= 50 ? (StartPointOf(position) + steps) % LastPointIndex : HomePointOf(position) + steps - 51;

    private static (int X, int Y)[] BuildCells()
    {
        var cells = new (int X, int Y)[PointCount];
        for (int quarter = 0; quarter < 4; quarter++)
        {
            for (int i = 0; i < s_quarter.Length; i++)
                cells[quarter * 13 + i] = Turn(s_quarter[i], quarter);
            for (int i = 0; i < 6; i++)
                cells[HomePointOf(quarter) + i] = Turn((7, 1 + i), quarter);
        }
        return cells;

        static (int X, int Y) Turn((int X, int Y) cell, int quarters)
        {
            for (int i = 0; i < quarters; i++)
                cell = (cell.Y, CellCount - 1 - cell.X);
            return cell;
        }
    }
}
