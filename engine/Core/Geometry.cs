/*
 * Turns angles into unit vectors and back.
 */
namespace Parlour.Engine;

/// <summary>Angles, in degrees counter-clockwise from the right.</summary>
public static class Geometry
{
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>
    /// Atan2 answers from -180 to 180, so 270 degrees comes back as -90.
    /// </summary>
    public static float AngleOf(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
