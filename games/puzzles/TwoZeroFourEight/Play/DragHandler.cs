namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>The swipe area: turns drags and arrow keys into directions.</summary>
public sealed class DragHandler : Node
{
    private const float ShortestSwipeSquared = 0.1f * Canvas.PortraitUnit * Canvas.PortraitUnit;

    public DragHandler()
    {
        On.DragEnd = pointer => Raise(pointer.IsCancelled ? null : DirectionOf(pointer.Position - pointer.PressPosition));
        Add(new KeyListener(key => Raise(DirectionOf(key))));
    }

    public event Action<Direction>? OnSwipe;

    /// <summary>The way that a drag points; null if it is too short to be a swipe.</summary>
    public static Direction? DirectionOf(Vector2 drag) => drag.LengthSquared() < ShortestSwipeSquared
        ? null
        : ((Geometry.AngleOf(drag) + 360) % 360) switch
        {
            >= 40 and < 140 => Direction.Up,
            >= 140 and < 230 => Direction.Left,
            >= 230 and < 320 => Direction.Down,
            _ => Direction.Right,
        };

    private static Direction? DirectionOf(Key key) => key switch
    {
        Key.Left => Direction.Left,
        Key.Right => Direction.Right,
        Key.Up => Direction.Up,
        Key.Down => Direction.Down,
        _ => null,
    };

    private void Raise(Direction? direction)
    {
        if (direction != null)
            OnSwipe?.Invoke(direction.Value);
    }
}
