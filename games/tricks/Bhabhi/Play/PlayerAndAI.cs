namespace SubGames.CardGames.Bhabhi;

/// <summary>A Bhabhi seat: its sorted hand and its card count. The controller asks it for a card, and it answers once through
/// the callback it was given.</summary>
public abstract class PlayerAndAI(GameManager game, int seat)
{
    public int playerIndex => seat;

    protected GameManager gameManager => game;

    public TrickSeatView View => game.Table.Seats[seat];

    public List<CardVisual> distributedCardTransList { get; private set; } = [];

    public List<BhabhiCard> distributedCards { get; private set; } = [];

    /// <summary>Positions in the hand that may be played now.</summary>
    public List<int> playableCardsIndexes { get; protected set; } = [];

    /// <summary>The cards join the hand, which is sorted again.</summary>
    public virtual void SetCards(List<BhabhiCard> cards, List<CardVisual> cardTransList)
    {
        var (visuals, hand) = (new List<CardVisual>([.. distributedCardTransList, .. cardTransList]), new List<BhabhiCard>([.. distributedCards, .. cards]));
        TrickRules.SortHand(ref visuals, ref hand);
        (distributedCardTransList, distributedCards) = (visuals, hand);
        SetCardCount();
    }

    public virtual void OnCardsDistributed() { }

    /// <summary>Works out the cards that may be played; the seat then hands one over through the callback.</summary>
    public virtual void GiveCard(List<BhabhiCard> playedCards, int index, Action<BhabhiCard, CardVisual, int> getCardFromPlayers) =>
        playableCardsIndexes = BhabhiRules.GetPlayableIndexes(distributedCards, playedCards);

    public void SetCardCount() => View.SetLabel(distributedCards.Count.ToText());

    public void ResetTrickCount() => View.SetLabel("0");

    protected void RemoveCard(int index)
    {
        distributedCardTransList.RemoveAt(index);
        distributedCards.RemoveAt(index);
        playableCardsIndexes = [];
        SetCardCount();
    }
}
