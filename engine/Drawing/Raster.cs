using SkiaSharp;

namespace Parlour.Engine;

/// <summary>
/// A sprite as pixels. <see cref="Margin"/> pixels of bleed or transparency surround the sprite's own rectangle. The pixels
/// may be drawn later than the raster is made, on any thread, and at the latest when they are first looked at.
/// </summary>
internal sealed class Raster(RasterKey key, Func<SKImage> draw, int margin) : IDisposable
{
    private readonly Lazy<(SKImage Image, SKPixmap Pixels)> _drawn = new(() =>
    {
        var image = draw();
        return (image, image.PeekPixels());
    });

    public RasterKey Key => key;

    public SKImage Image => _drawn.Value.Image;

    public bool IsDrawn => _drawn.IsValueCreated;

    public int Margin => margin;

    public int Width => key.Width + 2 * margin;

    public int Height => key.Height + 2 * margin;

    public ReadOnlySpan<uint> Pixels => _drawn.Value.Pixels.GetPixelSpan<uint>();

    public long Bytes => 4L * Width * Height;

    public long LastUsed { get; set; }

    public bool IsEvicted { get; private set; }

    /// <summary>Where the whole raster lies when the sprite's own rectangle is <paramref name="rect"/>.</summary>
    public SKRect Around(SKRect rect) => SKRect.Inflate(rect, margin * rect.Width / key.Width, margin * rect.Height / key.Height);

    public void Dispose()
    {
        IsEvicted = true;
        if (!_drawn.IsValueCreated)
            return;
        _drawn.Value.Pixels.Dispose();
        _drawn.Value.Image.Dispose();
    }
}
