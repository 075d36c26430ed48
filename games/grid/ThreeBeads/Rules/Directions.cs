namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Directions as steps on the board, and gestures as directions.</summary>
public static class Directions
{
    // A gesture counts along an axis once this share of it lies that way, so the diagonals get the widest sectors.
    private const float AxisShare = 0.3f;

    public static readonly IReadOnlyList<SwipeDirection> All = [.. Enumerable.Range(0, 8).Select(index => (SwipeDirection)index)];

    private static readonly (int Rows, int Cols)[] s_steps = [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (0, 0)];

    public static (int Rows, int Cols) Step(this SwipeDirection direction) => s_steps[(int)direction];

    public static SwipeDirection GetOppositeDirectionOf(SwipeDirection direction) => (SwipeDirection)(((int)direction + 4) % 8);

    /// <summary>The direction of a movement on screen, where y points up.</summary>
    public static SwipeDirection Of(Vector2 gesture)
    {
        return (SwipeDirection)Array.IndexOf(s_steps, (-Sign(gesture.Y), Sign(gesture.X)));

        int Sign(float part) => Math.Abs(part) >= AxisShare * gesture.Length() ? Math.Sign(part) : 0;
    }
}
