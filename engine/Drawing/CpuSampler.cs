using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Turns and tints rasters where there is no graphics card.</summary>
/// <remarks>
/// On the CPU, Skia takes thirty to fifty times as long over a turned or tinted picture as over a plain copy. So the pixels are
/// worked out here, a patch at a time, and Skia only has to copy each patch through its clip.
/// </remarks>
internal sealed class CpuSampler : IDisposable
{
    private const int PatchSize = 128;

    /// <summary>Places in a raster are fixed-point numbers, so that a pixel comes out the same whichever patch it falls in.</summary>
    private const int FractionBits = 32;

    private readonly SKBitmap _patch = new(PatchSize, PatchSize);
    private readonly SKImage _patchImage;

    public CpuSampler() => _patchImage = SKImage.FromPixels(_patch.Info, _patch.GetPixels());

    /// <param name="toPixels">From the raster's pixels to the canvas's.</param>
    /// <param name="area">The pixels of the canvas that it may cover.</param>
    public void Draw(SKCanvas canvas, Raster raster, Matrix3x2 toPixels, SKRectI area, SKColor tint, SKPaint paint)
    {
        if (!Matrix3x2.Invert(toPixels, out var toRaster))
            return;
        bool isCopy = toPixels is { M11: 1, M12: 0, M21: 0, M22: 1 } && toPixels.Translation == Vector2.Round(toPixels.Translation);
        var betweenCentres = Matrix3x2.CreateTranslation(0.5f, 0.5f) * toRaster * Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        if (isCopy)
            area.Intersect(SKRectI.Create((int)toPixels.M31, (int)toPixels.M32, raster.Width, raster.Height));
        area.Intersect(canvas.DeviceClipBounds);
        canvas.ResetMatrix();

        for (int top = area.Top; top < area.Bottom; top += PatchSize)
        {
            for (int left = area.Left; left < area.Right; left += PatchSize)
            {
                var patch = SKRectI.Intersect(area, SKRectI.Create(left, top, PatchSize, PatchSize));
                var pixels = MemoryMarshal.Cast<byte, uint>(_patch.GetPixelSpan());
                for (int y = top; y < patch.Bottom; y++)
                {
                    var row = pixels.Slice((y - top) * PatchSize, patch.Width);
                    if (isCopy)
                        raster.Pixels.Slice((y - (int)toPixels.M32) * raster.Width + left - (int)toPixels.M31, row.Length).CopyTo(row);
                    else
                        Sample(raster, betweenCentres, left, y, row);
                }
                if (tint != SKColors.White)
                    Multiply(pixels, patch.Size, tint);
                canvas.DrawImage(_patchImage, SKRect.Create(patch.Width, patch.Height), patch, SKSamplingOptions.Default, paint);
            }
        }
    }

    public void Dispose()
    {
        _patchImage.Dispose();
        _patch.Dispose();
    }

    private static long Fixed(float value) => (long)((double)value * (1L << FractionBits));

    private static void Sample(Raster raster, Matrix3x2 m, int left, int y, Span<uint> row)
    {
        var source = raster.Pixels;
        int width = raster.Width, height = raster.Height;
        long stepU = Fixed(m.M11), u = Fixed(m.M31) + y * Fixed(m.M21) + left * stepU;
        long stepV = Fixed(m.M12), v = Fixed(m.M32) + y * Fixed(m.M22) + left * stepV;
        for (int x = 0; x < row.Length; x++, u += stepU, v += stepV)
        {
            row[x] = 0;
            int column = (int)(u >> FractionBits), line = (int)(v >> FractionBits);
            if ((uint)column >= width - 1 || (uint)line >= height - 1)
                continue;
            ulong upper = Pair(source, line * width + column), lower = Pair(source, (line + 1) * width + column);
            if ((upper | lower) == 0)
                continue;
            var pair = Mix(Channels(upper), Channels(lower), (byte)(v >> FractionBits - 8));
            var mixed = Mix(pair, Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1ul)).AsUInt16(), (byte)(u >> FractionBits - 8));
            row[x] = Vector128.Narrow(mixed, mixed).AsUInt32().ToScalar();
        }

        static ulong Pair(ReadOnlySpan<uint> pixels, int at) => MemoryMarshal.Read<ulong>(MemoryMarshal.AsBytes(pixels.Slice(at, 2)));

        static Vector128<ushort> Channels(ulong pair) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pair).AsByte());

        // The difference may wrap around, but the sum never does.
        static Vector128<ushort> Mix(Vector128<ushort> from, Vector128<ushort> to, ushort share) =>
            ((from << 8) + Vector128.Create((ushort)128) + (to - from) * share) >>> 8;
    }

    private static void Multiply(Span<uint> patch, SKSizeI size, SKColor tint)
    {
        var inOrder = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? tint : new SKColor(tint.Blue, tint.Green, tint.Red);
        var factors = Vector128.WidenLower(Vector128.Create((uint)inOrder).AsByte()) + Vector128<ushort>.One;
        for (int y = 0; y < size.Height; y++)
        {
            foreach (ref var four in MemoryMarshal.Cast<uint, Vector128<byte>>(patch.Slice(y * PatchSize, (size.Width + 3) & ~3)))
                four = Vector128.Narrow(Vector128.WidenLower(four) * factors >>> 8, Vector128.WidenUpper(four) * factors >>> 8);
        }
    }
}
