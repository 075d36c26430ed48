using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>The grid on screen: its slots, the cards laid on them, and the scoring of each placement.</summary>
/// <remarks>The node is the holder of the slots, which stand on it from its lower left corner.</remarks>
public sealed class GridManager : Node
{
    private const float CentreCardDur = 0.35f;
    private const float CentreCardDelay = 0.23f;
    private const float HumanMoveDur = 0.15f;
    private const float ComputerMoveDur = 0.45f;
    private const float SettleDur = 0.35f;
    private const float MatchDelay = 0.5f;

    /// <summary>White, to be tinted.</summary>
    private static readonly Box s_slotArt = new(Color.White, 14);

    private readonly Image[,] _slots;
    private readonly Dictionary<Node, Slot> _indexOfSlot = [];
    private int _currMatchScoreCount;

    /// <param name="slotSize">The slot template's size, from which the gaps between slots follow.</param>
    public GridManager(Board board, Vector2 holderSize, Vector2 slotSize)
    {
        Board = board;
        Size = holderSize;
        SlotSize = slotSize;
        rowGapPerCard = (holderSize.X - slotSize.X * board.rows) / (board.rows + 1);
        colGapPerCard = (holderSize.Y - slotSize.Y * board.cols) / (board.cols + 1);
        _slots = new Image[board.cols, board.rows];
    }

    /// <summary>Raised when the empty grid has popped up.</summary>
    public event Action? PopUpEnded;

    /// <summary>Raised with a placement's points once its combinations have been shown.</summary>
    public event Action<int>? MatchAnimationEnded;

    public Board Board { get; }

    public Vector2 SlotSize { get; }

    public float rowGapPerCard { get; }

    public float colGapPerCard { get; }

    public required UIManager uiManager { get; init; }

    public required Color normalHighlightColor { get; init; }

    public Dictionary<Card, CardVisual> cardToCardTransDictionary { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>What a slot pops up to.</summary>
    public float slotScale { get; init; } = 1.05f;

    /// <summary>The scale of a card that lies on the grid.</summary>
    public float cardScaleInBoard { get; init; } = 1.05f;

    public float emptySlotScaleDur { get; init; } = 0.3f;

    public float nextEmptySlotSpawnDelay { get; init; } = 0.2f;

    public Image SlotAt(Slot slot) => _slots[slot.Y, slot.X];

    public Slot IndexOf(Node slot) => _indexOfSlot[slot];

    /// <summary>The middle of a slot, from the holder's lower left.</summary>
    public Vector2 GetCardIPosition(int y, int x) => new(
        rowGapPerCard + SlotSize.X / 2 + x * (SlotSize.X + rowGapPerCard),
        colGapPerCard + SlotSize.Y / 2 + y * (SlotSize.Y + colGapPerCard));

    /// <summary>Builds the empty slots and pops them up.</summary>
    public void SetGridEmptyCards()
    {
        foreach (var slot in Board.Slots)
        {
            var image = Add(new Image(s_slotArt, SlotSize.X, SlotSize.Y)
            {
                Name = $"Slot: {slot.Y} {slot.X}",
                Anchor = Anchor.BottomLeft,
                Position = GetCardIPosition(slot.Y, slot.X),
                Scale = Vector2.Zero,
                Color = normalHighlightColor,
            });
            _slots[slot.Y, slot.X] = image;
            _indexOfSlot[image] = slot;
        }
        Run(PopUpOnceUncovered());
    }

    // The slots wait for the cover of the scene change to lift, so that the player sees the whole grid build from its corner
    // rather than find it half grown.
    private IEnumerable<Wait> PopUpOnceUncovered()
    {
        yield return Wait.Until(() => HelperSceneManager.mInstance?.IsCovering != true);
        ShowGridPopUpAnimation();
    }

    /// <summary>The slots grow in bands from the lower left corner.</summary>
    public void ShowGridPopUpAnimation()
    {
        foreach (var slot in Board.Slots)
            SlotAt(slot).ScaleTo(slotScale, emptySlotScaleDur).Delay(nextEmptySlotSpawnDelay * Math.Min(slot.X, slot.Y));
        After(nextEmptySlotSpawnDelay * Board.cols + emptySlotScaleDur, () => PopUpEnded?.Invoke());
    }

    /// <summary>Lays the centre cards face up, one after another, and then calls <paramref name="laid"/>.</summary>
    public void SetCenterCards(IReadOnlyList<CardVisual> visuals, IReadOnlyList<Card> cards, Action laid)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            var slot = Board.GetCenterCardSlot(i);
            Board[slot] = cards[i];
            var visual = visuals[i];
            visual.SetParent(this);
            (visual.WorldPosition, visual.Scale) = (SlotAt(slot).WorldPosition, Vector2.Zero);
            visual.Show();
            var grow = visual.ScaleTo(cardScaleInBoard, CentreCardDur).Delay(CentreCardDelay * i);
            After(CentreCardDelay * i, () => CardsAnimation.FlipCard(visual, CentreCardDur));
            if (i == cards.Count - 1)
                grow.Then(laid);
        }
    }

    /// <summary>A seat's card lands on an empty slot; its combinations are shown half a second later.</summary>
    public void SetCardToEmptySlot(Slot slot, CardVisual visual, Card card, int playerIndex)
    {
        Board[slot] = card;
        var matches = Board.DetectMatch(slot);
        visual.SetParent(this);
        visual.KillTweens(TweenChannel.Transform);
        visual.MoveToWorld(SlotAt(slot).WorldPosition, playerIndex == 0 ? HumanMoveDur : ComputerMoveDur);
        visual.ScaleTo(cardScaleInBoard, SettleDur);
        visual.RotateTo(0, SettleDur);
        if (playerIndex != 0)
            CardsAnimation.FlipCard(visual, SettleDur);
        After(MatchDelay, () => AnimateMatchDatas(matches));
    }

    private void AnimateMatchDatas(List<MatchData> matches)
    {
        _currMatchScoreCount = ChataiRules.GetTotalPoints(matches);
        if (matches.Count == 0)
        {
            OnMatchAnimationEnd();
            return;
        }
        List<CardVisual> visuals = [.. matches.SelectMany(match => match.cards).Select(card => cardToCardTransDictionary[card])];
        uiManager.DoMatchSliderAnim(matches, visuals, OnMatchAnimationEnd);
    }

    private void OnMatchAnimationEnd() => MatchAnimationEnded?.Invoke(_currMatchScoreCount);
}
