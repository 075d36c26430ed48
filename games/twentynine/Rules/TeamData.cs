namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>One side's scores.</summary>
public struct TeamData
{
    /// <summary>The game score, from -6 to 6.</summary>
    public int gameScoreCount;

    /// <summary>The card points taken in this round.</summary>
    public int roundScoreCount;
}
