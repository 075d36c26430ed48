namespace SubGames._Common;

/// <summary>A trail of arrows that shows where a bead may go. Its pivot is its tail, and it starts hidden.</summary>
public sealed class ArrowLine : Image
{
    public ArrowLine(LineAnimationManager animation, float thickness = 34) : base(BeadArt.Arrow, 0, thickness)
    {
        (Pivot, TileSize, Color, Active) = (Anchor.Left, new Vector2(thickness), Palette.Text, false);
        animation.Scrolled += offset => TileOffset = new Vector2(offset, 0);
    }

    /// <summary>Shows it from one anchored position towards another, all the way unless a length is given.</summary>
    public void Point(Vector2 from, Vector2 to, float? length = null) =>
        (Position, Angle, Width, Active) = (from, Geometry.AngleOf(to - from), length ?? Vector2.Distance(from, to), true);
}
