namespace SubGames.BoardGames.ConnectFour;

/// <summary>The colour of a star, or what a slot holds.</summary>
public enum StarType
{
    NONE = 0,
    BLUE = 1,
    RED = 2,
}
