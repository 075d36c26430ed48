namespace SubGames.CardGames.CallBreak;

/// <summary>The human's seat: a fan at the foot of the table, played by a click on a bright card, and calls on the bid panel.</summary>
public sealed class Player(GameManager gameManager) : PlayerAndAI(gameManager, Seat)
{
    public const int Seat = 0;

    private const float CardSpacing = 130;
    private const float CurveAngleOffset = 9;
    private const float CurveRadiusMultiplier = 25;
    private const float PairOffset = 50;
    private const float PairAngle = 8;
    private const float StepDepth = 0.001f;

    private readonly Prompt<(CallBreakCard Card, CardVisual Visual)> _giveCardCallback = new();
    private Action<int>? _callCountCallback;
    private int _callCountIndex;

    /// <summary>Raised when the seat wants its call; the bid panel listens for it.</summary>
    public event Action? ShowBidPanelEvent;

    /// <summary>A click on a bright card plays it.</summary>
    public bool isPlayerSelectingPlayingCard => _giveCardCallback.IsOpen;

    private static Vector2 playerCardLocalScale => new(2);

    public override void SetCards(List<CallBreakCard> cards, List<CardVisual> cardObjects)
    {
        base.SetCards(cards, cardObjects);
        foreach (var card in cardObjects)
        {
            card.On.Click = _ => OnPlayingCardSelect(card);
            card.TakesInput = card.LeftShadow.Active = true;
        }
        RepositionCards();
    }

    public override void SetPlayerCallCount(int seatIndex, Action<int> callback)
    {
        (_callCountIndex, _callCountCallback) = (seatIndex, callback);
        ShowBidPanelEvent?.Invoke();
    }

    /// <summary>The bid panel's confirm hands the call in here.</summary>
    public void SetPlayerCallCount(int count)
    {
        Log.Debug($"Set player call {count}");
        targetHandWinCount = count;
        UpdateTrickCountText();
        var callback = _callCountCallback;
        _callCountCallback = null;
        callback?.Invoke(_callCountIndex);
    }

    /// <summary>The call that the bid heuristic suggests for this hand.</summary>
    public int PlayerHintBidCall() => TrickComputer.BidCall(distributedCards);

    public override void GiveCard(List<CallBreakCard> trick, int position, Action<CallBreakCard, CardVisual, int> callback)
    {
        base.GiveCard(trick, position, callback);
        _giveCardCallback.Ask(chosen => callback(chosen.Card, chosen.Visual, position));
        ColorPlayerCards(isAfterSelection: false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    /// <summary>Whether a click on the card would play it.</summary>
    public bool IsPlayable(CardVisual card) =>
        isPlayerSelectingPlayingCard && playableCardsIndexes.Contains(distributedCardTransList.IndexOf(card));

    private void OnPlayingCardSelect(CardVisual card)
    {
        Log.Debug($"__CardClick: Player Selected card {card.Name}");
        int index = distributedCardTransList.IndexOf(card);
        if (!isPlayerSelectingPlayingCard || !playableCardsIndexes.Contains(index))
            return;

        var chosen = (distributedCards[index], card);
        card.TakesInput = false;
        RemoveCard(index);
        ColorPlayerCards(isAfterSelection: true);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
        _giveCardCallback.Answer(chosen);
        RepositionCards();
    }

    private void ColorPlayerCards(bool isAfterSelection)
    {
        if (isAfterSelection || playableCardsIndexes.Count == distributedCards.Count)
        {
            distributedCardTransList.ForEach(card => card.IsDimmed = false);
            return;
        }

        foreach (var (index, card) in distributedCardTransList.Index())
            card.IsDimmed |= !playableCardsIndexes.Contains(index);
    }

    /// <summary>Lays the hand out on a shallow arc about the fan's centre, the first card at the back.</summary>
    private void RepositionCards()
    {
        Log.Debug("RepositionCards(_): Reposition cards");
        int count = distributedCardTransList.Count;
        if (count < 1)
            return;

        Log.Debug($"SetCardPositions(): Setting {count} card positions");
        var holder = gameManager.Table.HumanHand;
        float duration = count <= 2 ? Timings.humanFanPairDur : Timings.humanFanMoveDur;
        HandLayout.LayOut(distributedCardTransList, holder, GetCardPositions(count), playerCardLocalScale, duration, gameManager.Round);
        foreach (var card in distributedCardTransList.Where(card => card.IsFaceDown))
            CardsAnimation.FlipCard(card, duration).In(gameManager.Round);
    }

    private static CardPose[] GetCardPositions(int count)
    {
        if (count == 1)
            return [new(Vector2.Zero)];
        if (count == 2)
            return [new(new Vector2(-PairOffset, 0), PairAngle), new(new Vector2(PairOffset, 0), -PairAngle)];

        float radius = CurveRadiusMultiplier * CardSpacing;
        float spread = CurveAngleOffset * (count - 1) / 12;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            float f = i / (count - 1f);
            float angle = (90 + spread - 2 * spread * f) * MathF.PI / 180;
            var place = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle) - radius - StepDepth * i);
            return new CardPose(place, CurveAngleOffset - 2 * CurveAngleOffset * f);
        })];
    }
}
