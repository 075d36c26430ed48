namespace SubGames.BoardGames.ConnectFour;

/// <summary>The line that grows through a winning four, lighting each star as it passes.</summary>
public sealed class MatchLine : Node
{
    private const float GrowDuration = 0.35f;

    private static readonly Box s_ring = new(Color.Clear, Box.Round) { Rim = Color.White, RimWidth = 9 };

    public float mMatchLineWidthOnStraight { get; init; } = 500;

    public float mMatchLineWidthOnDiagonal { get; init; } = 660;

    public void DrawLineOnMatch(IReadOnlyList<Slot> match, Swatch winner)
    {
        var sparkles = new Particles(Theme.Sparkles);
        foreach (var (index, slot) in match.Index())
        {
            var ring = Add(new Image(s_ring, BoardManager.Pitch - 6) { Position = BoardManager.PositionOf(slot), Scale = Vector2.Zero });
            ring.ScaleTo(1, GrowDuration).Ease(Ease.OutBack).Delay(GrowDuration * index / match.Count)
                .OnStart(() => sparkles.Burst(8, ring.Position));
        }

        Vector2 first = BoardManager.PositionOf(match[0]), last = BoardManager.PositionOf(match[^1]), middle = (first + last) / 2;
        float width = first.X != last.X && first.Y != last.Y ? mMatchLineWidthOnDiagonal : mMatchLineWidthOnStraight;
        var reach = Vector2.Normalize(last - first) * width / 2;
        Add(new Line(middle - reach, middle + reach, 32) { Color = winner.Edge }).Grow(GrowDuration);
        Add(new Line(middle - reach, middle + reach, 20)).Grow(GrowDuration);
        Add(sparkles);
    }
}
