namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Where the table's panels stand, clear of the human's hand.</summary>
public static class PanelPlaces
{
    public const float Rest = 84;

    /// <summary>For a panel that is short enough to leave the game score in sight above it.</summary>
    public const float BelowScores = 42;
}
