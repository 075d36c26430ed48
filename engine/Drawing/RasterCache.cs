using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A sprite at a size in canvas units and in pixels.</summary>
internal readonly record struct RasterKey(Sprite Sprite, Vector2 Size, int Width, int Height, bool IsTile = false);

/// <summary>Rasterises each sprite once at its size on screen, and forgets the least recently used beyond a budget.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long Budget = 24 << 20;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private long _bytes;
    private long _frame;

    public Raster Get(RasterKey key)
    {
        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = Rasterise(key);
            _bytes += raster.Bytes;
        }
        return Touch(raster);
    }

    public Raster Touch(Raster raster)
    {
        raster.LastUsed = _frame;
        return raster;
    }

    public void EndFrame()
    {
        if (_bytes > Budget)
            Trim();
        _frame++;
    }

    public void Dispose()
    {
        foreach (var raster in _rasters.Values.ToArray())
            Evict(raster);
    }

    private static Raster Rasterise(RasterKey key)
    {
        var scale = new Vector2(key.Width, key.Height) / key.Size;
        // The transparent border gives a turned picture smooth edges.
        int margin = key.IsTile ? 0 : 1 + (int)MathF.Ceiling(key.Sprite.Bleed * Math.Max(scale.X, scale.Y));
        using var surface = SKSurface.Create(new SKImageInfo(key.Width + 2 * margin, key.Height + 2 * margin));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(scale.X, scale.Y);
        try
        {
            key.Sprite.Draw(surface.Canvas, key.Size);
        }
        catch (Exception fault)
        {
            Log.Error($"{key.Sprite} could not be drawn", fault);
        }
        return new Raster(key, surface.Snapshot(), margin);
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
        _rasters.Remove(raster.Key);
        _bytes -= raster.Bytes;
        raster.Dispose();
    }
}
