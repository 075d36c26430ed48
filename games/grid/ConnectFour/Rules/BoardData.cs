namespace SubGames.BoardGames.ConnectFour;

/// <summary>A position as the computer's search sees it. The computer moves first.</summary>
public readonly record struct BoardData(Board Board, StarType Computer, StarType Human)
{
    public const int WinScore = 100_000;

    private static readonly ulong[] s_windows = [.. Windows(1, 0), .. Windows(0, 1), .. Windows(1, 1), .. Windows(-1, 1)];

    private bool IsHumansMove { get; init; }

    /// <summary>The position after the side to move has dropped a star; null if the column is full.</summary>
    public BoardData? Place(int column) => Board.GetEmptySlot(column) is { } slot
        ? this with { Board = Board.With(slot, IsHumansMove ? Human : Computer), IsHumansMove = !IsHumansMove }
        : null;

    /// <summary>The sum over all windows of four, unless one of them decides the game.</summary>
    public int Score()
    {
        int score = 0;
        foreach (ulong window in s_windows)
        {
            int points = ScorePosition(window);
            if (Math.Abs(points) == WinScore)
                return points;
            score += points;
        }
        return score;
    }

    public bool IsMaxDepthReached(int depth, int score) => depth == 0 || Math.Abs(score) == WinScore || Board.IsBoardFull();

    /// <summary>Logs the rows from the top down: x is the human, o the computer.</summary>
    public void PrintBoard()
    {
        var (board, computer, human) = this;
        for (int y = 0; y < Board.Height; y++)
            Log.Debug($"__PrintBoard: {string.Concat(Enumerable.Range(0, Board.Width).Select(x => MarkOf(board[new Slot(x, y)])))}");

        char MarkOf(StarType star) => star == human ? 'x' : star == computer ? 'o' : '.';
    }

    /// <summary>A point for each of the computer's stars in a window, even in one that the human has spoilt.</summary>
    private int ScorePosition(ulong window)
    {
        ulong own = Board.BitsOf(Computer) & window, other = Board.BitsOf(Human) & window;
        return other == window ? -WinScore : own == window ? WinScore : BitOperations.PopCount(own);
    }

    private static IEnumerable<ulong> Windows(int dx, int dy) =>
        from x in Enumerable.Range(0, Board.Width)
        from y in Enumerable.Range(0, Board.Height)
        let slots = Enumerable.Range(0, Board.MatchLength).Select(step => new Slot(x + step * dx, y + step * dy))
        where slots.All(slot => slot.IsIndexValid)
        select slots.Aggregate(0UL, (bits, slot) => bits | slot.Bit);
}
