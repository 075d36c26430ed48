namespace SubGames.BoardGames.Checkers;

/// <summary>A square: x is the column from the left, y the row from the client's side.</summary>
public readonly record struct GridPos(int X, int Y)
{
    public const int Size = 8;

    /// <summary>No square.</summary>
    public static readonly GridPos None = new(-1, -1);

    /// <summary>All 64 squares, row 0 first and left to right within a row.</summary>
    public static readonly IReadOnlyList<GridPos> All = [.. Enumerable.Range(0, Size * Size).Select(At)];

    public int Index => Y * Size + X;

    public bool IsValid => X is >= 0 and < Size && Y is >= 0 and < Size;

    /// <summary>Pawns stand only on squares whose column and row are both even or both odd.</summary>
    public bool IsUsable => (X + Y) % 2 == 0;

    public static GridPos At(int index) => new(index % Size, index / Size);

    public GridPos Step(MoveDirection direction) => direction switch
    {
        MoveDirection.TOP_LEFT => new(X - 1, Y + 1),
        MoveDirection.TOP_RIGHT => new(X + 1, Y + 1),
        MoveDirection.BOTTOM_LEFT => new(X - 1, Y - 1),
        _ => new(X + 1, Y - 1),
    };

    /// <summary>As the board's edge names it: a file letter and a rank from 1.</summary>
    public override string ToString() => IsValid ? $"{(char)('a' + X)}{Y + 1}" : "none";
}
