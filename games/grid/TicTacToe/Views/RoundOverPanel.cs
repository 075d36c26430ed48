/*
 * Shows a card over a dimmed screen for a fixed time and then leaves by itself. Show fades both
 * in, waits, starts the fade out and calls back; the card node is reused, its content made anew.
 */
namespace SubGames.BoardGames.TicTacToe;

/// <summary>Tells, between rounds, how the last one went for seat 0.</summary>
public sealed class RoundOverPanel : Node
{
    /// <summary>
    /// Public because GameManager waits this long after the callback before it goes on.
    /// </summary>
    public const float FadeDuration = 0.35f;

    private const float StayDuration = 2;

    private readonly Shade _overlay;
    private readonly Node _card;

    public RoundOverPanel()
    {
        FillsParent = true;
        _overlay = Add(new Shade(0.65f) { Active = false });
        _card = Add(new Node { Active = false, Scale = Vector2.Zero });
    }

    /// <param name="whenLeaving">Runs as the panel starts to fade out.</param>
    public void Show(RoundResult result, int round, Action whenLeaving)
    {
        string headline = result switch
        {
            RoundResult.FirstSeatWon => "You Won",
            RoundResult.SecondSeatWon => "You Lost",
            _ => "You Drew",
        };
        var panel = _card.Add(new Panel(Ribbon.CardWidth, 360)
        {
            new Text(headline, Theme.Heading) { Y = 60 },
            new Text($"Round - {round}", Theme.Body with { Size = 56 }) { Y = -70 },
        });

        _overlay.FadeIn(FadeDuration);
        _card.FadeIn(FadeDuration);
        _card.ScaleTo(1, FadeDuration);
        // The two seconds run from the call to Show, so they include the 0.35 of fading in.
        After(StayDuration, () =>
        {
            _overlay.FadeOut(FadeDuration);
            // The content goes only when the fade is over; left in place, it would lie under the
            // next round's text.
            _card.FadeOut(FadeDuration).Then(panel.Destroy);
            _card.ScaleTo(0, FadeDuration);
            whenLeaving();
        });
    }
}
