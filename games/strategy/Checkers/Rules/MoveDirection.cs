namespace SubGames.BoardGames.Checkers;

/// <summary>The four diagonals, in the order in which every list of directions is built.</summary>
public enum MoveDirection
{
    TOP_LEFT,
    TOP_RIGHT,
    BOTTOM_LEFT,
    BOTTOM_RIGHT,
}
