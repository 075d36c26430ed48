using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;
using Svg.Skia;

namespace Parlour.Engine;

/// <summary>An SVG file, whose view box is stretched over the rectangle.</summary>
internal sealed record SvgSprite(Assembly Assembly, string Path) : Sprite
{
    // A parsed file never changes, so all worlds share it. Each is parsed once, and files side by side.
    private static readonly ConcurrentDictionary<SvgSprite, Lazy<SKSvg>> s_parsed = new();

    public override string ToString() => Path;

    internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var picture = Parse().Picture ?? throw new InvalidDataException($"{Path} is not a picture.");
        canvas.Save();
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    internal void Read() => _ = Parse();

    private SKSvg Parse() => s_parsed.GetOrAdd(this, static sprite => new Lazy<SKSvg>(() =>
    {
        using var file = sprite.Assembly.GetManifestResourceStream(sprite.Path)!;
        var svg = new SKSvg();
        svg.Load(file);
        return svg;
    })).Value;
}
