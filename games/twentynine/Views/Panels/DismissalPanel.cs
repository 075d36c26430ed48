namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Says why a round is thrown in. It keeps its own time, for the round is reset as it opens.</summary>
public sealed class DismissalPanel : TitledPanel
{
    private readonly Text _reason;

    public DismissalPanel() : base("Round Dismissed", 1240, 400)
    {
        (Y, Active) = (44, false);
        Add(new Image(TableArt.Folder["redeal"], 210) { X = -470, Y = -52 });
        _reason = Add(new Text("", Theme.Body with { Size = 44 }) { X = 116, Y = -52, Width = 920, Wraps = true });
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
