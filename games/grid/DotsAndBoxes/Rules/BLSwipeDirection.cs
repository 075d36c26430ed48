namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>The way of a swipe. The numbers are not those of <see cref="Direction"/>.</summary>
public enum BLSwipeDirection
{
    RIGHT = 0,
    LEFT = 1,
    UP = 2,
    DOWN = 3,
    NONE = 4,
}
