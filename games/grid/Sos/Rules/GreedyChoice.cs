namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>The computer's choice: the most points now, whatever that leaves. Three times in ten it overlooks them.</summary>
public static class GreedyChoice
{
    private const int RandomMovePercent = 30;

    public static (GridPos BoxPos, Letter Letter) Choose(Board board, Rng random) =>
        FindBest(board) is { } best && random.Range(1, 101) > RandomMovePercent
            ? best
            : (random.Pick(board.GetEmptyBoxes()), random.Range(0, 2) == 0 ? Letter.S : Letter.O);

    /// <summary>The first of the moves that score most, an S before an O. Null if none scores.</summary>
    public static (GridPos BoxPos, Letter Letter)? FindBest(Board board)
    {
        var (best, points) = board.GetEmptyBoxes()
            .SelectMany(_ => Enum.GetValues<Letter>(), (boxPos, letter) => (Move: (boxPos, letter), board.GetMatches(boxPos, letter).Count))
            .MaxBy(choice => choice.Count);
        return points > 0 ? best : null;
    }
}
