namespace SubGames.CardGames.Rummy;

/// <summary>The base of a seat's hand: its cards in the order they came, its score, and its turn's callback.</summary>
public abstract class PlayerAndAi : Node
{
    public const float RestartDestroyDelay = 0.15f;

    public required RummyVariant Variant { get; init; }

    public required int mPlayerIndex { get; init; }

    public required PlayerProfile mPlayerProfile { get; init; }

    public GameManager mGameManager { get; set; } = null!;

    public BoardCardsManager mBoardCardsManager { get; set; } = null!;

    /// <summary>The hand, in the order the cards arrived.</summary>
    public List<CardPair> playerCardTransToCardList { get; } = [];

    /// <summary>The hand's points: Gin's deadwood, Indian Rummy's penalty.</summary>
    public int mScore { get; protected set; }

    public int mDeadWoodCount => mScore;

    public float mCardMoveDur { get; init; } = 0.25f;

    public float mNewCardMoveDur { get; init; } = 0.45f;

    /// <summary>The hand between turns; one more between a take and its discard.</summary>
    public int RestingSize => Variant.HandSize;

    /// <summary>The groups that the scoreboard shows for this seat.</summary>
    public abstract List<List<RummyCard>> FinalGroups();

    protected Action? onTurnEndCallback { get; private set; }

    public IReadOnlyList<RummyCard> Cards => [.. playerCardTransToCardList.Select(pair => pair.Card)];

    public virtual void SetCards(IReadOnlyList<CardVisual> views, IReadOnlyList<RummyCard> cards)
    {
        for (int i = 0; i < views.Count; i++)
        {
            cards[i].CardHolder = mPlayerIndex == 0 ? CardHolder.PLAYER : CardHolder.AI;
            playerCardTransToCardList.Add(new CardPair(views[i], cards[i]));
        }
    }

    public virtual void TradeCard(Action callback) => onTurnEndCallback = callback;

    public void RemoveCard(RummyCard card)
    {
        int index = GetIndexOfCard(playerCardTransToCardList, card);
        if (index >= 0)
            playerCardTransToCardList.RemoveAt(index);
    }

    public static int GetIndexOfCard(IReadOnlyList<CardPair> pairs, RummyCard card)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Card == card)
                return i;
        }
        return -1;
    }

    /// <summary>Empties the hand for the next Gin round; the views go after <paramref name="delayToDestroyCards"/>.</summary>
    public virtual void OnRoundRestart(float delayToDestroyCards)
    {
        mScore = 0;
        onTurnEndCallback = null;
        CardVisual[] views = [.. playerCardTransToCardList.Select(pair => pair.View)];
        playerCardTransToCardList.Clear();
        After(delayToDestroyCards, () => Array.ForEach(views, view => view.Destroy()));
    }

    protected void EndTurn() => onTurnEndCallback?.Invoke();
}
