namespace Parlour.Engine;

/// <summary>How particles look and fly. Each draws its own value from every range.</summary>
public sealed record ParticleStyle
{
    /// <summary>Without a sprite, a particle is a tumbling scrap of paper.</summary>
    public Sprite? Sprite { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public (float Min, float Max) Size { get; init; } = (16, 28);

    /// <summary>Seconds. A particle fades over the last third of them.</summary>
    public (float Min, float Max) Life { get; init; } = (0.5f, 0.9f);

    public (float Min, float Max) Speed { get; init; } = (200, 500);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; } = (-240, 240);

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }
}
