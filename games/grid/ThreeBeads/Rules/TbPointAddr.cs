namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>One of the nine points. Rows count from the top, columns from the left.</summary>
public readonly record struct TbPointAddr(int mRow, int mCol)
{
    public static readonly IReadOnlyList<TbPointAddr> All = [.. Enumerable.Range(0, 9).Select(i => new TbPointAddr(i / 3, i % 3))];

    /// <summary>The point that a board line leads to in a direction, if there is one.</summary>
    public TbPointAddr? GetPointOnDir(SwipeDirection direction)
    {
        var (rows, cols) = direction.Step();
        var next = new TbPointAddr(mRow + rows, mCol + cols);
        // The two long diagonals are the only ones, and they miss the middles of the sides.
        bool hasLine = (rows == 0) != (cols == 0) || (rows != 0 && (mRow + mCol) % 2 == 0);
        return hasLine && next is { mRow: >= 0 and < 3, mCol: >= 0 and < 3 } ? next : null;
    }
}
