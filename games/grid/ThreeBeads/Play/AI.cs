namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Plays the enemy's side at a person's pace.</summary>
public sealed class AI : Component
{
    public float mTurnDelay { get; init; } = 1;

    public bool mIsAIActive { get; set; }

    public void MakeTurn(Board board, Action<ThreeBeadMatchData> moveBead) =>
        After(mTurnDelay, () => moveBead(new Strategy(board, World.Random).ChooseMove()));
}
