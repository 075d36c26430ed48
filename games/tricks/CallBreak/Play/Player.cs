namespace SubGames.CardGames.CallBreak;

/// <summary>The human's seat: a fan at the foot of the table, played by a click on a bright card, and calls on the bid panel.</summary>
public sealed class Player : PlayerAndAI
{
    public const int Seat = 0;

    private readonly Prompt<(CallBreakCard Card, CardVisual Visual)> _giveCardCallback = new();
    private Action<int>? _callCountCallback;
    private int _callCountIndex;

    public Player(GameManager gameManager) : base(gameManager, Seat)
    {
        Hand.CardClicked = OnPlayingCardSelect;
        Hand.IsOffered = IsPlayable;
    }

    /// <summary>Raised when the seat wants its call; the bid panel listens for it.</summary>
    public event Action? ShowBidPanelEvent;

    /// <summary>A click on a bright card plays it.</summary>
    public bool isPlayerSelectingPlayingCard => _giveCardCallback.IsOpen;

    private HumanHandView Hand => gameManager.Table.HumanHand;

    public override void SetCards(List<CallBreakCard> cards, List<CardVisual> cardObjects)
    {
        base.SetCards(cards, cardObjects);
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
            Hand.Undim();
        else
            Hand.Dim(IsPlayable);
    }

    /// <summary>Lays the hand out on a shallow arc about the fan's centre, the first card at the back.</summary>
    private void RepositionCards()
    {
        Log.Debug("RepositionCards(_): Reposition cards");
        int count = distributedCardTransList.Count;
        if (count < 1)
            return;

        Log.Debug($"SetCardPositions(): Setting {count} card positions");
        Hand.LayOut(distributedCardTransList, count <= 2 ? Timings.humanFanPairDur : Timings.humanFanMoveDur, gameManager.Round);
    }
}
