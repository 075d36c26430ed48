namespace playing_card_sdk.Scripts;

/// <summary>Turns, moves, tints and shuffles cards. Tie a returned tween to a round with <see cref="Tween.In"/>.</summary>
public sealed class CardsAnimation : Component
{
    private const float GatherDuration = 0.25f;
    private const float SettleDuration = 0.35f;

    public static CardsAnimation? instance => World.Current.Find<CardsAnimation>();

    /// <summary>The deck's home. It and the shuffled cards must have the same parent.</summary>
    public required Node initialCardsTransform { get; set; }

    /// <summary>Cards that each hand gives back at a time.</summary>
    public int cardMoveCount { get; set; } = 2;

    /// <summary>How far from home the two hands of the shuffle are, whichever way it runs.</summary>
    public float leftRightPosYGap { get; set; } = 150;

    public float deckToInitDuration { get; set; } = 0.25f;

    public float handToInitDuration { get; set; } = 0.1f;

    public float shuffleCardsToHandDuration { get; set; } = 0.5f;

    public float shuffleNextCardMoveDelay { get; set; } = 0.2f;

    public Vector2 shuffleCardsScale { get; set; } = Vector2.One;

    public Vector2 shuffleHandCardsScale { get; set; } = Vector2.One;

    public float cardXGap { get; set; } = 0.25f;

    public float cardYGap { get; set; } = 0.25f;

    /// <summary>Snaps the card face down and turns it up.</summary>
    public static Sequence FlipCard(CardVisual card, float duration) => card.Turn(toFaceUp: true, duration / 2);

    /// <summary>Snaps the card face up and turns it down, which takes twice <paramref name="duration"/>.</summary>
    public static Sequence HideCard(CardVisual card, float duration) => card.Turn(toFaceUp: false, duration);

    public static Tween RotateCard(Node card, float angle, float duration) => card.RotateTo(angle, duration);

    public static Tween MoveCardTo(Node card, Vector2 targetPos, Vector2 offset, float duration) =>
        card.MoveTo(targetPos + offset, duration);

    public static Tween ColorCard(CardVisual card, Color color, float duration) => card.Front.Background.ColorTo(color, duration);

    public Vector2 GetCardIOffsetInDeck(int index) => new Vector2(cardXGap, cardYGap) * index;

    /// <summary>
    /// Stacks the cards at home, cuts them in two and riffles them back. It is only a show: no list is reordered. A card that lies
    /// under another parent than the deck's home is first brought under it, keeping its place on screen.
    /// </summary>
    public void ShuffleDeckAnim(
        IEnumerable<CardVisual> deck, bool isShufflingSideways, Action shuffleEnded, bool isCardsScalingInAnimation, Scope? scope = null)
    {
        CardVisual[] cards = [.. deck];
        foreach (var card in cards.Where(card => card.Parent != initialCardsTransform.Parent))
            card.SetParent(initialCardsTransform.Parent!);
        CardVisual[] left = cards[..(cards.Length / 2)], right = cards[(cards.Length / 2)..];
        var reach = leftRightPosYGap * (isShufflingSideways ? Vector2.UnitX : Vector2.UnitY);

        Gather(cards, isShufflingSideways, isCardsScalingInAnimation, scope);
        After(GatherDuration, () =>
        {
            MoveToHand(left, reach, scope);
            MoveToHand(right, -reach, scope);
            After(shuffleCardsToHandDuration, () => Regroup(left, right, shuffleEnded, scope)).In(scope);
        }).In(scope);
    }

    private Vector2 PlaceInDeck(int index) => initialCardsTransform.Position + GetCardIOffsetInDeck(index);

    private void Gather(CardVisual[] cards, bool isSideways, bool isAnimated, Scope? scope)
    {
        foreach (var (index, card) in cards.Index())
        {
            if (isAnimated)
            {
                card.MoveTo(PlaceInDeck(index), GatherDuration).In(scope);
                card.ScaleTo(shuffleCardsScale, GatherDuration).In(scope);
            }
            else
            {
                (card.Position, card.Scale) = (PlaceInDeck(index), shuffleCardsScale);
            }

            if (!isSideways)
                card.RotateTo(-90, deckToInitDuration).In(scope);
            card.BringToFront();
            card.Show();
        }
    }

    private void MoveToHand(CardVisual[] hand, Vector2 reach, Scope? scope)
    {
        foreach (var (index, card) in hand.Index())
        {
            card.MoveTo(PlaceInDeck(index) + reach, shuffleCardsToHandDuration).Ease(Ease.Flash).In(scope);
            card.ScaleTo(shuffleHandCardsScale, shuffleCardsToHandDuration).In(scope);
            card.BringToFront();
        }
    }

    private void Regroup(CardVisual[] left, CardVisual[] right, Action shuffleEnded, Scope? scope)
    {
        int stacked = 0;
        float delay = 0;
        for (int given = 0; given < right.Length; given += cardMoveCount)
        {
            GivePacket(left.Skip(given));
            GivePacket(right.Skip(given));
        }
        After(delay + SettleDuration, shuffleEnded).In(scope);

        void GivePacket(IEnumerable<CardVisual> hand)
        {
            foreach (var card in hand.Take(cardMoveCount))
            {
                card.MoveTo(PlaceInDeck(stacked++), handToInitDuration).Delay(delay).OnStart(card.BringToFront).In(scope);
                card.ScaleTo(shuffleCardsScale, GatherDuration).Delay(delay).In(scope);
            }
            delay += shuffleNextCardMoveDelay;
        }
    }
}
