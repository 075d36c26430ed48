namespace SubGames.CardGames.TeenPatti;

/// <summary>The kinds of three-card hand, weakest first.</summary>
public enum HandRank
{
    HIGH_CARD = 0,
    PAIR = 1,
    COLOR = 2,
    SEQUENCE = 3,
    PURE_SEQUENCE = 4,
    TRAIL = 5,
}
