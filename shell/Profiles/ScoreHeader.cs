namespace Commons;

/// <summary>The top of a score puzzle: the score, the best that is stored under a key, and the result that they end in.</summary>
public sealed class ScoreHeader : ScoreCountHolder
{
    private readonly string _bestScoreKey;

    public ScoreHeader(string bestScoreKey)
    {
        Anchor = Anchor.Top;
        Y = -295;
        _bestScoreKey = bestScoreKey;
        Result = new GameOverPveDataHolder { mScoreCountHolder = this };
        mBestScoreCountText.Content = Best.ToText();
    }

    public GameOverPveDataHolder Result { get; }

    public int Best => World.Preferences.GetInt(_bestScoreKey);

    /// <summary>A score above the best is stored at once, so leaving in mid-game keeps it.</summary>
    public int Score
    {
        get;
        set
        {
            field = value;
            mScoreCountText.Content = value.ToText();
            if (value <= Best)
                return;
            World.Preferences.SetInt(_bestScoreKey, value);
            mBestScoreCountText.Content = value.ToText();
            Result.mIsNewBest = true;
        }
    }

    /// <summary>Hands the result to the shell.</summary>
    public void Report() => GameOverManager.mInstance?.GameOver(Result);
}
