namespace Commons.HelperScene;

/// <summary>A result that is a score.</summary>
public sealed class GameOverPveDataHolder
{
    public required ScoreCountHolder mScoreCountHolder { get; init; }

    public bool mIsNewBest { get; set; }
}
