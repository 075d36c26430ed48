/*
 * Puts a challenger's request before the human through Open and takes it away through Close. The
 * buttons get no click handler here, so the panel's user must attach them and call Close after an
 * answer.
 */
namespace SubGames.CardGames.TeenPatti;

/// <summary>Asks the human whether a seat may compare hands with him; the weaker hand packs.</summary>
public sealed class SideShowPanel : TitledPanel
{
    private readonly Text mSideShowChallengerNameText;

    public SideShowPanel() : base("Side Show", 760, 460)
    {
        mSideShowChallengerNameText = Add(new Text("", Theme.Body) { Y = 40, Width = 640, Wraps = true });
        Deny = Add(new Button("Deny", Theme.Secondary) { Anchor = Anchor.Bottom, X = -180, Y = 96 });
        Accept = Add(new Button("Accept", Theme.Primary) { Anchor = Anchor.Bottom, X = 180, Y = 96 });
        Active = false;
    }

    public Button Accept { get; }

    public Button Deny { get; }

    public bool IsOpen { get; private set; }

    public void Open(string challengerName)
    {
        mSideShowChallengerNameText.Content = $"{challengerName} asks to compare hands.\nThe weaker hand packs.";
        // While the panel is up, another Open only replaces the challenger's name; without this
        // return the opening animation would be asked for again.
        if (IsOpen)
            return;
        IsOpen = true;
        PanelAnimations.mInstance?.TogglePanel(this, true, true);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        PanelAnimations.mInstance?.TogglePanel(this, false, true);
    }
}
