using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A round-ended stroke between two points of the node's own space.</summary>
public class Line : Graphic
{
    public Line(Vector2 from, Vector2 to, float thickness) => (From, To, Thickness) = (from, to, thickness);

    public Vector2 From { get; set => Change(ref field, value); }

    public Vector2 To { get; set => Change(ref field, value); }

    public float Thickness { get; set => Change(ref field, value); }

    /// <summary>How much of the way from <see cref="From"/> is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    private Vector2 End => Vector2.Lerp(From, To, FillAmount);

    /// <summary>Draws the line out from its start.</summary>
    public Tween Grow(float duration)
    {
        FillAmount = 0;
        return Animate(0, 1, duration, amount => FillAmount = amount);
    }

    internal override SKRectI Prepare(Painter painter, SKRect rect) => FillAmount > 0
        ? painter.Cover(SKRect.Inflate(new SKRect(From.X, -From.Y, End.X, -End.Y).Standardized, Thickness / 2, Thickness / 2))
        : default;

    internal override void Draw(Painter painter, SKRect rect)
    {
        var paint = painter.Solid(Color);
        paint.StrokeWidth = Thickness;
        paint.StrokeCap = SKStrokeCap.Round;
        painter.Canvas.DrawLine(From.X, -From.Y, End.X, -End.Y, paint);
    }
}
