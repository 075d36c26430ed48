namespace Commons.HelperScene;

/// <summary>A result of several seats.</summary>
public sealed class GameOverPvpDataHolder
{
    /// <summary>In seat order.</summary>
    public List<PlayerProfile> mPlayerProfiles { get; init; } = [];

    /// <summary>An icon for each rank, shown on the scoreboard when there are no scores.</summary>
    public List<Sprite> mPlayerISprite { get; init; } = [];

    /// <summary>The two seats' names in "… Won!".</summary>
    public List<string> mPlayerIWinnerDeclarationStr { get; init; } = [];

    /// <summary>A score for each rank, shown only if there is one for every seat.</summary>
    public List<float> mPlayerIScore { get; init; } = [];

    /// <summary>The seat at each rank. If empty, the shell fills it in.</summary>
    public List<int> mRankIPlayerIndex { get; init; } = [];

    public string mScoreboardLastColumnName { get; set; } = "";

    /// <summary>The ranked scoreboard, and not the two-seat avatar panel.</summary>
    public bool mIsScoreboardGameEnd { get; set; }
}
