using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>
/// Rays of light from the middle of the node's rectangle, fading towards its edge, in its colour: wide ones every 30 degrees
/// and narrow ones between.
/// </summary>
/// <remarks>
/// A sunburst is large and mostly turning. A graphics card draws it from its triangles. On the CPU, which blends a gradient
/// slowly and turns a picture more slowly still, each pixel is worked out here from its angle and distance, which are the same
/// at every turn and so are found once for each size.
/// </remarks>
public sealed class Sunburst : Graphic
{
    private const int RaysOfEachKind = 12;
    private const float WideHalfAngle = 5.5f;
    private const float NarrowHalfAngle = 2f;

    /// <summary>Angles are counted in these steps of a whole turn.</summary>
    private const int AngleSteps = 4096;

    private const int FadeSteps = 1024;

    private static readonly float[] s_stops = [0, 0.35f, 0.7f, 1];
    private static readonly float[] s_opacities = [1, 0.75f, 0.25f, 0];

    /// <summary>In a circle of radius 1 about the middle.</summary>
    private static readonly SKPath s_rays = MakeRays();

    /// <summary>At each step of the turn, in radians: how far inside a ray it is, or outside if negative.</summary>
    private static readonly float[] s_depths = MakeDepths();

    /// <summary>Out of 255, by the share of the radius out, in these steps.</summary>
    private static readonly float[] s_fades = [.. Enumerable.Range(0, FadeSteps).Select(step => 255 * FadeAt(step / (FadeSteps - 1f)))];

    private static readonly Dictionary<int, Disc> s_discs = [];

    private readonly uint[] _colors = new uint[256];
    private SKShader? _fade;
    private Color _paletteColor;
    private Color? _fadeColor;
    private SKBitmap? _bitmap;
    private SKImage? _image;
    private (int Diameter, int Turn, SKRectI Area, Color Color) _painted;

    public Sunburst(float diameter) => Size = new Vector2(diameter);

    internal override SKRectI Prepare(Painter painter, SKRect rect) => Color.A > 0 ? painter.Cover(rect) : default;

    internal override void Draw(Painter painter, SKRect rect)
    {
        if (painter.IsOnCpu)
            DrawPixels(painter, rect);
        else
            DrawTriangles(painter, rect);
    }

    private static SKPath MakeRays()
    {
        using var path = new SKPathBuilder();
        for (int i = 0; i < 2 * RaysOfEachKind; i++)
        {
            float middle = i * 180f / RaysOfEachKind, half = i % 2 == 0 ? WideHalfAngle : NarrowHalfAngle;
            path.MoveTo(0, 0);
            path.LineTo(PointAt(middle - half));
            path.LineTo(PointAt(middle + half));
            path.Close();
        }
        return path.Detach();

        static SKPoint PointAt(float degrees) => new(MathF.Sin(float.DegreesToRadians(degrees)), -MathF.Cos(float.DegreesToRadians(degrees)));
    }

    private static float[] MakeDepths()
    {
        var depths = new float[AngleSteps];
        float between = 180f / RaysOfEachKind;
        for (int step = 0; step < AngleSteps; step++)
        {
            float degrees = step * 360f / AngleSteps, offset = degrees % between;
            bool isWide = (int)(degrees / between) % 2 == 0;
            // The nearer of the rays on either side: the one this step is past, and the next.
            float past = (isWide ? WideHalfAngle : NarrowHalfAngle) - offset;
            float next = (isWide ? NarrowHalfAngle : WideHalfAngle) - (between - offset);
            depths[step] = float.DegreesToRadians(Math.Max(past, next));
        }
        return depths;
    }

    private static float FadeAt(float share)
    {
        for (int i = 1; i < s_stops.Length; i++)
        {
            if (share <= s_stops[i])
                return float.Lerp(s_opacities[i - 1], s_opacities[i], (share - s_stops[i - 1]) / (s_stops[i] - s_stops[i - 1]));
        }
        return 0;
    }

    private void DrawTriangles(Painter painter, SKRect rect)
    {
        if (_fade == null || _fadeColor != Color)
        {
            _fade?.Dispose();
            var colors = s_opacities.Select(opacity => Color.ToSkia(opacity)).ToArray();
            (_fadeColor, _fade) = (Color, SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, colors, s_stops, SKShaderTileMode.Clamp));
        }
        var paint = painter.Solid(Color.White);
        paint.Shader = _fade;
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(rect.Width / 2, rect.Height / 2);
        canvas.DrawPath(s_rays, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    private void DrawPixels(Painter painter, SKRect rect)
    {
        var matrix = painter.Matrix;
        int diameter = Math.Max(2, (int)MathF.Round(rect.Width * painter.PixelsPerUnit.X)), room = RoomFor(diameter);
        var middle = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), matrix);
        var corner = Vector2.Round(middle - new Vector2(diameter / 2f)) - new Vector2((room - diameter) / 2);
        var canvas = painter.Canvas;
        int inset = (room - diameter) / 2;
        var area = SKRectI.Intersect(SKRectI.Create((int)corner.X + inset, (int)corner.Y + inset, diameter, diameter), canvas.DeviceClipBounds);
        if (area.IsEmpty)
            return;
        area.Offset(-(int)corner.X, -(int)corner.Y);

