namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>The four sides, and how they relate.</summary>
public static class Directions
{
    /// <summary>A swipe of unit length that goes further than this along both axes is a diagonal.</summary>
    private const float SwipeSlant = 0.6f;

    public static readonly IReadOnlyList<Direction> All = [Direction.UP, Direction.RIGHT, Direction.DOWN, Direction.LEFT];

    public static Direction GetInverseDirection(this Direction dir) => dir == Direction.NONE ? dir : All[((int)dir + 2) % All.Count];

    /// <summary>The way that an offset mostly points, with y up. A tie goes to the vertical.</summary>
    public static Direction DetectDirection(Vector2 offset) => Math.Abs(offset.X) > Math.Abs(offset.Y)
        ? offset.X > 0 ? Direction.RIGHT : Direction.LEFT
        : offset.Y > 0 ? Direction.UP : Direction.DOWN;

    /// <summary>The way of a swipe of unit length; none for a diagonal.</summary>
    public static BLSwipeDirection DetectSwipe(Vector2 way) =>
        Math.Abs(way.Y) <= SwipeSlant ? way.X > 0 ? BLSwipeDirection.RIGHT : BLSwipeDirection.LEFT
        : Math.Abs(way.X) <= SwipeSlant ? way.Y > 0 ? BLSwipeDirection.UP : BLSwipeDirection.DOWN
        : BLSwipeDirection.NONE;
}
