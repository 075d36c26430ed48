/*
 * Has the Strategy choose a column at once, then passes it to the callback after a random 0.8 to
 * 1.4 seconds, so the board must not change in between.
 */
namespace SubGames.BoardGames.ConnectFour;

/// <summary>Plays seat 1 at a person's pace.</summary>
public sealed class AI : Component
{
    private const float ShortestThought = 0.8f;
    private const float LongestThought = 1.4f;

    private readonly Strategy _strategy;

    public AI() => _strategy = new Strategy(World.Random);

    public void GiveAIMove(BoardData boardData, Action<int> dropInColumn)
    {
        int column = _strategy.ChooseColumn(boardData);
        After(World.Random.Range(ShortestThought, LongestThought), () => dropInColumn(column));
    }
}
