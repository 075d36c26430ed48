namespace Commons;

/// <summary>A burst of coloured paper that goes off as soon as it is in a loaded scene.</summary>
public sealed class Confetti : Node
{
    private const int ScrapCount = 110;

    private static readonly ParticleStyle s_style = new()
    {
        Colors = [Palette.Gold.Light, Palette.Gold.Main, Palette.Coral.Light, Palette.Teal.Light, Palette.Sky.Light, Palette.Violet.Light],
        Size = (20, 34),
        Life = (2, 3.4f),
        Speed = (500, 2300),
        Direction = (20, 160),
        Gravity = 760,
        Drag = 2.6f,
    };

    protected override void OnCreated() => Add(new Particles(s_style) { Width = 200 }).Burst(ScrapCount);
}
