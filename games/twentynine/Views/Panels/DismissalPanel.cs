namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Says why a round is thrown in. It keeps its own time, for the round is reset as it opens.</summary>
public sealed class DismissalPanel : Panel
{
    private readonly Text _reason;

    public DismissalPanel() : base(1160, 320)
    {
        (Y, Active) = (70, false);
        Add(new Image(TableArt.Folder["redeal"], 220) { X = -425, Y = 6 });
        Add(new Text("Round Dismissed", Theme.Heading) { X = 120, Y = 58 });
        _reason = Add(new Text("", Theme.Body) { X = 120, Y = -44, Width = 830, Wraps = true });
    }

    public string Reason => _reason.Content;

    public void Announce(string reason)
    {
        _reason.Content = reason;
        this.PopIn(Timings.dismissalScaleDur);
        PanelAnimations.mInstance?.SetDarkBackgroundState(true);
        After(Timings.dismissalShowDur, () =>
        {
            PanelAnimations.mInstance?.SetDarkBackgroundState(false);
            this.PopOut(Timings.dismissalScaleDur);
        });
    }
}
