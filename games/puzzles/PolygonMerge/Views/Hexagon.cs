namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>A node that stands on a point and is hit only within its six sides.</summary>
public abstract class Hexagon : Node
{
    private static readonly float s_sine60 = MathF.Sqrt(3) / 2;

    /// <param name="width">From one upright side to the other.</param>
    protected Hexagon(float width) => Size = new Vector2(width, width / s_sine60);

    protected override bool ContainsLocal(Vector2 point)
    {
        var folded = Vector2.Abs(point);
        return Math.Max(folded.X, folded.X / 2 + folded.Y * s_sine60) <= Width / 2;
    }
}
