namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The human's open cards in a row, with the hidden seventh card face down among them.</summary>
public sealed class HumanHandView : Node
{
    private const float XGapPerCard = 118;
    private const float CardSize = 1.34f;
    private const float HoverLift = 22;
    private const float HoverDuration = 0.1f;

    private readonly Scope _peek;
    private readonly HashSet<CardVisual> _lifted = [];
    private Dictionary<CardVisual, CardPose> _poses = [];

    public HumanHandView() => _peek = new Scope(this);

    public Action<CardVisual>? CardClicked { get; set; }

    /// <summary>Whether a card would be played by a click, and so rises to meet the pointer.</summary>
    public Func<CardVisual, bool>? IsOffered { get; set; }

    public void LayOut(IReadOnlyList<CardVisual> cards, CardVisual? seventhCard, float duration, Scope round)
    {
        foreach (var card in cards.Where(card => card.Parent != this))
        {
            card.On.Click = _ => CardClicked?.Invoke(card);
            card.On.Hover = isOver => OnHover(card, isOver);
            card.TakesInput = card.LeftShadow.Active = true;
            card.IsDimmed = card == seventhCard;
            if (card != seventhCard)
                CardsAnimation.FlipCard(card, duration).In(round);
        }

        var poses = GetCardPositions(cards.Count);
        _poses = cards.Zip(poses).ToDictionary();
        _lifted.Clear();
        HandLayout.LayOut(cards, this, poses, new Vector2(CardSize), duration, round);

        // A card that has just been played leaves over its neighbours, not under them.
        foreach (var leaving in Children.Except(cards).ToArray())
            leaving.BringToFront();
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

    // Neighbours are the same gap apart however many cards are left.
    private static CardPose[] GetCardPositions(int cardCount) => HandLayout.Row(cardCount, new Vector2(XGapPerCard, 0));

    private void OnHover(CardVisual card, bool isOver)
    {
        bool rises = isOver && IsOffered?.Invoke(card) == true;
        if (card.TakesInput && (rises ? _lifted.Add(card) : _lifted.Remove(card)))
            card.MoveYTo(_poses[card].Position.Y + (rises ? HoverLift : 0), HoverDuration);
    }
}
