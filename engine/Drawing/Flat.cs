using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A branch that turns as one: its strokes, upright in its picture's pixels, and the picture they painted.</summary>
internal sealed class Flat : IDisposable
{
    private SKBitmap? _bitmap;
    private SKCanvas? _canvas;

    /// <summary>What painted <see cref="Picture"/>.</summary>
    public List<Stroke> Strokes { get; set; } = [];

    /// <summary>This frame's strokes, which repaint the picture if they differ.</summary>
    public List<Stroke> Listing { get; set; } = [];

    /// <summary>A clear pixel borders it, which the sampler counts on. It shares its pixels with the canvas it is painted on.</summary>
    public Raster? Picture { get; private set; }

    /// <summary>Counts repaintings, so that a stroke of the picture is equal to the last only if the picture is.</summary>
    public int Version { get; set; }

    public long LastUsed { get; set; }

    /// <summary>
    /// The size to paint a picture of at least this size at: that of the last, with a clear margin, while it is not much too
    /// large, and otherwise a little more than asked. A card turning over changes its width every frame.
    /// </summary>
    public SKSizeI RoomFor(SKSizeI size)
    {
        if (_bitmap is { } bitmap && bitmap.Width >= size.Width && bitmap.Height >= size.Height
            && bitmap.Width * bitmap.Height <= 2 * size.Width * size.Height)
        {
            return new SKSizeI(bitmap.Width, bitmap.Height);
        }
        return new SKSizeI(size.Width + 15 & ~15, size.Height + 15 & ~15);
    }

    /// <summary>The canvas to paint the picture on, at this size. A picture that keeps its size keeps its pixels.</summary>
    public SKCanvas Resize(SKSizeI size)
    {
        if (_canvas != null && _bitmap!.Width == size.Width && _bitmap.Height == size.Height)
            return _canvas;
        Dispose();
        _bitmap = new SKBitmap(size.Width, size.Height);
        var image = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
        var inside = new Vector2(size.Width - 2, size.Height - 2);
        Picture = new Raster(new RasterKey(null!, inside, size.Width - 2, size.Height - 2), () => image, 1);
        return _canvas = new SKCanvas(_bitmap);
    }

    public void Painted()
    {
        _canvas!.Flush();
        _bitmap!.NotifyPixelsChanged();
    }

    public void Dispose()
    {
        Picture?.Dispose();
        _canvas?.Dispose();
        _bitmap?.Dispose();
        (Picture, _canvas, _bitmap) = (null, null, null);
    }
}
