namespace Commons;

/// <summary>The violet band across the top of a <see cref="Panel"/>, with a gold line under it. The title goes on top of it.</summary>
public sealed class PanelHeader : Image
{
    private static readonly Box s_band =
        Theme.Surface with { Fill = Palette.Violet.Main, FadeTo = Palette.Indigo.Edge, EdgeHeight = 0, Shadow = 0 };

    // It is the upper half of a rounded box, which leaves its lower corners square.
    public PanelHeader(float height) : base(s_band, 0, 2 * height)
    {
        (AnchorMin, AnchorMax, Y) = (Anchor.TopLeft, Anchor.TopRight, -height);
        (FillMethod, FillAmount) = (FillMethod.FromTop, 0.5f);
        Add(new Image { AnchorMin = Anchor.Left, AnchorMax = Anchor.Right, Height = 5, Color = Palette.Gold.Main });
    }
}
