/*
 * Pops up a seat's bid or challenge and fades it out after a set time or on Close. A new text may
 * replace one still on show.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Shows a seat's bids and challenges.</summary>
public sealed class BidBubble : SpeechBubble
{
    public const string Thinking = "-";

    private const float PopScale = 1.2f;

    private readonly Text _text;

    public BidBubble(SeatLayout seat) : base(seat, 200) => _text = Body.Add(new Text("", new TextStyle(50, Palette.Ink)) { Width = 176 });

    /// <summary>Without <paramref name="showDur"/> the text stays until the bubble is closed.</summary>
    public void Say(string text, float? showDur = null)
    {
        // Stops a fade-out still pending from the previous text, which would otherwise hide the
        // new one early.
        KillTweens();
        _text.Content = text;
        if (!Active)
            (Opacity, Active) = (0, true);

        this.FadeTo(1, Timings.toggleDur);
        this.ScaleTo(PopScale, Timings.aiBidBackgroundPopDur).Then(() => this.ScaleTo(1, Timings.aiBidBackgroundPopDur));
        if (showDur is { } delay)
            this.FadeOut(Timings.toggleDur).Delay(delay);
    }

    public void Close()
    {
        // Only the fade is stopped, so a pop in progress still returns the bubble to its normal
        // size.
        KillTweens(TweenChannel.Opacity);
        this.FadeOut(Timings.toggleDur);
    }
}
