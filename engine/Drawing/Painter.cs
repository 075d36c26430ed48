using SkiaSharp;

namespace Parlour.Engine;

/// <summary>What a graphic draws with: the canvas, set to the graphic's own space with y down, and what it inherits.</summary>
internal sealed class Painter : IDisposable
{
    private const int MostFilters = 256;
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);
    private static readonly SKColor s_highlight = new(22, 22, 22);

    private readonly SKPaint _paint = new();
    private readonly CpuSampler _sampler = new();
    private readonly Dictionary<(SKColor, bool), SKColorFilter> _filters = [];
    private bool _isOnCpu;

    public SKCanvas Canvas
    {
        get;
        set => (field, _isOnCpu) = (value, value.Context == null);
    } = null!;

    public bool IsOnCpu => _isOnCpu;

    public RasterCache Rasters { get; } = new();

    /// <summary>From the graphic's space to pixels. Setting it leaves the canvas as it is.</summary>
    public Matrix3x2 Matrix { get; set; }

    /// <summary>The pixels that the window and the masks above the graphic leave to it.</summary>
    public SKRectI Visible { get; set; }

    public float Opacity { get; set; }

    public bool IsHighlighted { get; set; }

    /// <summary>Set by a graphic that drew a stand-in and wants one more frame to draw itself sharply.</summary>
    public bool WantsAnotherFrame { get; set; }

    public Vector2 PixelsPerUnit => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    public bool IsUpright => Matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>
    /// How many quarter turns clockwise on screen the graphic's space lies from upright, or -1 if it is turned otherwise or
    /// mirrored. A quarter turn is worked out with sines, which are a little off, so nearly is close enough.
    /// </summary>
    public int QuarterTurns
    {
        get
        {
            var m = Matrix;
            float tolerance = 1e-4f * (Math.Abs(m.M11) + Math.Abs(m.M12));
            if (Math.Abs(m.M12) <= tolerance && Math.Abs(m.M21) <= tolerance && Math.Sign(m.M11) == Math.Sign(m.M22))
                return m.M11 > 0 ? 0 : 2;
            if (Math.Abs(m.M11) <= tolerance && Math.Abs(m.M22) <= tolerance && Math.Sign(m.M12) == -Math.Sign(m.M21))
                return m.M12 > 0 ? 1 : 3;
            return -1;
        }
    }

    public void SetMatrix(Matrix3x2 m)
    {
        Matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The visible pixels that a rectangle of the current space may touch, soft edges included. Empty if there are none.</summary>
    public SKRectI Cover(SKRect rect)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), Matrix);
        var span = Vector2.Abs(new(Matrix.M11, Matrix.M12)) * rect.Width + Vector2.Abs(new(Matrix.M21, Matrix.M22)) * rect.Height;
        Vector2 min = new(Visible.Left, Visible.Top), max = new(Visible.Right, Visible.Bottom), reach = span / 2 + new Vector2(2);
        Vector2 from = Vector2.Max(middle - reach, min), to = Vector2.Min(middle + reach, max);
        return from.X < to.X && from.Y < to.Y ? new SKRectI((int)from.X, (int)from.Y, (int)to.X, (int)to.Y) : default;
    }

    /// <summary>The pixels that <see cref="Blit"/> fills.</summary>
    public SKRectI BlitArea(Raster raster, SKRect rect)
    {
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), Matrix);
        var corner = Vector2.Round(middle - new Vector2(raster.Key.Width, raster.Key.Height) / 2 + new Vector2(0.01f));
        return SKRectI.Create((int)corner.X - raster.Margin, (int)corner.Y - raster.Margin, raster.Width, raster.Height);
    }

    /// <summary>The shared paint, reset to a plain colour.</summary>
    public SKPaint Solid(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.ToSkia(Opacity);
        return _paint;
    }

    /// <summary>Draws a raster over a rectangle of the current space.</summary>
    public void Draw(Raster raster, SKRect rect, Color tint)
    {
        var whole = raster.Around(rect);
        // The sampler counts on a transparent border, which a tile lacks.
        if (_isOnCpu && raster.Margin > 0 && (!IsUpright || Multiplier(tint) != SKColors.White))
        {
            var stretch = Matrix3x2.CreateScale(whole.Width / raster.Width, whole.Height / raster.Height);
            Sample(raster, stretch * Matrix3x2.CreateTranslation(whole.Left, whole.Top) * Matrix, Cover(whole), tint);
        }
        else
        {
            Canvas.DrawImage(raster.Image, whole, s_smooth, Tinted(tint));
        }
    }

    /// <summary>Copies an upright raster of the right size onto whole pixels, which is both sharp and fast.</summary>
    public void Blit(Raster raster, SKRect rect, Color tint)
    {
        var area = BlitArea(raster, rect);
        Canvas.ResetMatrix();
        if (_isOnCpu && Multiplier(tint) != SKColors.White)
            Sample(raster, Matrix3x2.CreateTranslation(area.Left, area.Top), area, tint);
        else
            Canvas.DrawImage(raster.Image, area.Left, area.Top, SKSamplingOptions.Default, Tinted(tint));
    }

    public void Dispose()
    {
        Rasters.Dispose();
        _paint.Dispose();
        _sampler.Dispose();
        ForgetFilters();
    }

    private static SKColor Multiplier(Color tint) => tint.WithAlpha(1).ToSkia();

    private void Sample(Raster raster, Matrix3x2 toPixels, SKRectI area, Color tint) =>
        _sampler.Draw(Canvas, raster, toPixels, area, Multiplier(tint), Tinted(Color.White.WithAlpha(tint.A)));

    /// <summary>The shared paint, reset to multiply pixels by a colour.</summary>
    private SKPaint Tinted(Color tint)
    {
        _paint.Reset();
        _paint.Color = Color.White.ToSkia(tint.A * Opacity);
        if (Multiplier(tint) != SKColors.White || IsHighlighted)
            _paint.ColorFilter = Filter(Multiplier(tint), IsHighlighted);
        return _paint;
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
