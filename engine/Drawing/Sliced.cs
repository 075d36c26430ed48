/*
 * Draws the source nine times, each time clipped to one cell of a three by three grid and scaled
 * so that the cell's natural part fills it.
 */
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A sprite whose middle stretches while a border keeps its natural size.</summary>
public sealed record Sliced(Sprite Source, Vector2 NaturalSize, float Border) : Sprite
{
    internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        for (int column = 0; column < 3; column++)
        {
            for (int row = 0; row < 3; row++)
            {
                SKRect from = Slice(NaturalSize, column, row), to = Slice(size, column, row);
                // An empty source slice has nothing to show, and would make the scale below divide
                // by zero.
                if (from.Width <= 0 || from.Height <= 0)
                    continue;
                canvas.Save();
                canvas.ClipRect(to);
                canvas.Translate(to.Left, to.Top);
                canvas.Scale(to.Width / from.Width, to.Height / from.Height);
                canvas.Translate(-from.Left, -from.Top);
                Source.Draw(canvas, NaturalSize);
                canvas.Restore();
            }
        }
    }

    private SKRect Slice(Vector2 size, int column, int row) =>
        new(Cut(size.X, column), Cut(size.Y, row), Cut(size.X, column + 1), Cut(size.Y, row + 1));

    /// <summary>
    /// With a border of 20, a length of 60 is cut at 0, 20, 40 and 60, and a length of 100 at 0,
    /// 20, 80 and 100, so the middle stretches threefold.
    /// </summary>
    private float Cut(float length, int index) => index switch { 0 => 0, 1 => Border, 2 => length - Border, _ => length };
}
