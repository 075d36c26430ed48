using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai.PlayerControllers;

/// <summary>The human: drags a hand card onto any lit slot, where it lands on the nearest one that it touches.</summary>
public sealed class Player(IEnumerable<CardPose> slotPoses, Vector2 slotSize, float slotScale, Sprite? slotArt)
    : PlayerAndAi(0, slotPoses, slotSize, slotScale, slotArt)
{
    public const string IsFirstGameOfChataiKey = "IsFirstGameOfChatai";

    private const float LightDur = 0.35f;
    private const float HoverDur = 0.25f;
    private const float ReturnDur = 0.35f;
    private const int VibrateMilliseconds = 500;
    private const int HintButtonRound = 3;

    private readonly List<Image> _playableSlotTransforms = [];
    private CardVisual? _selectedCardTrans;
    private Image? _prevHighlightedSlotTrans;
    private Tween? _prevHighlighterSlotTween;
    private Color _prevHighlighterColor;
    private Vector2 _offset;

    /// <summary>Set by the hint manager that the player is given to.</summary>
    public HintManager hintManager { get; internal set; } = null!;

    /// <summary>Where a dragged card is drawn, over everything else.</summary>
    public required Node dragLayer { get; init; }

    /// <summary>Rings the hovered slot, which the dragged card covers.</summary>
    public required Image hoverMarker { get; init; }

    public required Color slotHoverColor { get; init; }

    public required Color normalHighlightColor { get; init; }

    public required Color slotHighlightColor { get; init; }

    /// <summary>At most 1.2, so that a card covers no more than two by two slots and the tracker never loses the one beneath it.</summary>
    public float cardDragScale { get; init; } = 1.15f;

    public TouchedSlots draggedEmptySlots { get; } = new();

    /// <summary>From the start of the human's hand until the card is sent.</summary>
    public bool isGivingCard { get; private set; }

    public CardVisual? SelectedCard => _selectedCardTrans;

    public Image? HoveredSlot => _prevHighlightedSlotTrans;

    public IReadOnlyList<Image> PlayableSlots => _playableSlotTransforms;

    public override void SetCards(IReadOnlyList<CardVisual> visuals, IReadOnlyList<Card> newCards)
    {
        base.SetCards(visuals, newCards);
        foreach (var card in visuals)
        {
            card.On.Press = pointer => _offset = card.WorldPosition - pointer.Position;
            card.On.DragStart = pointer => OnCardDragBegin(card, pointer);
            card.On.Drag = pointer => OnCardDrag(card, pointer);
            card.On.DragEnd = pointer => OnCardDragEnd(card, pointer);
        }
    }

    public override void GiveCard()
    {
        base.GiveCard();
        isGivingCard = true;
        _playableSlotTransforms.Clear();
        foreach (var index in gridManager.Board.GetPlayableSlotIndexes(isClient: true))
        {
            var slot = gridManager.SlotAt(index);
            slot.ColorTo(slotHighlightColor, LightDur);
            _playableSlotTransforms.Add(slot);
        }
        _prevHighlightedSlotTrans = null;

        if (World.Preferences.HasKey(IsFirstGameOfChataiKey))
            hintManager.ToggleHintGlow(isActive: true);
        else
            hintManager.OnHintButtonClick(isInitialGame: true);
        Vibration.Vibrate(VibrateMilliseconds);
    }

    /// <summary>Lit slots back to their colour at rest.</summary>
    public void ResetSlotCardColors()
    {
        foreach (var slot in _playableSlotTransforms)
            slot.ColorTo(normalHighlightColor, LightDur);
    }

    private void OnCardDragBegin(CardVisual card, Pointer pointer)
    {
        if (!isGivingCard)
            return;
        if (!cardTransforms.Contains(card))
        {
            Log.Error($"__OnCardDragBegin: Clicked card {card.Name} is not in cards list!");
            return;
        }
        hintManager.StopHint();
        _selectedCardTrans = card;
        // A card that is still on its way home stops there and follows the pointer.
        card.KillTweens(TweenChannel.Transform);
        // The card is held where it was gripped, though it moved on its way home or the pointer travelled before this.
        card.SetParent(dragLayer);
        card.WorldPosition = pointer.Position + _offset;
        card.OverallShadow.Active = true;
        card.ScaleTo(cardDragScale, ReturnDur);
    }

    private void OnCardDrag(CardVisual card, Pointer pointer)
    {
        if (!isGivingCard || card != _selectedCardTrans)
            return;
        card.WorldPosition = pointer.Position + _offset;
        draggedEmptySlots.Update(card, _playableSlotTransforms);
        if (draggedEmptySlots.Closest(card) is not Image target || target == _prevHighlightedSlotTrans)
            return;

        var hover = target.ColorTo(slotHoverColor, HoverDur);
        _prevHighlighterSlotTween?.Kill();
        _prevHighlightedSlotTrans?.ColorTo(_prevHighlighterColor, HoverDur);
        // Every slot that can be hovered is lit, and a slot just left may not be back to its colour yet.
        _prevHighlighterColor = slotHighlightColor;
        (_prevHighlightedSlotTrans, _prevHighlighterSlotTween) = (target, hover);
        hoverMarker.WorldPosition = target.WorldPosition;
        hoverMarker.Show();
    }

    private void OnCardDragEnd(CardVisual card, Pointer pointer)
    {
        if (!isGivingCard || card != _selectedCardTrans)
            return;
        if (!pointer.IsCancelled)
            draggedEmptySlots.Update(card, _playableSlotTransforms);
        var target = pointer.IsCancelled ? null : draggedEmptySlots.Closest(card);
        draggedEmptySlots.Clear();
        _selectedCardTrans = null;
        hoverMarker.Hide();
        card.OverallShadow.Active = false;

        if (target != null)
        {
            SendPlayingCard(card, gridManager.IndexOf(target));
            ResetSlotCardColors();
            return;
        }

        // Home is the card's own slot in the hand, wherever the drag began.
        var home = SlotOf(card)!;
        card.ScaleTo(home.Scale, ReturnDur);
        card.MoveToWorld(home.WorldPosition, ReturnDur).Then(() => card.SetParent(this, cardsDarkOverlayImage.SiblingIndex));
        if (_prevHighlightedSlotTrans != null)
        {
            _prevHighlighterSlotTween?.Kill();
            _prevHighlightedSlotTrans.ColorTo(_prevHighlighterColor, ReturnDur);
            _prevHighlightedSlotTrans = null;
        }
    }

    private void SendPlayingCard(CardVisual card, Slot slot)
    {
        if (!isGivingCard)
            return;
        isGivingCard = false;
        card.On.Press = card.On.DragStart = card.On.Drag = card.On.DragEnd = null;
        card.TakesInput = false;
        _prevHighlightedSlotTrans = null;
        SendPlayingCard(card);
        Play(card, slot);

        if (gameManager.roundCount >= HintButtonRound)
        {
            World.Preferences.SetInt(IsFirstGameOfChataiKey, 1);
            hintManager.ShowHintButton();
        }
        hintManager.ToggleHintGlow(isActive: false);
    }
}
