namespace SubGames.CardGames.Poker;

/// <summary>What a seat does on its turn.</summary>
public enum TurnGiveWay
{
    CALL = 0,
    CHECK = 1,
    RAISE = 2,
    FOLD = 3,
}
