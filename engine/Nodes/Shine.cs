using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A slanted band of light that crosses the node's rounded rectangle.</summary>
public sealed class Shine : Graphic
{
    private const float BandShare = 0.3f;

    private readonly SKRoundRect _clip = new();
    private SKShader? _band;
    private Color _bandColor;

    public float Radius { get; set => Change(ref field, value); }

    /// <summary>How far across the band is. At 0 and at 1 nothing shows.</summary>
    public float Progress { get; set => Change(ref field, value); }

    public Tween Sweep(float duration) => Animate(0, 1, duration, progress => Progress = progress);

    internal override SKRectI Prepare(Painter painter, SKRect rect) => Progress is > 0 and < 1 ? painter.Cover(rect) : default;

    internal override void Draw(Painter painter, SKRect rect)
    {
        Vector2 start = new(rect.Left, rect.Top), across = new(rect.Width, rect.Height);
        var middle = start + across * float.Lerp(-BandShare, 1 + BandShare, Progress);
        Vector2 from = middle - across * BandShare, along = across * (2 * BandShare);

        // The band's gradient runs from 0 to 1 along x, and this lays it from `from` along `along`: nothing is made per frame.
        var place = new SKMatrix(along.X, -along.Y, from.X, along.Y, along.X, from.Y, 0, 0, 1);
        _clip.SetRect(rect, Radius, Radius);
        var paint = painter.Solid(Color.White);
        paint.Shader = Band();
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.ClipRoundRect(_clip, SKClipOperation.Intersect, antialias: true);
        canvas.Concat(in place);
        canvas.DrawPaint(paint);
        canvas.Restore();
        paint.Shader = null;
    }

    private SKShader Band()
    {
        if (_band == null || _bandColor != Color)
        {
            _band?.Dispose();
            (_bandColor, _band) = (Color, SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(1, 0), [Color.ToSkia(0), Color.ToSkia(0.8f), Color.ToSkia(0)], SKShaderTileMode.Clamp));
        }
        return _band;
    }
}
