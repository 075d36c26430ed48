namespace Parlour.App;

/// <summary>A plain screen where an interstitial would be. Its button and the back key close it.</summary>
public sealed class InterstitialPlaceholder : Image
{
    private const float FadeDuration = 0.2f;

    private readonly Action _closed;

    public InterstitialPlaceholder(Action closed)
    {
        _closed = closed;
        (FillsParent, IsModal, Color) = (true, true, Palette.Ink);
        Add(new Image(ShellArt.Icon("video"), 220) { Y = 190, Color = Palette.Grey.Edge });
        Add(new Text("Advertisement", Theme.GreyHeading) { Y = 10 });
        Add(new Button("Close", Theme.Secondary) { Y = -170, Clicked = Close });
        BackKeyAction = Close;
    }

    private void Close()
    {
        SwallowsInput = true;
        this.FadeTo(0, FadeDuration).Then(Destroy).Then(_closed);
    }
}
