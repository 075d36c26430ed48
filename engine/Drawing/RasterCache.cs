using System.Collections.Concurrent;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>
/// A sprite at a size in canvas units and in pixels, turned clockwise by some quarter turns. The pixels are counted as turned, so
/// a sprite on its side is as wide as it is tall upright.
/// </summary>
internal readonly record struct RasterKey(Sprite Sprite, Vector2 Size, int Width, int Height, bool IsTile = false, int QuarterTurns = 0)
{
    public bool IsOnItsSide => QuarterTurns % 2 == 1;

    /// <summary>The pixels that the sprite's own width and height cover.</summary>
    public (int Width, int Height) Upright => IsOnItsSide ? (Height, Width) : (Width, Height);
}

/// <summary>Rasterises each sprite once at its size on screen, and forgets the least recently used beyond a budget.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 24 << 20;

    /// <summary>A larger raster is drawn in bands of about this many pixels, on all cores: a board would stall several frames.</summary>
    private const int PixelsPerBand = 60_000;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly List<Raster> _undrawn = [];
    private readonly ConcurrentQueue<(Sprite Sprite, Exception Fault)> _faults = new();
    private long _bytes;
    private long _frame;

    public bool Has(RasterKey key) => _rasters.ContainsKey(key);

    /// <summary>A raster of the sprite, drawn when it is first looked at or by <see cref="DrawWaiting"/>, whichever comes first.</summary>
    public Raster Get(RasterKey key)
    {
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = Rasterise(key);
            _bytes += raster.Bytes;
            _undrawn.Add(raster);
        }
        return Touch(raster);
    }

    /// <summary>
    /// Draws the rasters that have been asked for and not yet looked at, side by side on all cores: a new scene's first frame
    /// asks for many at once.
    /// </summary>
    public void DrawWaiting()
    {
        if (_undrawn.Count > 1)
            Parallel.ForEach(_undrawn, static raster => _ = raster.Image);
        _undrawn.Clear();
        TellFaults();
    }

    public Raster Touch(Raster raster)
    {
        raster.LastUsed = _frame;
        return raster;
    }

    public void EndFrame()
    {
        TellFaults();
        if (_bytes > Budget)
            Trim();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values.ToArray())
            Evict(raster);
    }

    // A raster may be drawn on another thread, where no world hears of its faults.
    private void TellFaults()
    {
        while (_faults.TryDequeue(out var entry))
            Log.Error($"{entry.Sprite} could not be drawn", entry.Fault);
    }

    private Raster Rasterise(RasterKey key)
    {
        var (width, height) = key.Upright;
        var scale = new Vector2(width, height) / key.Size;
        // The transparent border gives a turned picture smooth edges.
        int margin = key.IsTile ? 0 : 1 + (int)MathF.Ceiling(key.Sprite.Bleed * Math.Max(scale.X, scale.Y));
        return new Raster(key, () => Draw(key, scale, margin), margin);
    }

    private SKImage Draw(RasterKey key, Vector2 scale, int margin)
    {
        using var bitmap = new SKBitmap(key.Width + 2 * margin, key.Height + 2 * margin);
        int width = bitmap.Width, height = bitmap.Height, bands = 1 + width * height / PixelsPerBand;
        try
        {
            Parallel.For(0, bands, DrawBand);
        }
        catch (AggregateException faults)
        {
            _faults.Enqueue((key.Sprite, faults.InnerExceptions[0]));
            bitmap.Erase(SKColors.Empty);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);

        void DrawBand(int band)
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, height * band / bands, width, height * (band + 1) / bands));
            canvas.Clear();
            canvas.Translate(margin, margin);
            if (key.QuarterTurns != 0)
            {
                canvas.Translate(key.Width / 2f, key.Height / 2f);
                canvas.RotateDegrees(90 * key.QuarterTurns);
                canvas.Translate(-key.Upright.Width / 2f, -key.Upright.Height / 2f);
            }
            canvas.Scale(scale.X, scale.Y);
            key.Sprite.Draw(canvas, key.Size);
        }
    }

    // What is on screen stays whatever it costs; the budget is for the rest.
    private void Trim()
    {
        long spare = 0;
        foreach (var raster in _rasters.Values)
            spare += raster.LastUsed < _frame ? raster.Bytes : 0;
        if (spare <= Budget)
            return;
        foreach (var raster in _rasters.Values.OrderBy(raster => raster.LastUsed).ToArray())
        {
            if (spare <= Budget / 2)
                break;
            spare -= raster.Bytes;
            Evict(raster);
        }
    }

    private void Evict(Raster raster)
    {
        _undrawn.Remove(raster);
        _rasters.Remove(raster.Key);
        _bytes -= raster.Bytes;
        raster.Dispose();
    }
}
