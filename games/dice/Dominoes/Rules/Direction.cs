namespace SubGames.BoardGames.Dominoes;

/// <summary>Which way the line grew when a tile was laid: a row across the screen, or a run up or down one of its sides.</summary>
public enum Direction
{
    LEFT = 0,
    RIGHT = 1,
    LEFT_TOP = 2,
    RIGHT_TOP = 3,
    LEFT_BOTTOM = 4,
    RIGHT_BOTTOM = 5,
}

/// <summary>How a tile lies: its long side across the screen, or upright.</summary>
public enum DiceRotation
{
    HORIZONTAL = 0,
    VERTICAL = 1,
}

public static class Directions
{
    public static bool IsHorizontal(this Direction direction) => direction is Direction.LEFT or Direction.RIGHT;

    public static bool IsUpward(this Direction direction) => direction is Direction.LEFT_TOP or Direction.RIGHT_TOP;

    public static bool IsDownward(this Direction direction) => direction is Direction.LEFT_BOTTOM or Direction.RIGHT_BOTTOM;

    /// <summary>The head snakes left, up, right, up, left; the tail right, down, left, down, right.</summary>
    public static Direction Turned(this Direction direction, bool atHead) => direction switch
    {
        Direction.LEFT => atHead ? Direction.LEFT_TOP : Direction.LEFT_BOTTOM,
        Direction.RIGHT => atHead ? Direction.RIGHT_TOP : Direction.RIGHT_BOTTOM,
        Direction.LEFT_TOP or Direction.LEFT_BOTTOM => Direction.RIGHT,
        _ => Direction.LEFT,
    };
}
