using SkiaSharp;

namespace Parlour.Engine;

/// <summary>What a graphic draws with: the canvas, set to the graphic's own space with y down, and what it inherits.</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int MostFilters = 256;
    private static readonly SKColor s_highlight = new(22, 22, 22);

    private readonly SKPaint _paint = new();
    private readonly Dictionary<(SKColor, bool), SKColorFilter> _filters = [];

    public SKCanvas Canvas { get; set; } = null!;

    public RasterCache Rasters { get; } = new();

    /// <summary>From the graphic's space to pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public float Opacity { get; set; }

    public bool IsHighlighted { get; set; }

    /// <summary>Set by a graphic that drew a stand-in and wants one more frame to draw itself sharply.</summary>
    public bool WantsAnotherFrame { get; set; }

    public Vector2 PixelsPerUnit => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    public bool IsUpright => Matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    public void SetMatrix(Matrix3x2 m)
    {
        Matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, reset to a plain colour.</summary>
    public SKPaint Solid(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia(Opacity);
        return _paint;
    }

    /// <summary>The shared paint, reset to multiply pixels by a colour.</summary>
    public SKPaint Tinted(Color tint)
    {
        _paint.Reset();
        _paint.Color = Color.White.ToSkia(tint.A * Opacity);
        var multiply = tint.WithAlpha(1).ToSkia();
        if (multiply != SKColors.White || IsHighlighted)
            _paint.ColorFilter = Filter(multiply, IsHighlighted);
        return _paint;
    }

    /// <summary>Draws a raster over a rectangle of the current space.</summary>
    public void Draw(Raster raster, SKRect rect, Color tint)
    {
        float marginX = raster.Margin * rect.Width / raster.Key.Width, marginY = raster.Margin * rect.Height / raster.Key.Height;
        Canvas.DrawImage(raster.Image, SKRect.Inflate(rect, marginX, marginY), Smooth, Tinted(tint));
    }

    /// <summary>Copies an upright raster of the right size onto whole pixels, which is both sharp and fast.</summary>
    public void Blit(Raster raster, SKRect rect, Color tint)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), Matrix);
        var corner = Vector2.Round(middle - new Vector2(raster.Key.Width, raster.Key.Height) / 2 + new Vector2(0.01f));
        Canvas.ResetMatrix();
        Canvas.DrawImage(raster.Image, corner.X - raster.Margin, corner.Y - raster.Margin, SKSamplingOptions.Default, Tinted(tint));
    }

    public void Dispose()
    {
        Rasters.Dispose();
        _paint.Dispose();
        ForgetFilters();
    }

    private SKColorFilter Filter(SKColor multiply, bool isHighlighted)
    {
        if (_filters.TryGetValue((multiply, isHighlighted), out var filter))
            return filter;
        if (_filters.Count == MostFilters)
            ForgetFilters();
        return _filters[(multiply, isHighlighted)] = isHighlighted
            ? SKColorFilter.CreateLighting(multiply, s_highlight)
            : SKColorFilter.CreateBlendMode(multiply, SKBlendMode.Modulate);
    }

    private void ForgetFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
