namespace SubGames.CardGames.Hearts;

/// <summary>A Hearts seat: its sorted hand, the cards it may play and the three it would pass. The controller asks it for a pass
/// and for cards, and it answers each once through the callback it was given.</summary>
public abstract class PlayerAndAi(GameManager game, int seat)
{
    public int playerIndex => seat;

    protected GameManager gameManager => game;

    public HeartsSeatView View => game.Table.Seats[seat];

    public List<CardVisual> distributedCardTransforms { get; protected set; } = [];

    public List<HeartsCard> distributedCards { get; protected set; } = [];

    /// <summary>Positions in the hand that may be played now.</summary>
    public List<int> playableCardIndexes { get; protected set; } = [];

    /// <summary>Positions in the hand of the three cards the seat would pass.</summary>
    public List<int> tradeCardHighest3CardIndexes { get; private set; } = [];

    /// <summary>Takes the hand, sorts it and lays it out.</summary>
    public virtual void SetCards(List<CardVisual> cardVisuals, List<HeartsCard> cards)
    {
        (distributedCardTransforms, distributedCards) = (cardVisuals, cards);
        SortCardsByColorAndValue();
        RepositionCards();
    }

    /// <summary>Works out the three cards to pass; the seat then hands three over through the callback.</summary>
    public virtual void TradeCards(Action<List<CardVisual>, List<HeartsCard>, int> callback) =>
        tradeCardHighest3CardIndexes = HeartsRules.GetTradeIndexes(distributedCards);

    /// <summary>Takes in the three cards passed to it, and sorts the hand again.</summary>
    public virtual void AddTradedCards(List<CardVisual> cardVisuals, List<HeartsCard> cards, int prevCardOwnerIndex)
    {
        (distributedCardTransforms, distributedCards) = ([.. distributedCardTransforms, .. cardVisuals], [.. distributedCards, .. cards]);
        SortCardsByColorAndValue();
        RepositionCards();
    }

    /// <summary>Works out the cards that may be played; the seat then hands one over through the callback.</summary>
    public virtual void GiveCard(IReadOnlyList<HeartsCard?> trick, Action<CardVisual, HeartsCard, int> callback) =>
        playableCardIndexes = HeartsRules.GetPlayableIndexes(distributedCards, trick[game.handSequence[0]], game.isPointCardPlayed);

    public virtual void ResetRound() => View.ResetRound();

    /// <summary>Whether the hand holds the two of clubs, and so leads the first trick.</summary>
    public bool IsPlayerDealer() => distributedCards.Exists(HeartsRules.IsTwoOfClubs);

    protected abstract void RepositionCards();

    protected void RemoveCard(int index)
    {
        distributedCardTransforms.RemoveAt(index);
        distributedCards.RemoveAt(index);
        playableCardIndexes = [];
    }

    private void SortCardsByColorAndValue()
    {
        var (visuals, cards) = (distributedCardTransforms, distributedCards);
        TrickRules.SortHand(ref visuals, ref cards);
        (distributedCardTransforms, distributedCards) = (visuals, cards);
    }
}
