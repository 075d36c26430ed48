namespace Commons;

/// <summary>The surface of a panel, with its title on the theme's header band.</summary>
public class TitledPanel : Panel
{
    public const float HeaderHeight = 118;

    private const float RibbonScale = 0.8f;

    private readonly PanelHeader _header;
    private readonly Text _title;

    public TitledPanel(string title, float width, float height) : base(width, height)
    {
        _header = Add(new PanelHeader(HeaderHeight));
        _title = Add(new Text(title, Theme.Heading with { Size = 68 }) { Anchor = Anchor.Top, Y = -HeaderHeight / 2 - 2 });
    }

    /// <summary>The game is over: the result's surface, and a ribbon that says who won in place of the title.</summary>
    public void ShowResult(bool isWin)
    {
        if (!_title.Active)
            return;
        Sprite = Theme.ResultSurface(isWin);
        (_header.Active, _title.Active) = (false, false);
        Add(new Ribbon(isWin ? "YOU WIN" : "YOU LOSE", isWin) { Anchor = Anchor.Top, Y = -20, Scale = new Vector2(RibbonScale) });
    }
}
