namespace Commons;

/// <summary>What lies behind every screen: an indigo glow with a faint pattern of game pieces.</summary>
public sealed class Backdrop : Image
{
    private static readonly Box s_glow =
        new(Palette.BackdropLight) { FadeTo = Palette.BackdropDark, RadialFrom = new Vector2(0.5f, 0.72f) };

    public Backdrop() : base(s_glow)
    {
        FillsParent = true;
        Add(new Image(ShellArt.Folder["pattern"]) { FillsParent = true, TileSize = new Vector2(360), Opacity = 0.035f });
    }
}
