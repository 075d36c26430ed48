namespace SubGames.BoardGames.ConnectFour;

/// <summary>The computer's choice: it blocks any four that the human is one star short of, and otherwise looks four moves ahead.</summary>
public sealed class Strategy(Rng random)
{
    private const int Depth = 4;

    private int _iterations;

    private delegate (int? Column, int Value) Play(BoardData boardData, int depth);

    public int ChooseColumn(BoardData boardData)
    {
        if (FindColumnToBlock(boardData) is { } threatened)
            return threatened;

        boardData.PrintBoard();
        int column = MaximizePlay(boardData, Depth).Column!.Value;
        Log.Debug($"__GiveAIMove: depth = {Depth}, iterations = {_iterations}");
        return column;
    }

    // Its weak spot, which makes it beatable: the block comes before a win of its own, and before the slot can be played.
    private static int? FindColumnToBlock(BoardData boardData)
    {
        for (int x = Board.Width - 1; x >= 0; x--)
        {
            for (var slot = new Slot(x, 0); slot.IsIndexValid; slot = slot with { Y = slot.Y + 1 })
            {
                if (boardData.Board[slot] == StarType.NONE && boardData.Board.With(slot, boardData.Human).IsMatchMade(slot).Count > 0)
                    return x;
            }
        }
        return null;
    }

    private (int? Column, int Value) MaximizePlay(BoardData boardData, int depth) => FindBest(boardData, depth, MinimizePlay, sign: 1);

    private (int? Column, int Value) MinimizePlay(BoardData boardData, int depth) => FindBest(boardData, depth, MaximizePlay, sign: -1);

    /// <summary>One level of the search. A slow win scores the same as a quick one, and a coin settles each tie.</summary>
    private (int? Column, int Value) FindBest(BoardData boardData, int depth, Play reply, int sign)
    {
        (int? Column, int Value) best = (null, boardData.Score());
        if (boardData.IsMaxDepthReached(depth, best.Value))
            return best;

        for (int column = 0; column < Board.Width; column++)
        {
            if (boardData.Place(column) is not { } next)
                continue;
            _iterations++;
            int value = reply(next, depth - 1).Value;
            if (best.Column == null || sign * value > sign * best.Value || (value == best.Value && random.Range(0, 2) == 0))
                best = (column, value);
        }
        return best;
    }
}
