namespace SubGames.CardGames.Hearts;

/// <summary>The human's seat: a wide fan at the foot of the table. Before the tricks it chooses three cards on the pass panel,
/// any three, and may take a chosen card back; then a click on a bright card plays it.</summary>
public sealed class Player : PlayerAndAi
{
    public const int Seat = 0;

    private readonly Prompt<(List<CardVisual> Visuals, List<HeartsCard> Cards)> _cardTradeCompleteAction = new();
    private readonly Prompt<(CardVisual Visual, HeartsCard Card)> _giveCardCallback = new();
    private readonly Dictionary<CardVisual, int> _tradingCardTransToHolderTrans = [];
    private bool _isClickable;

    public Player(GameManager game) : base(game, Seat)
    {
        Hand.CardClicked = OnCardClick;
        Hand.IsOffered = IsOffered;
    }

    /// <summary>How far the suggested cards rise.</summary>
    public float highlightedCardYPosMove { get; init; } = 30;

    public Vector2 tradedCardScale { get; init; } = new(2);

    /// <summary>The cards chosen to pass, in the order chosen.</summary>
    public List<CardVisual> tradingCardTransforms { get; } = [];

    public List<HeartsCard> tradingCards { get; } = [];

    public int cardTradeCount => tradingCards.Count;

    /// <summary>The pass choice is open.</summary>
    public bool IsTrading => _cardTradeCompleteAction.IsOpen;

    /// <summary>A click on a bright card plays it.</summary>
    public bool IsChoosingCard => _giveCardCallback.IsOpen;

    /// <summary>Clicks on cards are taken: not while a chosen card is on its way to its slot.</summary>
    public bool IsClickable => _isClickable;

    private HumanHandView Hand => gameManager.Table.HumanHand;

    private PassPanel Panel => gameManager.Table.UI.passPanel;

    public override void TradeCards(Action<List<CardVisual>, List<HeartsCard>, int> callback)
    {
        base.TradeCards(callback);
        _cardTradeCompleteAction.Ask(chosen => callback(chosen.Visuals, chosen.Cards, playerIndex));
        _isClickable = true;
        foreach (int index in tradeCardHighest3CardIndexes)
        {
            var card = distributedCardTransforms[index];
            card.MoveYTo(Hand.PoseOf(card).Position.Y + highlightedCardYPosMove, Timings.highlightDur).In(gameManager.Round);
        }
    }

    public override void GiveCard(IReadOnlyList<HeartsCard?> trick, Action<CardVisual, HeartsCard, int> callback)
    {
        base.GiveCard(trick, callback);
        _giveCardCallback.Ask(chosen => callback(chosen.Visual, chosen.Card, playerIndex));
        HighlightCards();
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    public override void ResetRound()
    {
        base.ResetRound();
        _tradingCardTransToHolderTrans.Clear();
        Panel.ResetSlots();
    }

    /// <summary>The pass panel's button: hands the three chosen cards in; with fewer it does nothing.</summary>
    public bool OnTradingCardsSelectComplete()
    {
        if (!IsTrading || cardTradeCount < HeartsRules.PassSize)
            return false;

        List<CardVisual> visuals = [.. tradingCardTransforms];
        List<HeartsCard> cards = [.. tradingCards];
        tradingCardTransforms.Clear();
        tradingCards.Clear();
        _isClickable = false;
        foreach (var card in distributedCardTransforms)
            CardsAnimation.ColorCard(card, Color.White, Timings.cardTintDur).In(gameManager.Round);
        _cardTradeCompleteAction.Answer((visuals, cards));
        return true;
    }

    /// <summary>Whether a click on the card would do something now.</summary>
    public bool IsOffered(CardVisual card)
    {
        if (!_isClickable)
            return false;
        if (IsTrading)
            return tradingCardTransforms.Contains(card) || (cardTradeCount < HeartsRules.PassSize && distributedCardTransforms.Contains(card));
        return IsChoosingCard && playableCardIndexes.Contains(distributedCardTransforms.IndexOf(card));
    }

    protected override void RepositionCards() => Hand.LayOut(distributedCardTransforms, Timings.cardMoveDur, gameManager.Round);

    private void OnCardClick(CardVisual card)
    {
        if (!_isClickable)
            return;

        if (IsTrading)
            OnTradeClick(card);
        else if (IsChoosingCard)
            OnPlayClick(card);
    }

    private void OnTradeClick(CardVisual card)
    {
        int chosen = tradingCardTransforms.IndexOf(card);
        if (chosen >= 0)
        {
            // Taken back: it goes to the end of the hand, unsorted, and frees its slot.
            distributedCardTransforms.Add(card);
            distributedCards.Add(tradingCards[chosen]);
            tradingCardTransforms.RemoveAt(chosen);
            tradingCards.RemoveAt(chosen);
            Panel.FreeSlot(_tradingCardTransToHolderTrans[card]);
            _tradingCardTransToHolderTrans.Remove(card);
            RepositionCards();
            return;
        }

        int index = distributedCardTransforms.IndexOf(card);
        if (index < 0 || cardTradeCount == HeartsRules.PassSize)
            return;

        tradingCardTransforms.Add(card);
        tradingCards.Add(distributedCards[index]);
        distributedCardTransforms.RemoveAt(index);
        distributedCards.RemoveAt(index);
        MoveTradedCard(card);
        RepositionCards();
    }

    private void MoveTradedCard(CardVisual card)
    {
        int slot = Panel.TakeEmptyTradeCardSlot();
        _tradingCardTransToHolderTrans[card] = slot;
        _isClickable = false;
        card.KillTweens(TweenChannel.Transform);
        card.BringToFront();
        card.MoveTo(Hand.ToLocal(Panel.SlotPosition(slot)), Timings.tradeCardMoveDur).In(gameManager.Round);
        card.ScaleTo(tradedCardScale, Timings.tradeCardMoveDur).In(gameManager.Round);
        card.RotateTo(0, Timings.tradeCardMoveDur).In(gameManager.Round);
        gameManager.Round.After(Timings.tradeCardMoveDur, () => _isClickable = true);
    }

    private void OnPlayClick(CardVisual card)
    {
        int index = distributedCardTransforms.IndexOf(card);
        if (index < 0 || !playableCardIndexes.Contains(index))
        {
            Log.Debug($"__OnCardClick: Clicked card {card.Name} is not in playable cards list!");
            return;
        }

        var chosen = (card, distributedCards[index]);
        card.TakesInput = false;
        RemoveCard(index);
        HighlightCards();
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
        _giveCardCallback.Answer(chosen);
        RepositionCards();
    }

    // Dims what may not be played; with nothing to play, nothing is dim.
    private void HighlightCards()
    {
        if (playableCardIndexes.Count == 0)
            Hand.Undim();
        else
            Hand.Dim(card => playableCardIndexes.Contains(distributedCardTransforms.IndexOf(card)));
        _isClickable = true;
    }
}
