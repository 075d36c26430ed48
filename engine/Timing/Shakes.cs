namespace Parlour.Engine;

/// <summary>Tweens that jolt a node back and forth, ever more gently, and leave it as it was.</summary>
public static class Shakes
{
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">Degrees by which a jolt may stray from straight back.</param>
    public static Tween ShakePosition(this Node node, float duration, float strength, int vibrato = 10, float randomness = 90) =>
        Shake(node, TweenChannel.Position, duration, strength, vibrato, randomness, () => node.Position, value => node.Position = value);

    public static Tween ShakeScale(this Node node, float duration, float strength, int vibrato = 10, float randomness = 90) =>
        Shake(node, TweenChannel.Scale, duration, strength, vibrato, randomness, () => node.Scale, value => node.Scale = value);

    /// <summary>Rocks a node about its pivot by up to <paramref name="strength"/> degrees either way.</summary>
    public static Tween ShakeAngle(this Node node, float duration, float strength, int vibrato = 10, float randomness = 90) =>
        Shake(node, TweenChannel.Angle, duration, strength, vibrato, randomness, () => new Vector2(node.Angle, 0), value => node.Angle = value.X);

    private static Tween Shake(
        Node node, TweenChannel channel, float duration, float strength, int vibrato, float randomness,
        Func<Vector2> read, Action<Vector2> write)
    {
        return new Tween(node, channel, duration, Begin).Ease(Ease.Linear);

        Action<float> Begin()
        {
            var random = node.World.EffectsRandom;
            int jolts = Math.Max(2, (int)(vibrato * duration));
            var stops = new Vector2[jolts + 1];
            Array.Fill(stops, read());
            float angle = random.Range(0f, 360f);
            for (int i = 1; i < jolts; i++, angle += 180 + random.Range(-randomness, randomness))
                stops[i] += Geometry.Direction(angle) * strength * (jolts - i + 1) / jolts;

            return t =>
            {
                int leg = Math.Min(jolts - 1, (int)(t * jolts));
                write(Easing.Lerp(stops[leg], stops[leg + 1], Ease.OutQuad.At(t * jolts - leg)));
            };
        }
    }
}
