using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A picture that can be drawn at any size. Sprites are values, and equal ones share their pixels.</summary>
public abstract record Sprite
{
    /// <summary>How far, in canvas units, it draws outside its rectangle.</summary>
    internal virtual float Bleed => 0;

    /// <summary>Draws into the rectangle from the origin to <paramref name="size"/>, y down.</summary>
    internal abstract void Draw(SKCanvas canvas, Vector2 size);
}
