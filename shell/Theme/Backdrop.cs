namespace Commons;

/// <summary>What lies behind every screen: an indigo glow with a faint pattern of game pieces.</summary>
public sealed class Backdrop : Image
{
    private static readonly Box s_glow = new(Palette.BackdropLight)
    {
        FadeTo = Palette.BackdropDark,
        RadialFrom = new Vector2(0.5f, 0.72f),
        Pattern = ShellArt.Folder["pattern"],
        PatternSize = 360,
        PatternOpacity = 0.035f,
    };

    public Backdrop() : base(s_glow) => FillsParent = true;
}
