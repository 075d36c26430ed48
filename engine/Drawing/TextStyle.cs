namespace Parlour.Engine;

/// <summary>How a text looks. Make variations with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    /// <summary>The colour that the letters fade to at their feet.</summary>
    public Color? FadeTo { get; init; }

    /// <summary>A hard shadow just below the letters.</summary>
    public Color Shadow { get; init; }

    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }
}
