namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>A seat at the table, with its hand. The managers ask it questions, each of which it answers once, when it is ready.</summary>
public abstract class PlayerAndAI(GameManager gameManager, int seat) : TableManager(gameManager)
{
    public int playerIndex => seat;

    public TwentyNineSeatView View => UI.SeatViews[seat];

    /// <summary>Given when the scene starts.</summary>
    public TwentyNinePlayerProfile tnPlayerProfile { get; set; } = null!;

    /// <summary>The hand, grouped by suit. The game data holds this very list.</summary>
    public List<TwentyNineCard> distributedCardsList { get; private set; } = [];

    protected SeatVoice Voice => tnPlayerProfile.Voice;

    protected IEnumerable<CardVisual> Visuals => distributedCardsList.Select(Game.deckManager.VisualOf);

    protected bool IsResuming => Game.resumeGameplayManager.isGameResuming;

    /// <summary>Answers with a bid or <see cref="Auction.Pass"/>.</summary>
    public abstract void SetBid(Auction auction, Action<int> callback);

    public abstract void SetTrumpCard(Action<TNCardType> callback);

    /// <summary>Like the other two challenges, answers true to take it and false to pass.</summary>
    public abstract void DoDoubleOrPass(Action<bool> callback);

    public abstract void DoRedoubleOrPass(Action<bool> callback);

    public abstract void DoSingleHandOrPass(Action<bool> callback);

    /// <summary>Answers with a card of the hand. It is up to the seat to follow suit.</summary>
    public abstract void PlayerGivesCard(Action<TwentyNineCard> callback);

    public void OnBidEnd(int bidWinnerPlayerIndex, int bid)
    {
        if (bidWinnerPlayerIndex == seat)
            View.SetBidText(bid);
        View.BidBubble.Close();
    }

    public bool IsPlayerHoldingMarriage(TNCardType trumpCardType) => distributedCardsList.HasMarriagePairInTrump(trumpCardType);

    /// <summary>Adds a packet to the hand.</summary>
    public virtual void SetCards(List<TwentyNineCard> cards)
    {
        Data.playerToCards[seat] = distributedCardsList = TwentyNineUtility.ArrangeCardsByCardType([.. distributedCardsList, .. cards]);
        RepositionCards();
    }

    public void RemoveCard(TwentyNineCard card)
    {
        distributedCardsList.Remove(card);
        RepositionCards();
    }

    public virtual void ResetRoundData()
    {
        distributedCardsList = [];
        View.ResetRoundData();
    }

    protected abstract void RepositionCards();
}
