using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;
using Svg.Skia;

namespace Parlour.Engine;

/// <summary>An SVG file, whose view box is stretched over the rectangle.</summary>
internal sealed record SvgSprite(Assembly Assembly, string Path) : Sprite
{
    // A parsed file never changes, so all worlds share it. Each is parsed once, and files side by side. Only the picture is kept:
    // the document it was made from weighs several times as much.
    private static readonly ConcurrentDictionary<SvgSprite, Lazy<SKPicture?>> s_parsed = new();

    public override string ToString() => Path;

    internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var picture = Parse() ?? throw new InvalidDataException($"{Path} is not a picture.");
        canvas.Save();
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    internal void Read() => _ = Parse();

    private SKPicture? Parse() => s_parsed.GetOrAdd(this, static sprite => new Lazy<SKPicture?>(() =>
    {
        using var file = sprite.Assembly.GetManifestResourceStream(sprite.Path)!;
        using var svg = new SKSvg();
        svg.Load(file);
        if (svg.Picture is not { } picture)
            return null;

        // A picture that draws the parsed one holds it when the document goes.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    })).Value;
}
