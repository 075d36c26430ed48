namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A side of a box, or a way to go from a box or a dot.</summary>
public enum Direction
{
    UP = 0,
    RIGHT = 1,
    DOWN = 2,
    LEFT = 3,
    NONE = 4,
}
