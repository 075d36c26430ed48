using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A rounded rectangle that keeps its corners at any size: slabs, wells, pills and, with a large radius, discs.</summary>
/// <param name="Fill">The colour, or the top (or middle) of the gradient.</param>
public sealed record Box(Color Fill, float Radius = 0) : Sprite
{
    /// <summary>A radius that makes a pill or a disc.</summary>
    public const float Round = 10_000;

    /// <summary>The colour that the fill fades to at the bottom, or outwards if it is radial.</summary>
    public Color? FadeTo { get; init; }

    /// <summary>The middle of a radial gradient, as fractions from the lower left.</summary>
    public Vector2? RadialFrom { get; init; }

    /// <summary>A darker edge that shows under the face. It lies within the rectangle.</summary>
    public Color Edge { get; init; }

    public float EdgeHeight { get; init; }

    /// <summary>An outline just inside the face.</summary>
    public Color Rim { get; init; }

    public float RimWidth { get; init; }

    /// <summary>A picture repeated over the face from its upper left corner, faintly, as a texture is.</summary>
    public Sprite? Pattern { get; init; }

    /// <summary>The side of each repetition of <see cref="Pattern"/>.</summary>
    public float PatternSize { get; init; } = 1;

    public float PatternOpacity { get; init; } = 1;

    /// <summary>How far a soft shadow spreads outside the rectangle.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.4f);

    /// <summary>How far the shadow falls, as a share of its spread. With 0 it is a glow.</summary>
    public float ShadowDrop { get; init; } = 0.5f;

    internal override float Bleed => Shadow * (1.5f + ShadowDrop);

    internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var whole = SKRect.Create(size.X, size.Y);
        var face = SKRect.Create(size.X, size.Y - EdgeHeight);
        float radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);

        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow / 2);
            using var shadow = new SKPaint { IsAntialias = true, Color = ShadowColor.ToSkia(), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Create(0, Shadow * ShadowDrop, size.X, size.Y), radius, radius, shadow);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = Edge.ToSkia() };
        if (EdgeHeight > 0)
            canvas.DrawRoundRect(whole with { Top = EdgeHeight }, radius, radius, paint);

        using var gradient = Gradient(face);
        paint.Color = gradient == null ? Fill.ToSkia() : SKColors.White;
        paint.Shader = gradient;
        paint.IsDither = gradient != null;
        canvas.DrawRoundRect(face, radius, radius, paint);
        if (Pattern != null)
            DrawPattern(canvas, face, radius);

        if (RimWidth > 0)
        {
            float inset = RimWidth / 2;
            using var rim = new SKPaint { IsAntialias = true, Color = Rim.ToSkia(), IsStroke = true, StrokeWidth = RimWidth };
            canvas.DrawRoundRect(SKRect.Inflate(face, -inset, -inset), radius - inset, radius - inset, rim);
        }
    }

    private void DrawPattern(SKCanvas canvas, SKRect face, float radius)
    {
        using var clip = new SKRoundRect(face, radius, radius);
        using var faint = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * PatternOpacity)) };
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        canvas.SaveLayer(faint);
        for (float y = face.Top; y < face.Bottom; y += PatternSize)
        {
            for (float x = face.Left; x < face.Right; x += PatternSize)
            {
                canvas.Save();
                canvas.Translate(x, y);
                Pattern!.Draw(canvas, new Vector2(PatternSize));
                canvas.Restore();
            }
        }
        canvas.Restore();
        canvas.Restore();
    }

    private SKShader? Gradient(SKRect face)
    {
        if (FadeTo is not { } end)
            return null;
        SKColor[] colors = [Fill.ToSkia(), end.ToSkia()];
        return RadialFrom is { } middle
            ? SKShader.CreateRadialGradient(
                new SKPoint(middle.X * face.Width, (1 - middle.Y) * face.Height),
                0.75f * Math.Max(face.Width, face.Height), colors, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(default, new SKPoint(0, face.Height), colors, SKShaderTileMode.Clamp);
    }
}
