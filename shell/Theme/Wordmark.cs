/*
 * Draws the halo first so that the logo lies over it, then sets the app's name and tagline below,
 * at falling Y.
 */
namespace Commons;

/// <summary>The emblem over the app's name.</summary>
public sealed class Wordmark : Node
{
    public Wordmark()
    {
        Add(new Image(ShellArt.Halo, 760) { Y = 130, Color = Palette.Violet.Light.WithAlpha(0.35f) });
        Add(new Image(ShellArt.Logo, 380) { Y = 140 });
        Add(new Text(Shell.AppName, Theme.Heading with { Size = 140 }) { Y = -130 });
        Add(new Text(Shell.Tagline, Theme.Quiet with { Size = 38 }) { Y = -235 });
    }
}
