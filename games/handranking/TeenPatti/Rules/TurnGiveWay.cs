namespace SubGames.CardGames.TeenPatti;

/// <summary>How a seat ends its turn.</summary>
public enum TurnGiveWay
{
    CALL = 0,
    SIDE_SHOW = 1,
    SHOW = 2,
    PACK = 3,
}
