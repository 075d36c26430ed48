using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A node that draws something, beneath its children.</summary>
public abstract class Graphic : Node
{
    private protected Graphic() { }

    /// <summary>The colour of a text or line; the tint of a sprite. Its children do not inherit it.</summary>
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Readies it for a frame, in which it may not have to be drawn, and returns the pixels that it could touch.</summary>
    internal abstract SKRectI Prepare(Painter painter, SKRect rect);

    internal abstract void Draw(Painter painter, SKRect rect);
}
