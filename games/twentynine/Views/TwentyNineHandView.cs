namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The human's open cards in a row, with the hidden seventh card face down and dimmed among them.</summary>
public sealed class TwentyNineHandView : HumanHandView
{
    private readonly Scope _peek;
    private CardVisual? _seventhCard;

    public TwentyNineHandView()
    {
        _peek = new Scope(this);
        (Step, CardScale) = (118, 1.34f);
    }

    // Neighbours are the same gap apart however many cards are left.
    public void LayOut(IReadOnlyList<CardVisual> cards, CardVisual? seventhCard, float duration, Scope round)
    {
        _seventhCard = seventhCard;
        LayOut(cards, duration, round, staysFaceDown: card => card == seventhCard);
    }

    /// <summary>Turns the seventh card up for a moment.</summary>
    public void Peek(CardVisual card)
    {
        StopPeek();
        CardsAnimation.FlipCard(card, Timings.toggleDur).In(_peek);
        SqueezeOverlay(Timings.toggleDur / 2);
        _peek.After(Timings.seventhCardHideDelay, () =>
        {
            CardsAnimation.HideCard(card, Timings.toggleDur).In(_peek);
            SqueezeOverlay(Timings.toggleDur);
        });

        void SqueezeOverlay(float half) => _peek.Sequence()
            .Append(card.DarkOverlay.ScaleXTo(0, half).Ease(Ease.InExpo))
            .Append(card.DarkOverlay.ScaleXTo(1, half).Ease(Ease.OutExpo));
    }

    public void StopPeek() => _peek.Cancel();

    /// <summary>Turns the seventh card up for good.</summary>
    public void Release(CardVisual card, Scope round)
    {
        StopPeek();
        (card.IsDimmed, card.DarkOverlay.Scale) = (false, Vector2.One);
        CardsAnimation.FlipCard(card, Timings.toggleDur).In(round);
    }

    protected override void OnJoined(CardVisual card) => card.IsDimmed = card == _seventhCard;
}
