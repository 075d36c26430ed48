namespace Commons;

/// <summary>The dark overlay behind a panel. While it is shown, nothing beneath it gets the pointer or keys.</summary>
public sealed class Shade : Image
{
    /// <param name="depth">How dark it is at full opacity.</param>
    public Shade(float depth = 1)
    {
        FillsParent = true;
        IsModal = true;
        ReachesWindowEdges = true;
        Color = Palette.Shade.WithAlpha(depth);
    }
}
