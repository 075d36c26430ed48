namespace SubGames.BoardGames.TicTacToe;

/// <summary>Tells, between rounds, how the last one went for seat 0.</summary>
public sealed class RoundOverPanel : Node
{
    public const float FadeDuration = 0.35f;

    private const float StayDuration = 2;

    private readonly Shade _overlay;
    private readonly Panel _panel;
    private readonly Text _roundText = new("", Theme.Quiet with { Size = 48 }) { Y = 85 };
    private readonly ColoredTextManager _resultText = new("", 112) { Y = -40 };

    public RoundOverPanel()
    {
        FillsParent = true;
        _overlay = Add(new Shade(0.65f) { Active = false });
        _panel = Add(new Panel(760, 380) { Active = false, Scale = Vector2.Zero, Children = { _roundText, _resultText } });
    }

    /// <param name="whenLeaving">Runs as the panel starts to fade out.</param>
    public void Show(RoundResult result, int round, Action whenLeaving)
    {
        _roundText.Content = $"Round - {round}";
        _resultText.Content = result switch
        {
            RoundResult.FirstSeatWon => "You Won",
            RoundResult.SecondSeatWon => "You Lost",
            _ => "You Drew",
        };
        _resultText.ToggleFontAsset(result != RoundResult.SecondSeatWon);

        _overlay.FadeIn(FadeDuration);
        _panel.FadeIn(FadeDuration);
        _panel.ScaleTo(1, FadeDuration);
        After(StayDuration, () =>
        {
            _overlay.FadeOut(FadeDuration);
            _panel.FadeOut(FadeDuration);
            _panel.ScaleTo(0, FadeDuration);
            whenLeaving();
        });
    }
}
