using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A sprite as pixels. <see cref="Margin"/> pixels of bleed or transparency surround the sprite's own rectangle.</summary>
internal sealed class Raster(RasterKey key, SKImage image, int margin) : IDisposable
{
    private readonly SKPixmap _pixels = image.PeekPixels();

    public RasterKey Key => key;

    public SKImage Image => image;

    public int Margin => margin;

    public int Width => key.Width + 2 * margin;

    public int Height => key.Height + 2 * margin;

    public ReadOnlySpan<uint> Pixels => _pixels.GetPixelSpan<uint>();

    public long Bytes => 4L * Width * Height;

    public long LastUsed { get; set; }

    public bool IsEvicted { get; private set; }

    /// <summary>Where the whole raster lies when the sprite's own rectangle is <paramref name="rect"/>.</summary>
    public SKRect Around(SKRect rect) => SKRect.Inflate(rect, margin * rect.Width / key.Width, margin * rect.Height / key.Height);

    public void Dispose()
    {
        IsEvicted = true;
        _pixels.Dispose();
        image.Dispose();
    }
}
