/*
 * Chooses a move at once and hands it back through the callback after a random delay.
 */
namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>Plays the opponent's side at a person's pace.</summary>
public sealed class AiPlayer : Component
{
    public float mMinTurnDelay { get; init; } = 0.65f;

    public float mMaxTurnDelay { get; init; } = 1;

    public void GiveTurn(Board board, Action<GridPos, Letter> placeLetter)
    {
        // The choice predates the delay, so the board must stay unchanged until the callback;
        // GameManager turns off clicks meanwhile.
        var (boxPos, letter) = GreedyChoice.Choose(board, World.Random);
        After(World.Random.Range(mMinTurnDelay, mMaxTurnDelay), () => placeLetter(boxPos, letter));
    }
}
