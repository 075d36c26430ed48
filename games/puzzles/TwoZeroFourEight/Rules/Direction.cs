namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>The side that a swipe pushes the tiles to.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
