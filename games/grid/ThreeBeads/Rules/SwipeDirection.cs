namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The eight ways from a point, clockwise from the top.</summary>
public enum SwipeDirection
{
    UP_SWIPE = 0,
    UP_RIGHT_SWIPE = 1,
    RIGHT_SWIPE = 2,
    DOWN_RIGHT_SWIPE = 3,
    DOWN_SWIPE = 4,
    DOWN_LEFT_SWIPE = 5,
    LEFT_SWIPE = 6,
    UP_LEFT_SWIPE = 7,
    NONE = 8,
}
