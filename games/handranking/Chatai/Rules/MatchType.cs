namespace SubGames.CardGames.Chatai;

/// <summary>A three-card combination. Its value is what it scores.</summary>
public enum MatchType
{
    PAIR = 40,
    COLOR = 60,
    SEQUENCE = 70,
    PURE_SEQ = 80,
    TRAIL = 100,
}
