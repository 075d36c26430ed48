namespace SubGames.BoardGames.ConnectFour;

/// <summary>A position as the computer's search sees it.</summary>
public readonly record struct BoardData(Board Board, StarType Computer, StarType Human)
{
    public const int WinScore = 100_000;

    private static readonly ulong[] s_windows = [.. Windows(1, 0), .. Windows(0, 1), .. Windows(1, 1), .. Windows(-1, 1)];

    /// <summary>The position after a drop; null if the column is full.</summary>
    public BoardData? Place(int column, StarType starType) =>
        Board.GetEmptySlot(column) is { } slot ? this with { Board = Board.With(slot, starType) } : null;

    /// <summary>A point for each of the computer's stars in each window of four, even one that the human has spoilt.</summary>
    public int Score()
    {
        ulong own = Board.BitsOf(Computer), other = Board.BitsOf(Human);
        int score = 0;
        foreach (ulong window in s_windows)
        {
            if ((other & window) == window)
                return -WinScore;
            if ((own & window) == window)
                return WinScore;
            score += BitOperations.PopCount(own & window);
        }
        return score;
    }

    public bool IsMaxDepthReached(int depth, int score) => depth == 0 || Math.Abs(score) == WinScore || Board.IsBoardFull();

    /// <summary>The rows from the top down: x is the human, o the computer.</summary>
    public override string ToString()
    {
        var data = this;
        return string.Join('\n', Enumerable.Range(0, Board.Height).Select(y => string.Concat(Enumerable.Range(0, Board.Width)
            .Select(x => data.Board[new Slot(x, y)])
            .Select(star => star == data.Human ? 'x' : star == data.Computer ? 'o' : '.'))));
    }

    private static IEnumerable<ulong> Windows(int dx, int dy) =>
        from x in Enumerable.Range(0, Board.Width)
        from y in Enumerable.Range(0, Board.Height)
        let slots = Enumerable.Range(0, Board.MatchLength).Select(step => new Slot(x + step * dx, y + step * dy))
        where slots.All(slot => slot.IsOnBoard)
        select slots.Aggregate(0UL, (bits, slot) => bits | slot.Bit);
}
