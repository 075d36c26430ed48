namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>A card's suit, or a choice of trump. The four suits are numbered like the card kit's.</summary>
public enum TNCardType
{
    NONE = -1,
    SPADE = 0,
    HEART = 1,
    CLUB = 2,
    DIAMOND = 3,

    /// <summary>The trump will be the suit of the bid winner's seventh card.</summary>
    SEVENTH = 4,

    /// <summary>The round has no trump suit.</summary>
    JOKER = 5,
}
