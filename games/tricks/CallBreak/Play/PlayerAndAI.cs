namespace SubGames.CardGames.CallBreak;

/// <summary>A seat at the table: its sorted hand, the cards it may play, its tricks and its call. The round controller asks it
/// one question at a time, and it answers each once, through the callback it was given.</summary>
public abstract class PlayerAndAI(GameManager game, int seat)
{
    /// <summary>No call yet, as through the first round of Call Bridge.</summary>
    public const int NoCall = -1;

    public int playerIndex => seat;

    protected GameManager gameManager => game;

    public TrickSeatView View => gameManager.Table.Seats[seat];

    public List<CardVisual> distributedCardTransList { get; private set; } = [];

    public List<CallBreakCard> distributedCards { get; private set; } = [];

    /// <summary>Positions in the hand that the seat may play now; empty outside its turn.</summary>
    public List<int> playableCardsIndexes { get; private set; } = [];

    public int handWinCount { get; set; }

    public int targetHandWinCount { get; set; } = NoCall;

    public virtual void SetCards(List<CallBreakCard> cards, List<CardVisual> cardObjects)
    {
        distributedCards.AddRange(cards);
        distributedCardTransList.AddRange(cardObjects);
        SortCards();
    }

    public virtual void OnCardsDistributed() { }

    public abstract void SetPlayerCallCount(int seatIndex, Action<int> callback);

    public void PlayerWonHand()
    {
        handWinCount++;
        UpdateTrickCountText();
    }

    /// <summary>Works out the cards that may be played; the seat then hands one over through the callback.</summary>
    public virtual void GiveCard(List<CallBreakCard> trick, int position, Action<CallBreakCard, CardVisual, int> callback) =>
        playableCardsIndexes = GameLogic.GetPlayableIndexes(distributedCards, trick, gameManager.isCallBreak);

    public void UpdateTrickCountText() => View.SetLabel(targetHandWinCount == NoCall
        ? handWinCount.ToText()
        : $"{handWinCount.ToText()} / {targetHandWinCount.ToText()}");

    public void ResetTrickCount() => View.SetLabel("0");

    /// <summary>Takes a card out of the hand, once it has been handed over.</summary>
    protected void RemoveCard(int index)
    {
        distributedCards.RemoveAt(index);
        distributedCardTransList.RemoveAt(index);
        playableCardsIndexes = [];
    }

    private void SortCards()
    {
        var visuals = distributedCardTransList;
        var cards = distributedCards;
        TrickRules.SortHand(ref visuals, ref cards);
        (distributedCardTransList, distributedCards) = (visuals, cards);
    }
}
