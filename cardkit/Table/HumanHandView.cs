namespace playing_card_sdk.Scripts;

/// <summary>
/// The human's open cards, in a row or an arc centred on this node. A card gets its click handler, by assignment, whenever it
/// joins, so a card that comes back to the hand answers once. A card that may be played rises to meet the pointer.
/// </summary>
public class HumanHandView : Node
{
    private const float HoverDuration = 0.1f;

    private readonly HashSet<CardVisual> _lifted = [];
    private Dictionary<CardVisual, CardPose> _poses = [];

    /// <summary>The size of the cards in the hand.</summary>
    public float CardScale { get; init; } = 1.34f;

    /// <summary>From one card's middle to the next, in a row.</summary>
    public float Step { get; init; } = 118;

    /// <summary>The widest that a row may be: past it, the cards close up just as far as they must.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Above 0, the cards lie on an arc of this radius instead of a row.</summary>
    public float ArcRadius { get; init; }

    /// <summary>The turn from one card to the next on an arc, in degrees.</summary>
    public float ArcAnglePerCard { get; init; } = 4;

    /// <summary>How far round an arc the outermost cards may sit, however many there are.</summary>
    public float ArcMaxHalfAngle { get; init; } = 30;

    /// <summary>The turn of the outermost cards on an arc whatever their number; unset, each card turns with its place.</summary>
    public float? ArcTilt { get; init; }

    /// <summary>Where the first of two cards on an arc lies instead, the second mirroring it; unset, two cards lie on the arc.</summary>
    public CardPose? ArcPair { get; init; }

    public float HoverLift { get; init; } = 22;

    public Action<CardVisual>? CardClicked { get; set; }

    /// <summary>Whether a card would be played by a click, and so rises to meet the pointer.</summary>
    public Func<CardVisual, bool>? IsOffered { get; set; }

    /// <summary>The cards of the hand, from left to right.</summary>
    public IReadOnlyList<CardVisual> Cards { get; private set; } = [];

    /// <summary>Where a card of the hand rests.</summary>
    public CardPose PoseOf(CardVisual card) => _poses[card];

    /// <summary>
    /// Takes the cards into the hand in this order and sends each to its place. Newcomers turn up unless
    /// <paramref name="staysFaceDown"/> says otherwise.
    /// </summary>
    public void LayOut(IReadOnlyList<CardVisual> cards, float duration, Scope? round = null, Func<CardVisual, bool>? staysFaceDown = null)
    {
        foreach (var card in cards.Where(card => card.Parent != this))
        {
            card.On.Click = _ => CardClicked?.Invoke(card);
            card.On.Hover = isOver => OnHover(card, isOver);
            card.TakesInput = card.LeftShadow.Active = true;
            card.IsDimmed = false;
            if (staysFaceDown?.Invoke(card) != true && card.IsFaceDown)
                CardsAnimation.FlipCard(card, duration).In(round);
            OnJoined(card);
        }

        var poses = PosesFor(cards.Count, cards.Count > 0 ? cards[0].Size.X : CardVisual.StandardSize.X);
        Cards = [.. cards];
        _poses = cards.Zip(poses).ToDictionary();
        _lifted.Clear();
        HandLayout.LayOut(cards, this, poses, new Vector2(CardScale), duration, round);

        // A card that has just been played leaves over its neighbours, not under them.
        foreach (var leaving in Children.Except(cards).ToArray())
            leaving.BringToFront();
    }

    /// <summary>Dims every card of the hand that may not be played now, and brightens the rest.</summary>
    public void Dim(Func<CardVisual, bool> isPlayable)
    {
        foreach (var card in Cards)
            card.IsDimmed = !isPlayable(card);
    }

    public void Undim()
    {
        foreach (var card in Cards)
            card.IsDimmed = false;
    }

    /// <summary>The poses of a hand of so many cards: a row that fits <see cref="MaxWidth"/>, or an arc.</summary>
    /// <param name="cardWidth">The width of one card, before <see cref="CardScale"/>.</param>
    public CardPose[] PosesFor(int count, float cardWidth)
    {
        if (ArcRadius > 0 && count == 2 && ArcPair is { } pair)
            return [pair, new CardPose(pair.Position with { X = -pair.Position.X }, -pair.Angle)];
        if (ArcRadius > 0)
            return HandLayout.Arc(count, ArcRadius, Math.Min(ArcMaxHalfAngle, ArcAnglePerCard * (count - 1) / 2), tilt: count > 1 ? ArcTilt : null);
        return HandLayout.Row(count, new Vector2(HandLayout.FittingStep(count, Step, cardWidth * CardScale, MaxWidth), 0));
    }

    /// <summary>For a game's own dressing of a card that has just joined the hand.</summary>
    protected virtual void OnJoined(CardVisual card) { }

    private void OnHover(CardVisual card, bool isOver)
    {
        bool rises = isOver && IsOffered?.Invoke(card) == true;
        if (card.TakesInput && _poses.TryGetValue(card, out var pose) && (rises ? _lifted.Add(card) : _lifted.Remove(card)))
            card.MoveYTo(pose.Position.Y + (rises ? HoverLift : 0), HoverDuration);
    }
}
