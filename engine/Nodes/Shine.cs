using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A slanted band of light that crosses the node's rounded rectangle.</summary>
public sealed class Shine : Graphic
{
    private const float BandShare = 0.3f;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>How far across the band is. At 0 and at 1 nothing shows.</summary>
    public float Progress { get; set => Change(ref field, value); }

    public Tween Sweep(float duration) => Animate(0, 1, duration, progress => Progress = progress);

    internal override SKRectI Prepare(Painter painter, SKRect rect) => Progress is > 0 and < 1 ? painter.Cover(rect) : default;

    internal override void Draw(Painter painter, SKRect rect)
    {
        Vector2 start = new(rect.Left, rect.Top), across = new(rect.Width, rect.Height);
        var middle = start + across * float.Lerp(-BandShare, 1 + BandShare, Progress);
        Vector2 from = middle - across * BandShare, to = middle + across * BandShare;
        SKColor[] colors = [Color.ToSkia(0), Color.ToSkia(0.8f), Color.ToSkia(0)];

        using var band = SKShader.CreateLinearGradient(
            new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), colors, SKShaderTileMode.Clamp);
        var paint = painter.Solid(Color.White);
        paint.Shader = band;
        painter.Canvas.DrawRoundRect(rect, Radius, Radius, paint);
    }
}
