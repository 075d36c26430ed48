/*
 * Plays a ring that grows while it fades, once after a line is drawn or looping as a marker; it
 * rests at opacity 0.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A ring that spreads from a dot and fades.</summary>
public sealed class DotRipple : Image
{
    private const float FadingSpeed = 1;

    private static readonly Box s_ring = new(Color.White.WithAlpha(0.45f), Box.Round) { Rim = Color.White, RimWidth = 4 };

    public DotRipple(float size) : base(s_ring, size) => Opacity = 0;

    public void Spread(Vector2 at, Color color, float toScale, bool repeats = false)
    {
        // Tweens of an earlier Spread would go on changing the scale and opacity that are reset
        // below.
        KillTweens();
        (Position, Color, Scale, Opacity) = (at, color, Vector2.One, 1);
        var (growing, fading) = (this.ScaleTo(toScale, FadingSpeed), this.FadeTo(0, FadingSpeed));
        if (!repeats)
            return;
        growing.Loop();
        fading.Loop();
    }

    public void Stop()
    {
        KillTweens();
        Opacity = 0;
    }
}