        float angle = MathF.Atan2(matrix.M12, matrix.M11);
        int turn = (int)MathF.Round(angle / MathF.Tau * AngleSteps) & (AngleSteps - 1);
        if (_painted != (diameter, turn, area, Color))
        {
            _painted = (diameter, turn, area, Color);
            Paint(diameter, room, turn, area);
        }
        canvas.ResetMatrix();
        var place = SKRect.Create(corner.X + area.Left, corner.Y + area.Top, area.Width, area.Height);
        canvas.DrawImage(_image, area, place, SKSamplingOptions.Default, painter.Solid(Color.White));
    }

    /// <summary>
    /// The side of the square that a sunburst of this diameter is worked out in, its middle in the middle. A growing sunburst
    /// finds its pixels' angles and distances already worked out, and its pixels already there.
    /// </summary>
    private static int RoomFor(int diameter) => (diameter + 63 & ~63) | (diameter & 1);

    private void Paint(int diameter, int room, int turn, SKRectI area)
    {
        if (_bitmap == null || _bitmap.Width != room)
        {
            _image?.Dispose();
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(room, room);
            _image = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
        }
        if (_paletteColor != Color || _colors[255] == 0)
        {
            _paletteColor = Color;
            var inOrder = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;
            for (int alpha = 0; alpha < 256; alpha++)
            {
                var c = Color.ToSkia(alpha / 255f);
                float share = c.Alpha / 255f;
                byte red = (byte)(c.Red * share + 0.5f), green = (byte)(c.Green * share + 0.5f), blue = (byte)(c.Blue * share + 0.5f);
                _colors[alpha] = (uint)c.Alpha << 24 | (uint)(inOrder ? red : blue) << 16 | (uint)green << 8 | (inOrder ? blue : red);
            }
        }

        var disc = DiscOf(room);
        var pixels = MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());
        ref uint colors = ref MemoryMarshal.GetArrayDataReference(_colors);
        ref float depths = ref MemoryMarshal.GetArrayDataReference(s_depths);
        ref float fades = ref MemoryMarshal.GetArrayDataReference(s_fades);
        float radius = diameter / 2f, middle = room / 2f, toFade = (FadeSteps - 1) / radius;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Slice(y * room, room);
            // Only the disc fades in from nothing; beyond it the row stays clear.
            float dy = y + 0.5f - middle, half = MathF.Sqrt(Math.Max(0, radius * radius - dy * dy));
            int from = Math.Max(area.Left, (int)(middle - half)), to = Math.Min(area.Right, (int)MathF.Ceiling(middle + half));
            if (from >= to)
            {
                row[area.Left..area.Right].Clear();
                continue;
            }
            row[area.Left..from].Clear();
            row[to..area.Right].Clear();
            var points = disc.Points.AsSpan(y * room + from, to - from);
            var target = row[from..to];
            for (int x = 0; x < points.Length; x++)
            {
                var point = points[x];
                // A depth of half a pixel or more inside is wholly covered, and as far outside not at all.
                float depth = Unsafe.Add(ref depths, (point.Angle - turn) & (AngleSteps - 1)) * point.Distance + 0.5f;
                float fade = Unsafe.Add(ref fades, Math.Min(FadeSteps - 1, (int)(point.Distance * toFade)));
                target[x] = Unsafe.Add(ref colors, (int)(fade * Math.Clamp(depth, 0, 1) + 0.5f));
            }
        }
        _bitmap.NotifyPixelsChanged();
    }

    private static Disc DiscOf(int room)
    {
        lock (s_discs)
        {
            if (!s_discs.TryGetValue(room, out var disc))
            {
                if (s_discs.Count >= 6)
                    s_discs.Clear();
                s_discs[room] = disc = new Disc(room);
            }
            return disc;
        }
    }

    /// <summary>A pixel's angle, in steps, and its distance from the middle in pixels.</summary>
    private readonly record struct Point(ushort Angle, float Distance);

    private sealed class Disc
    {
        public Disc(int room)
        {
            Points = new Point[room * room];
            float middle = room / 2f;
            for (int y = 0, at = 0; y < room; y++)
            {
                for (int x = 0; x < room; x++, at++)
                {
                    float dx = x + 0.5f - middle, dy = y + 0.5f - middle;
                    var angle = (ushort)((int)MathF.Round(MathF.Atan2(dy, dx) / MathF.Tau * AngleSteps) & (AngleSteps - 1));
                    Points[at] = new Point(angle, MathF.Sqrt(dx * dx + dy * dy));
                }
            }
        }

        public Point[] Points { get; }
    }
}
