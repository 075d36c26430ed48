namespace SubGames.BoardGames.TicTacToe;

/// <summary>The computer, in seat 1: perfect play, except that three moves in ten are made at random.</summary>
public sealed class MiniMaxAi
{
    public const int Seat = 1;

    private const int RandomMovePercent = 30;
    private const int WinScore = 10;

    // The tree has half a million nodes but only a few thousand positions.
    private readonly Dictionary<(Board, bool), int> _scores = [];

    public int ChooseCell(Board board, Rng random)
    {
        if (random.Range(1, 101) > RandomMovePercent)
            return GetAiPlayerMove(board);
        Log.Debug("__PlayAiTurn: Make AI play random move");
        return random.Pick(board.GetUnoccupiedCells());
    }

    /// <summary>The first of the best cells. A slow win scores the same as a quick one.</summary>
    public int GetAiPlayerMove(Board board) =>
        board.GetUnoccupiedCells().MaxBy(cell => MiniMax(board.With(cell, Seat), isMaximizing: false));

    private int MiniMax(Board board, bool isMaximizing)
    {
        if (_scores.TryGetValue((board, isMaximizing), out int known))
            return known;

        return _scores[(board, isMaximizing)] = board.CheckWinner() switch
        {
            RoundResult.FirstSeatWon => -WinScore,
            RoundResult.SecondSeatWon => WinScore,
            RoundResult.Draw => 0,
            _ => BestReply(board, isMaximizing),
        };
    }

    private int BestReply(Board board, bool isMaximizing)
    {
        int best = isMaximizing ? -WinScore : WinScore;
        for (int cell = 0; cell < Board.CellCount; cell++)
        {
            if (board[cell] != null)
                continue;
            int score = MiniMax(board.With(cell, isMaximizing ? Seat : 1 - Seat), !isMaximizing);
            best = isMaximizing ? Math.Max(best, score) : Math.Min(best, score);
        }
        return best;
    }
}
