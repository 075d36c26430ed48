using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A text broken into lines and measured, ready to be drawn.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float LineSpacing = 1.25f;
    private const float CapHeightShare = 0.711f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestSize = 8;
    private const float ShadowDrop = 0.07f;

    private static readonly Lazy<SKTypeface> s_medium = new(() => LoadTypeface("Roboto-Medium.ttf"));
    private static readonly Lazy<SKTypeface> s_bold = new(() => LoadTypeface("Roboto-Bold.ttf"));

    /// <param name="box">The room for the text. A side of 0 sets no limit.</param>
    public TextLayout(string content, TextStyle style, Vector2 box, bool wraps, bool shrinks)
    {
        using var font = new SKFont((style.Weight == FontWeight.Bold ? s_bold : s_medium).Value, style.Size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

        List<string> lines;
        for (; ; font.Size *= ShrinkStep)
        {
            lines = [.. content.Split('\n').SelectMany(paragraph => wraps && box.X > 0 ? Wrap(paragraph, font, box.X) : [paragraph])];
            FontSize = font.Size;
            Size = new Vector2(lines.Max(line => font.MeasureText(line)), CapHeight + (lines.Count - 1) * LineHeight);
            bool fits = (box.X <= 0 || Size.X <= box.X) && (box.Y <= 0 || Size.Y <= box.Y);
            if (fits || !shrinks || font.Size <= SmallestSize)
                break;
        }
        Lines = [.. lines.Select(line => (SKTextBlob.Create(line, font), font.MeasureText(line)))];
        Box = box;
    }

    public Vector2 Box { get; }

    public float FontSize { get; }

    /// <summary>From the top of the first line's capitals to the last line's baseline.</summary>
    public Vector2 Size { get; }

    public float CapHeight => FontSize * CapHeightShare;

    public float LineHeight => FontSize * LineSpacing;

    public (SKTextBlob? Glyphs, float Width)[] Lines { get; }

    /// <summary>Where the first line's capitals start in the rectangle, y down, when the words keep to <paramref name="align"/>.</summary>
    public float Top(SKRect rect, Vector2 align) => rect.Top + (rect.Height - Size.Y) * (1 - align.Y);

    /// <summary>Draws the lines into the rectangle, y down, with their shadow and outline under them.</summary>
    /// <param name="color">The letters' colour, whose alpha also fades the shadow and the outline.</param>
    /// <param name="solid">A paint of a plain colour.</param>
    /// <param name="gradient">Where the fade of <see cref="TextStyle.FadeTo"/> is kept between draws.</param>
    public void Draw(SKCanvas canvas, SKRect rect, Vector2 align, TextStyle style, Color color, Func<Color, SKPaint> solid, ref SKShader? gradient)
    {
        canvas.Save();
        canvas.Translate(0, Top(rect, align) + CapHeight);
        foreach (var (glyphs, width) in Lines)
        {
            if (glyphs != null)
            {
                float x = rect.Left + (rect.Width - width) * align.X;
                if (style.Shadow.A > 0)
                    canvas.DrawText(glyphs, x, FontSize * ShadowDrop, Outlined(style.Shadow));
                if (style.OutlineWidth > 0)
                    canvas.DrawText(glyphs, x, 0, Outlined(style.Outline));

                var paint = solid(color);
                if (style.FadeTo is { } feet)
                {
                    paint.Shader = gradient ??= SKShader.CreateLinearGradient(
                        new SKPoint(0, -CapHeight), default, [style.Color.ToSkia(), feet.ToSkia()], SKShaderTileMode.Clamp);
                }
                canvas.DrawText(glyphs, x, 0, paint);
            }
            canvas.Translate(0, LineHeight);
        }
        canvas.Restore();

        SKPaint Outlined(Color under)
        {
            var paint = solid(under.WithAlpha(under.A * color.A));
            if (style.OutlineWidth > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeWidth = 2 * style.OutlineWidth;
            }
            return paint;
        }
    }

    public void Dispose()
    {
        foreach (var (glyphs, _) in Lines)
            glyphs?.Dispose();
    }

    private static IEnumerable<string> Wrap(string paragraph, SKFont font, float width)
    {
        string line = "";
        foreach (string word in paragraph.Split(' '))
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                yield return line;
                longer = word;
            }
            line = longer;
        }
        yield return line;
    }

    private static SKTypeface LoadTypeface(string file)
    {
        using var stream = typeof(TextLayout).Assembly.GetManifestResourceStream(file)!;
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
