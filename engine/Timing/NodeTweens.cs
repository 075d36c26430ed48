namespace Parlour.Engine;

/// <summary>Tweens of a node's properties. Each belongs to its node.</summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored <see cref="Node.Position"/>.</summary>
    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        To(node, TweenChannel.Position, duration, () => node.Position, value => node.Position = value, position);

    public static Tween MoveXTo(this Node node, float x, float duration) =>
        To(node, TweenChannel.Position, duration, () => node.X, value => node.X = value, x);

    public static Tween MoveYTo(this Node node, float y, float duration) =>
        To(node, TweenChannel.Position, duration, () => node.Y, value => node.Y = value, y);

    /// <summary>Moves across the canvas, so the node may change its parent on the way.</summary>
    public static Tween MoveToWorld(this Node node, Vector2 position, float duration) =>
        To(node, TweenChannel.Position, duration, () => node.WorldPosition, value => node.WorldPosition = value, position);

    /// <summary>Moves to where another node is now.</summary>
    public static Tween MoveTo(this Node node, Node target, float duration) => node.MoveToWorld(target.WorldPosition, duration);

    /// <summary>Moves the anchored position through the waypoints on a Catmull-Rom curve, at an even pace before easing.</summary>
    public static Tween MoveAlong(this Node node, IReadOnlyList<Vector2> waypoints, float duration) =>
        new(node, TweenChannel.Position, duration, () =>
        {
            var path = new SmoothPath([node.Position, .. waypoints]);
            return t => node.Position = path.At(t);
        });

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        To(node, TweenChannel.Scale, duration, () => node.Scale, value => node.Scale = value, scale);

    public static Tween ScaleXTo(this Node node, float x, float duration) =>
        To(node, TweenChannel.Scale, duration, () => node.Scale.X, value => node.Scale = node.Scale with { X = value }, x);

    public static Tween ScaleYTo(this Node node, float y, float duration) =>
        To(node, TweenChannel.Scale, duration, () => node.Scale.Y, value => node.Scale = node.Scale with { Y = value }, y);

    public static Tween ResizeTo(this Node node, Vector2 size, float duration) =>
        To(node, TweenChannel.Size, duration, () => node.Size, value => node.Size = value, size);

    /// <summary>Turns to an angle the short way round.</summary>
    public static Tween RotateTo(this Node node, float angle, float duration) => To(
        node, TweenChannel.Angle, duration,
        () => angle + MathF.IEEERemainder(node.Angle - angle, 360), value => node.Angle = value, angle);

    /// <summary>Turns by an angle, which may be more than half a turn.</summary>
    public static Tween RotateBy(this Node node, float degrees, float duration) =>
        new(node, TweenChannel.Angle, duration, () =>
        {
            float from = node.Angle;
            return t => node.Angle = from + degrees * t;
        });

    /// <summary>Turns evenly and without end from upright; a negative <paramref name="direction"/> is clockwise.</summary>
    public static Tween Spin(this Node node, float secondsPerTurn, int direction = 1)
    {
        node.Angle = 0;
        return node.RotateBy(360 * direction, secondsPerTurn).Ease(Ease.Linear).Loop();
    }

    public static Tween FadeTo(this Node node, float opacity, float duration) =>
        To(node, TweenChannel.Opacity, duration, () => node.Opacity, value => node.Opacity = value, opacity);

    /// <summary>Shows the node and fades it up from nothing.</summary>
    public static Tween FadeIn(this Node node, float duration, float opacity = 1)
    {
        node.Opacity = 0;
        node.Show();
        return node.FadeTo(opacity, duration);
    }

    /// <summary>Fades the node to nothing and then hides it.</summary>
    public static Tween FadeOut(this Node node, float duration) => node.FadeTo(0, duration).Then(node.Hide);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        new(graphic, TweenChannel.Color, duration, () =>
        {
            var from = graphic.Color;
            return t => graphic.Color = Color.Lerp(from, color, t);
        });

    public static Tween FillTo(this Image image, float amount, float duration) =>
        To(image, TweenChannel.Fill, duration, () => image.FillAmount, value => image.FillAmount = value, amount);

    private static Tween To(Node node, TweenChannel channel, float duration, Func<float> read, Action<float> write, float target) =>
        new(node, channel, duration, () =>
        {
            float from = read();
            return t => write(Easing.Lerp(from, target, t));
        });

    private static Tween To(Node node, TweenChannel channel, float duration, Func<Vector2> read, Action<Vector2> write, Vector2 target) =>
        new(node, channel, duration, () =>
        {
            var from = read();
            return t => write(Easing.Lerp(from, target, t));
        });
}
