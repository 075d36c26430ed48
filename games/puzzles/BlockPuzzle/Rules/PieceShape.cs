namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>A rigid shape of cells. Pieces are never rotated, so every turn of a shape is a shape of its own.</summary>
public sealed class PieceShape
{
    /// <param name="diagram">The rows from the top, parted by blanks, with # for a cell.</param>
    public PieceShape(string diagram)
    {
        string[] rows = diagram.Split(' ');
        (Width, Height) = (rows[0].Length, rows.Length);
        mCellsGridPos =
        [
            .. from y in Enumerable.Range(0, Height)
               from x in Enumerable.Range(0, Width)
               where rows[Height - 1 - y][x] == '#'
               select new GridPoint(2 * (x - (Width - 1) / 2), 2 * (y - (Height - 1) / 2)),
        ];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Each cell's offset from the anchor, in half boxes.</summary>
    public IReadOnlyList<GridPoint> mCellsGridPos { get; }

    /// <summary>The middle of the shape, in half boxes from the anchor. A side of even length has no middle box to anchor on.</summary>
    public GridPoint Pivot => new(1 - Width % 2, 1 - Height % 2);

    /// <summary>The box that a cell lands on when the piece is placed at an anchor.</summary>
    public GridPoint BoxOf(int cell, GridPoint anchor) => new(anchor.X + mCellsGridPos[cell].X / 2, anchor.Y + mCellsGridPos[cell].Y / 2);

    /// <summary>The cell that reaches furthest in a diagonal direction, given as two signs. Later cells win ties.</summary>
    public int GetCornerCell(int signX, int signY)
    {
        int corner = 0;
        foreach (var (cell, offset) in mCellsGridPos.Index())
        {
            if (signX * offset.X >= signX * mCellsGridPos[corner].X && signY * offset.Y >= signY * mCellsGridPos[corner].Y)
                corner = cell;
        }
        return corner;
    }
}
