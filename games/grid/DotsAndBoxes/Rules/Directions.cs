namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>The four sides, and how they relate.</summary>
public static class Directions
{
    public static readonly IReadOnlyList<Direction> All = [Direction.UP, Direction.RIGHT, Direction.DOWN, Direction.LEFT];

    public static Direction GetInverseDirection(this Direction dir) => dir == Direction.NONE ? dir : All[((int)dir + 2) % All.Count];

    /// <summary>The way that an offset mostly points, with y up. A tie goes to the vertical.</summary>
    public static Direction DetectDirection(Vector2 offset) => Math.Abs(offset.X) > Math.Abs(offset.Y)
        ? offset.X > 0 ? Direction.RIGHT : Direction.LEFT
        : offset.Y > 0 ? Direction.UP : Direction.DOWN;
}
