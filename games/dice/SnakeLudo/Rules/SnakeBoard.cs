namespace SubGames.BoardGames.SnakeLudo;

public enum CellType
{
    NONE = 0,

    /// <summary>The foot of a ladder.</summary>
    LADDER = 1,

    /// <summary>The head of a snake.</summary>
    SNAKE = 2,
}

/// <summary>
/// The hundred cells, numbered from 1 at the bottom left in rows that run back and forth, and the ladders and snakes.
/// No ladder ends on 100, cell 1 stays plain, and no jump ends where another begins.
/// </summary>
public static class SnakeBoard
{
    public const int LastCell = 100;
    public const int Columns = 10;

    private static readonly (int From, int To)[] s_ladders = [(3, 22), (8, 31), (19, 42), (28, 47), (36, 57), (51, 72), (63, 84), (71, 91)];

    private static readonly (int From, int To)[] s_snakes =
        [(17, 6), (33, 12), (45, 24), (54, 34), (67, 48), (78, 59), (87, 65), (94, 73), (98, 79)];

    public static IReadOnlyList<(int From, int To)> Ladders => s_ladders;

    public static IReadOnlyList<(int From, int To)> Snakes => s_snakes;

    public static CellType TypeOf(int cell) =>
        s_ladders.Any(jump => jump.From == cell) ? CellType.LADDER : s_snakes.Any(jump => jump.From == cell) ? CellType.SNAKE : CellType.NONE;

    /// <summary>Where a ladder or snake that starts on the cell ends; the cell itself if none does.</summary>
    public static int NextPointOf(int cell) =>
        s_ladders.Concat(s_snakes).FirstOrDefault(jump => jump.From == cell) is { From: > 0 } jump ? jump.To : cell;

    /// <summary>The column and row of a cell, from the bottom left.</summary>
    public static (int Column, int Row) PlaceOf(int cell)
    {
        int row = (cell - 1) / Columns;
        int across = (cell - 1) % Columns;
        return (row % 2 == 0 ? across : Columns - 1 - across, row);
    }
}
