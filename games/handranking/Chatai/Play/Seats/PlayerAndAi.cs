using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai.PlayerControllers;

/// <summary>A seat: its hand of four in their slots, the shade over it while others play, and its score.</summary>
/// <remarks>The node is the hand's holder; the slots and the cards in them are its children.</remarks>
public abstract class PlayerAndAi : Node
{
    private const float ToggleDur = 0.35f;
    private const float DealDur = 0.35f;
    private const float FlipDelay = 0.2f;
    private const float DimmedOpacity = 0.5f;

    private Tween? _cardsDarkOverlayFadeTween;

    /// <param name="slotPoses">Where the hand's slots stand, in display order.</param>
    protected PlayerAndAi(int playerIndex, IEnumerable<CardPose> slotPoses, Vector2 slotSize, float slotScale, Sprite? slotArt)
    {
        this.playerIndex = playerIndex;
        foreach (var pose in slotPoses)
        {
            var slot = Add(new Image(slotArt, slotSize.X, slotSize.Y) { Position = pose.Position, Scale = new Vector2(slotScale) });
            cardSlotTransforms.Add(slot);
            slotTransToCardTrans[slot] = null;
        }
        var span = (cardSlotTransforms[^1].Position - cardSlotTransforms[0].Position) + slotSize * slotScale + new Vector2(28);
        cardsDarkOverlayImage = Add(new Image(new Box(Palette.Shade, 22), span.X, span.Y) { Opacity = DimmedOpacity });
    }

    public int playerIndex { get; }

    /// <summary>Set by the game manager that the seat is given to.</summary>
    public GameManager gameManager { get; internal set; } = null!;

    public required GridManager gridManager { get; init; }

    public required ScoreCounter scoreCountText { get; init; }

    public List<Node> cardSlotTransforms { get; } = [];

    public Dictionary<Node, CardVisual?> slotTransToCardTrans { get; } = [];

    public List<CardVisual> cardTransforms { get; } = [];

    public List<Card> cards { get; } = [];

    public Image cardsDarkOverlayImage { get; }

    public int scoreCount { get; private set; }

    /// <summary>Takes cards into the free slots of the hand; the human's are turned up one after another.</summary>
    public virtual void SetCards(IReadOnlyList<CardVisual> visuals, IReadOnlyList<Card> newCards)
    {
        cardTransforms.AddRange(visuals);
        cards.AddRange(newCards);
        foreach (var (k, card) in visuals.Index())
        {
            if (GetSlotTrans() is not { } slot)
                break;
            card.SetParent(this, cardsDarkOverlayImage.SiblingIndex);
            (card.Position, card.Scale, card.Angle) = (slot.Position, Vector2.Zero, 0);
            card.ScaleTo(slot.Scale, DealDur);
            if (playerIndex == 0)
                After(FlipDelay * (k + 1), () => CardsAnimation.FlipCard(card, DealDur));
            slotTransToCardTrans[slot] = card;
            card.Show();
        }
    }

    /// <summary>It is this seat's hand: it must play a card.</summary>
    public virtual void GiveCard() => ToggleTurnHighlight(isPlayersTurn: true, isInitial: false);

    /// <summary>The first free slot, in display order.</summary>
    public Node? GetSlotTrans() => cardSlotTransforms.FirstOrDefault(slot => slotTransToCardTrans[slot] == null);

    public Node? SlotOf(CardVisual card) => cardSlotTransforms.FirstOrDefault(slot => slotTransToCardTrans[slot] == card);

    public void ToggleTurnHighlight(bool isPlayersTurn, bool isInitial)
    {
        float duration = isInitial ? 0 : ToggleDur;
        _cardsDarkOverlayFadeTween?.Kill();
        cardsDarkOverlayImage.BringToFront();
        if (isPlayersTurn)
        {
            _cardsDarkOverlayFadeTween = cardsDarkOverlayImage.FadeTo(0, duration).Then(cardsDarkOverlayImage.Hide);
        }
        else
        {
            cardsDarkOverlayImage.Show();
            _cardsDarkOverlayFadeTween = cardsDarkOverlayImage.FadeTo(DimmedOpacity, duration);
        }
    }

    public void OnPlayerWinPoints(int winScoreCount)
    {
        scoreCount += winScoreCount;
        scoreCountText.Count(scoreCount);
    }

    protected override void OnStarted() => ToggleTurnHighlight(isPlayersTurn: false, isInitial: true);

    /// <summary>The card leaves the hand: the shade returns and its slot is free.</summary>
    protected void SendPlayingCard(CardVisual card)
    {
        ToggleTurnHighlight(isPlayersTurn: false, isInitial: false);
        if (SlotOf(card) is { } slot)
            slotTransToCardTrans[slot] = null;
    }

    /// <summary>Takes the card out of the hand and has it played on the slot.</summary>
    protected void Play(CardVisual visual, Slot slot)
    {
        int index = cardTransforms.IndexOf(visual);
        var card = cards[index];
        cardTransforms.RemoveAt(index);
        cards.RemoveAt(index);
        gameManager.SetPlayerIPlayedCard(slot, visual, card, playerIndex);
    }
}
