namespace Playing_card.Scripts;

/// <summary>What every game knows about suits.</summary>
public static class CardTypeExtensions
{
    /// <summary>Hearts and diamonds are red. Everything else, no suit included, counts as black.</summary>
    public static bool IsRed(this CardType suit) => suit is CardType.Heart or CardType.Diamond;
}
