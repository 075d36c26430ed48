/*
 * Bursts sparkles from one reused particle node and adds a new text for each call, so several
 * scores can float at once.
 */
namespace Commons;

/// <summary>Celebrates points where they were won: sparkles, and a number that floats away.</summary>
public sealed class PointsBurst : Node
{
    private const int SparkleCount = 14;
    private const float PopDuration = 0.25f;
    private const float FloatDuration = 0.9f;
    private const float FloatHeight = 110;

    private readonly Particles _sparkles = new(Theme.Sparkles);

    public PointsBurst() => Add(_sparkles);

    public void Show(int points, Vector2 at, Swatch swatch)
    {
        _sparkles.Burst(SparkleCount, at);
        var style = new TextStyle(84, Palette.Text) { Outline = swatch.Edge, OutlineWidth = 8 };
        var number = Add(new Text($"+{points}", style) { Position = at, Scale = Vector2.Zero });
        number.ScaleTo(1, PopDuration).Ease(Ease.OutBack);
        number.MoveYTo(at.Y + FloatHeight, FloatDuration);
        // The ease keeps the number nearly solid until late in its 0.9 s, and then it removes
        // itself so that texts don't pile up.
        number.FadeTo(0, FloatDuration).Ease(Ease.InExpo).Then(number.Destroy);
    }
}
