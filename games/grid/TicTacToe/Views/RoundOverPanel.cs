namespace SubGames.BoardGames.TicTacToe;

/// <summary>Tells, between rounds, how the last one went for seat 0.</summary>
public sealed class RoundOverPanel : Node
{
    public const float FadeDuration = 0.35f;

    private const float StayDuration = 2;
    private const float MarkSize = 210;

    private static readonly Box s_slate = new(Color.Hex(0x2F5158), 28)
    {
        FadeTo = Color.Hex(0x162A31),
        Rim = Color.Hex(0xE6B672),
        RimWidth = 12,
        Shadow = 12,
    };

    private readonly Shade _overlay;
    private readonly Node _card;

    public RoundOverPanel()
    {
        FillsParent = true;
        _overlay = Add(new Shade(0.65f) { Active = false });
        _card = Add(new Node { Active = false, Scale = Vector2.Zero });
    }

    /// <param name="scorers">The marks that took points from the round.</param>
    /// <param name="whenLeaving">Runs as the panel starts to fade out.</param>
    public void Show(RoundResult result, int round, IReadOnlyList<SeatLook> scorers, Action whenLeaving)
    {
        string headline = result switch
        {
            RoundResult.FirstSeatWon => "You Won",
            RoundResult.SecondSeatWon => "You Lost",
            _ => "You Drew",
        };
        var panel = _card.Add(new Panel(Ribbon.CardWidth, 640)
        {
            new Ribbon(headline, isGoodNews: result != RoundResult.SecondSeatWon) { Y = 230 },
            new Image(s_slate, 520, 280) { Y = -20 },
            new Text($"Round - {round}", Theme.Body with { Size = 56 }) { Y = -230 },
        });
        foreach (var (index, mark) in scorers.Index())
            panel.Add(new Image(mark.Sprite, MarkSize) { X = (index - (scorers.Count - 1) / 2f) * MarkSize, Y = -20 });

        _overlay.FadeIn(FadeDuration);
        _card.FadeIn(FadeDuration);
        _card.ScaleTo(1, FadeDuration);
        After(StayDuration, () =>
        {
            _overlay.FadeOut(FadeDuration);
            _card.FadeOut(FadeDuration).Then(panel.Destroy);
            _card.ScaleTo(0, FadeDuration);
            whenLeaving();
        });
    }
}
