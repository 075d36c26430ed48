namespace Commons;

/// <summary>The surface of a panel, with its title on the theme's header band.</summary>
public class TitledPanel : Panel
{
    public const float HeaderHeight = 118;

    public TitledPanel(string title, float width, float height) : base(width, height)
    {
        Add(new PanelHeader(HeaderHeight));
        Add(new Text(title, Theme.Heading with { Size = 68 }) { Anchor = Anchor.Top, Y = -HeaderHeight / 2 - 2 });
    }
}
