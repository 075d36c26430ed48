namespace SubGames.BoardGames.Dominoes;

/// <summary>The match score, which outlives the scene from round to round.</summary>
public sealed class MatchScore
{
    public const int mTerminalScore = 50;

    public int mClientScoreCount { get; set; }

    public int mAiScoreCount { get; set; }

    public void Reset() => (mClientScoreCount, mAiScoreCount) = (0, 0);
}
