namespace Commons;

/// <summary>One hue of the palette in its three shades.</summary>
public sealed record Swatch(Color Light, Color Main, Color Edge)
{
    public Swatch(int light, int main, int edge) : this(Color.Hex(light), Color.Hex(main), Color.Hex(edge)) { }

    /// <summary>The look of all that can be pressed or moved: a gradient, a darker edge below and a soft shadow.</summary>
    public Box Slab(float radius = 32, float edge = 10, float shadow = 14) => new(Light, radius)
    {
        FadeTo = Main,
        Edge = Edge,
        EdgeHeight = edge,
        Rim = Color.White.WithAlpha(0.22f),
        RimWidth = 3,
        Shadow = shadow,
    };
}
