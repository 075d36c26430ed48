namespace SubGames.Dice;

/// <summary>The four colours of the race games' pawns.</summary>
public enum ColorType
{
    RED = 0,
    YELLOW = 1,
    GREEN = 2,
    BLUE = 3,
}
