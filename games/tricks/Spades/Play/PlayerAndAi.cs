namespace SubGames.CardGames.Spades;

/// <summary>A Spades seat: its sorted hand, the cards it may play, and its label of tricks over bid. The controller asks it for a
/// bid and for cards, and it answers each once through the callback it was given.</summary>
public abstract class PlayerAndAi(GameManager game, int seat)
{
    public int playerIndex => seat;

    protected GameManager gameManager => game;

    public TrickSeatView View => game.Table.Seats[seat];

    public List<CardVisual> distributedCardTransforms { get; private set; } = [];

    public List<Card> distributedCards { get; private set; } = [];

    /// <summary>Positions in the hand that may be played now.</summary>
    public List<int> playableCardsIndexes { get; protected set; } = [];

    /// <summary>This round's bid; 0 is nil.</summary>
    public int bidAmount { get; protected set; }

    /// <summary>Takes the hand, sorts it and lays it out.</summary>
    public virtual void SetCards(List<CardVisual> cardVisuals, List<Card> cards)
    {
        TrickRules.SortHand(ref cardVisuals, ref cards);
        (distributedCardTransforms, distributedCards) = (cardVisuals, cards);
        RepositionCards();
    }

    public abstract void GiveBidAmount(Action<int, int> callback);

    /// <summary>Works out the cards that may be played; the seat then hands one over through the callback.</summary>
    public virtual void GiveCard(List<Card> trick, Action<CardVisual, Card, int> callback) =>
        playableCardsIndexes = SpadesRules.GetPlayableIndexes(distributedCards, trick, game.isTrumpPlayed);

    public void SetBidAmountText(int tricksWon) => View.SetLabel($"{tricksWon.ToText()} / {bidAmount.ToText()}");

    public void ResetBidAmountText()
    {
        bidAmount = 0;
        View.SetLabel("0 / 0");
    }

    /// <summary>The bid heuristic over the hand.</summary>
    public int GetBidAmount() => TrickComputer.BidCall(distributedCards);

    protected abstract void RepositionCards();

    protected void RemoveCard(int index)
    {
        distributedCardTransforms.RemoveAt(index);
        distributedCards.RemoveAt(index);
        playableCardsIndexes = [];
    }
}
