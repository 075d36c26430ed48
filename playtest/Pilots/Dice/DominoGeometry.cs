namespace Parlour.Playtest;

/// <summary>Where a tile's halves lie, in tile widths, from its centre and its angle; for checking a line of play by its looks.</summary>
public static class DominoGeometry
{
    public const float Near = 0.01f;

    private static readonly Vector2 s_topHalf = new(0, 0.5f);

    /// <summary>Half 0 is the top, 1 the bottom; at angle 0 the top is up.</summary>
    public static Vector2 HalfCentre(Vector2 centre, float angle, int half)
    {
        var direction = Vector2.Transform(s_topHalf, Matrix3x2.CreateRotation(float.DegreesToRadians(angle)));
        return centre + (half == 0 ? direction : -direction);
    }

    /// <summary>Two unit squares that share a stretch of edge.</summary>
    public static bool Touch(Vector2 a, Vector2 b)
    {
        var d = Vector2.Abs(a - b);
        return (MathF.Abs(d.X - 1) < Near && d.Y < 1 - Near) || (MathF.Abs(d.Y - 1) < Near && d.X < 1 - Near);
    }

    /// <summary>The area that two tiles, lying square to the screen, have in common.</summary>
    public static float Overlap((Vector2 Centre, float Angle) a, (Vector2 Centre, float Angle) b)
    {
        var (aLow, aHigh) = Bounds(a);
        var (bLow, bHigh) = Bounds(b);
        var size = Vector2.Min(aHigh, bHigh) - Vector2.Max(aLow, bLow);
        return MathF.Max(0, size.X) * MathF.Max(0, size.Y);

        static (Vector2, Vector2) Bounds((Vector2 Centre, float Angle) tile)
        {
            var (top, bottom) = (HalfCentre(tile.Centre, tile.Angle, 0), HalfCentre(tile.Centre, tile.Angle, 1));
            return (Vector2.Min(top, bottom) - new Vector2(0.5f), Vector2.Max(top, bottom) + new Vector2(0.5f));
        }
    }
}
