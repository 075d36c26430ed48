using SkiaSharp;

namespace Parlour.Engine;

/// <summary>
/// A picture with words set beneath it, drawn together as one picture: a mark that carries its own name. The words are laid out
/// as a <see cref="Text"/> lays them out, wrapping between words and shrinking only as far as the room needs.
/// </summary>
/// <param name="Frame">The whole, in the units of the other measures; it is stretched over the rectangle it is drawn in.</param>
/// <param name="PictureSize">The picture's size, centred at the top of the frame. The words take the room beneath it.</param>
public sealed record CaptionedSprite(Sprite Picture, string Caption, TextStyle Style, Vector2 Frame, Vector2 PictureSize) : Sprite
{
    /// <summary>The words' size once fitted: the style's, or less where a line would not fit.</summary>
    public float CaptionSize
    {
        get
        {
            using var layout = Layout();
            return layout.FontSize;
        }
    }

    /// <summary>Accents, descenders and the shadow may reach past the words' room, as they do past a text's.</summary>
    internal override float Bleed => Math.Max(Picture.Bleed, Style.Size * 0.45f + Style.OutlineWidth);

    internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        canvas.Save();
        canvas.Scale(size.X / Frame.X, size.Y / Frame.Y);
        canvas.Save();
        canvas.Translate((Frame.X - PictureSize.X) / 2, 0);
        Picture.Draw(canvas, PictureSize);
        canvas.Restore();

        using var layout = Layout();
        using var paint = new SKPaint();
        SKShader? gradient = null;
        layout.Draw(canvas, SKRect.Create(0, PictureSize.Y, Frame.X, Frame.Y - PictureSize.Y), Anchor.Center, Style, Style.Color, color =>
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = color.ToSkia();
            return paint;
        }, ref gradient);
        gradient?.Dispose();
        canvas.Restore();
    }

    private TextLayout Layout() => new(Caption, Style, Frame - new Vector2(0, PictureSize.Y), wraps: true, shrinks: true);
}
