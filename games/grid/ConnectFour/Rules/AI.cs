namespace SubGames.BoardGames.ConnectFour;

/// <summary>The computer: it blocks any four that the human is one star short of, and otherwise looks four moves ahead.</summary>
public sealed class AI(Rng random)
{
    private const int Depth = 4;

    private int _iterations;

    public int ChooseColumn(BoardData position)
    {
        if (FindColumnToBlock(position) is { } threatened)
            return threatened;

        Log.Debug($"__PrintBoard:\n{position}");
        int column = Play(position, Depth, isMaximizing: true).Column!.Value;
        Log.Debug($"__GiveAIMove: depth = {Depth}, iterations = {_iterations}");
        return column;
    }

    // Its weak spot, which makes it beatable: the block comes before a win of its own, and before the slot can be played.
    private static int? FindColumnToBlock(BoardData position)
    {
        for (int x = Board.Width - 1; x >= 0; x--)
        {
            for (var slot = new Slot(x, 0); slot.IsOnBoard; slot = slot with { Y = slot.Y + 1 })
            {
                if (position.Board[slot] == StarType.NONE && position.Board.With(slot, position.Human).IsMatchMade(slot).Count > 0)
                    return x;
            }
        }
        return null;
    }

    /// <summary>Minimax. A slow win scores the same as a quick one, and a coin settles each tie.</summary>
    private (int? Column, int Value) Play(BoardData position, int depth, bool isMaximizing)
    {
        (int? Column, int Value) best = (null, position.Score());
        if (position.IsMaxDepthReached(depth, best.Value))
            return best;

        for (int column = 0; column < Board.Width; column++)
        {
            if (position.Place(column, isMaximizing ? position.Computer : position.Human) is not { } next)
                continue;
            _iterations++;
            int value = Play(next, depth - 1, !isMaximizing).Value;
            int gain = isMaximizing ? value - best.Value : best.Value - value;
            if (best.Column == null || gain > 0 || (gain == 0 && random.Range(0, 2) == 0))
                best = (column, value);
        }
        return best;
    }
}
