/*
 * Plays a message's whole life from one call to TogglePanel, which sets the text, fits the plate
 * and starts both the entrance and the delayed exit.
 */
namespace Commons;

/// <summary>A short message that grows in, stays a while and shrinks away.</summary>
public sealed class ToastPanelManager : Image
{
    private const float Duration = 0.25f;
    private const float HiddenScale = 0.3f;
    private const float Padding = 34;

    private readonly Text mText;
    private readonly float _leastHeight;

    public ToastPanelManager(float width = 820, float height = 130)
        : base(Theme.Plate with { Radius = height / 2, Rim = Palette.Gold.Main, RimWidth = 4 }, width, height)
    {
        Active = false;
        _leastHeight = height;
        mText = Add(new Text("", Theme.Label with { Size = 46 }) { Width = width - 2 * Padding, Y = 4, Wraps = true });
    }

    public void TogglePanel(string textStr, float dur)
    {
        mText.Content = textStr;
        // Measured after the text is set: at the default least height of 130, a text 100 high
        // gives 168.
        Height = Math.Max(_leastHeight, mText.MeasuredSize.Y + 2 * Padding);
        // A message that replaces a visible one goes on from the current size instead of starting
        // small again.
        if (!Active)
            (Scale, Opacity, Active) = (new Vector2(HiddenScale), 0, true);
        this.ScaleTo(1, Duration);
        this.FadeTo(1, Duration);
        this.ScaleTo(HiddenScale, Duration).Delay(dur);
        this.FadeOut(Duration).Delay(dur);
    }
}
