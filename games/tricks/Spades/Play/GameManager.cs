namespace SubGames.CardGames.Spades;

/// <summary>The round controller of Spades: deals, takes the four bids, runs the thirteen tricks of each round with spades
/// trump, and hands the round to the scoreboard until a team reaches 500.</summary>
public sealed class GameManager : Component
{
    private List<CardVisual> _cardTransforms = [];
    private List<Card> _cards = [];
    private readonly List<CardVisual> _playedCardTransforms = [];
    private readonly List<Card> _playedCards = [];
    private int _handCount;
    private int _currHandIndex;
    private int _handWinnerIndex = -1;
    private int _bidCount;
    private int _adRoundCount;

    public GameManager(SpadesTable table)
    {
        Table = table;
        Round = new Scope(this);
        clientScript = new Player(this);
        playerScripts = [clientScript, new Ai(this, 1), new Ai(this, 2), new Ai(this, 3)];
    }

    public SpadesTable Table { get; }

    /// <summary>Holds the round's timers and card tweens.</summary>
    public Scope Round { get; }

    public Player clientScript { get; }

    public IReadOnlyList<PlayerAndAi> playerScripts { get; }

    /// <summary>
    /// Orders a shuffled deck before it is dealt, for a test that needs a particular deal: given the shuffled cards, it answers
    /// with their indices in the order of dealing, thirteen a seat from the human round. Null leaves the shuffle as it is.
    /// </summary>
    public Func<IReadOnlyList<Card>, IReadOnlyList<int>?>? StackDeck { get; set; }

    /// <summary>When true a round deals at once, without the shuffle.</summary>
    public bool isTesting { get; init; }

    /// <summary>Every card played this round, in play order; the computers read it to know which cards are out.</summary>
    public List<Card> mCurrRoundCards { get; } = [];

    public List<CardVisual> mCurrRoundCardTransforms { get; } = [];

    /// <summary>The trick in progress, the lead first.</summary>
    public List<Card> currHandPlayedCards { get; } = [];

    public List<CardVisual> currHandPlayedCardTransforms { get; } = [];

    public List<int> playerIBidAmount { get; private set; } = [0, 0, 0, 0];

    public List<int> playerIHandWinCount { get; private set; } = [0, 0, 0, 0];

    public List<int> handSequence { get; private set; } = [];

    /// <summary>Spades are broken: a spade has been played this round, led or not.</summary>
    public bool isTrumpPlayed { get; private set; }

    public int clientTeamScoreCount { get; private set; }

    public int opponentTeamScoreCount { get; private set; }

    public int RoundCount { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>How often an interstitial has been asked for.</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>The position in the trick of the winning card: the highest spade, else the highest of the led suit.</summary>
    public static int GetWinnerIndex(IReadOnlyList<Card> trick) => TrickRules.GetWinnerIndex(trick, SpadesRules.Trump);

    /// <summary>The scoreboard's next round: gathers the 52 played cards into the deck and deals again.</summary>
    public void ResetRound()
    {
        if (IsGameOver || _playedCardTransforms.Count == 0)
            return;

        Table.Kit.Restack(_playedCardTransforms);
        foreach (var card in _playedCardTransforms)
        {
            card.TakesInput = false;
            card.Show();
        }
        (_cardTransforms, _cards) = ([.. _playedCardTransforms], [.. _playedCards]);
        _playedCardTransforms.Clear();
        _playedCards.Clear();
        foreach (var seat in playerScripts)
            seat.ResetBidAmountText();
        InitRound();
    }

    protected override void OnStarted()
    {
        foreach (var seat in playerScripts)
            seat.ResetBidAmountText();
        _cardTransforms = Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        _cards = CardsHelper.GetCards();
        InitRound();
    }

    private void InitRound()
    {
        (playerIBidAmount, playerIHandWinCount) = ([0, 0, 0, 0], [0, 0, 0, 0]);
        (_bidCount, _handWinnerIndex, _handCount, isTrumpPlayed) = (0, -1, 0, false);
        RoundCount++;
        Log.Debug($"__InitRound: round {RoundCount}");
        CardsHelper.ShuffleLists(_cardTransforms, _cards);
        if (StackDeck?.Invoke(_cards) is { } order)
            (_cards, _cardTransforms) = ([.. order.Select(i => _cards[i])], [.. order.Select(i => _cardTransforms[i])]);
        if (isTesting)
        {
            DistributeCards();
            return;
        }

        var animation = Table.Kit.Animation;
        Round.After(animation.shuffleCardsToHandDuration, Table.ShuffleSound.Play);
        animation.ShuffleDeckAnim(_cardTransforms, isShufflingSideways: true, DistributeCards, isCardsScalingInAnimation: false, Round);
    }

    private void DistributeCards()
    {
        for (int seat = 0; seat < SpadesRules.Seats; seat++)
        {
            List<CardVisual> visuals = [.. _cardTransforms.Take(SpadesRules.HandSize)];
            List<Card> cards = [.. _cards.Take(SpadesRules.HandSize)];
            _cardTransforms.RemoveRange(0, SpadesRules.HandSize);
            _cards.RemoveRange(0, SpadesRules.HandSize);
            var player = playerScripts[seat];

            // The seat takes its cards as they start to fly, and lays them straight out into its hand.
            Round.After(seat * Timings.distributeNextPlayerCardsDelay, () =>
            {
                Table.DealSound.Play();
                player.SetCards(visuals, cards);
            });
        }
        Round.After((SpadesRules.Seats - 1) * Timings.distributeNextPlayerCardsDelay + Timings.biddingDelay, InitBidding);
    }

    private void InitBidding()
    {
        foreach (var seat in playerScripts)
            seat.GiveBidAmount(SetPlayerBid);
    }

    private void SetPlayerBid(int bidCall, int playerIndex)
    {
        playerIBidAmount[playerIndex] = bidCall;
        _bidCount++;
        if (playerIndex == 2)
            Table.UI.ShowBidPanel(bidCall);
        if (playerIndex == Player.Seat)
            Table.UI.bidPanel.Close();
        if (_bidCount == SpadesRules.Seats)
            Round.After(Timings.firstTrickDelay, InitHand);
    }

    private void InitHand()
    {
        handSequence = SpadesRules.GetHandSequence(_handWinnerIndex);
        currHandPlayedCards.Clear();
        currHandPlayedCardTransforms.Clear();
        if (_handCount == SpadesRules.HandSize)
        {
            OnRoundEnd();
            return;
        }

        _handCount++;
        _currHandIndex = 0;
        playerScripts[handSequence[0]].GiveCard(currHandPlayedCards, SetPlayedCard);
    }

    private void SetPlayedCard(CardVisual cardVisual, Card card, int playerIndex)
    {
        _playedCardTransforms.Add(cardVisual);
        _playedCards.Add(card);
        mCurrRoundCardTransforms.Add(cardVisual);
        mCurrRoundCards.Add(card);
        currHandPlayedCardTransforms.Add(cardVisual);
        currHandPlayedCards.Add(card);
        isTrumpPlayed |= card.CardType == SpadesRules.Trump;
        Table.UI.MovePlayedCard(cardVisual, playerIndex);

        if (++_currHandIndex == SpadesRules.Seats)
        {
            Round.After(Timings.trickResolveDelay, DeclareWinner);
            return;
        }

        int next = handSequence[_currHandIndex];
        Round.After(next == Player.Seat ? Timings.humanAskDelay : 0, () => playerScripts[next].GiveCard(currHandPlayedCards, SetPlayedCard));
    }

    private void DeclareWinner()
    {
        int position = GetWinnerIndex(currHandPlayedCards);
        int seat = handSequence[position];
        _handWinnerIndex = seat;
        playerIHandWinCount[seat]++;
        playerScripts[seat].SetBidAmountText(playerIHandWinCount[seat]);
        Table.UI.DeclareWinnerAnimation([.. currHandPlayedCardTransforms], position, seat, InitHand);
    }

    private void OnRoundEnd()
    {
        if (_adRoundCount != 0)
        {
            InterstitialRequests++;
            AdManager.instance?.ShowInterstitialAd();
            _adRoundCount = 0;
        }
        else
        {
            _adRoundCount = 1;
        }

        mCurrRoundCardTransforms.Clear();
        mCurrRoundCards.Clear();
        var scores = SpadesRules.GetTeamScores(playerIBidAmount, playerIHandWinCount);
        clientTeamScoreCount += scores[0];
        opponentTeamScoreCount += scores[1];
        IsGameOver = SpadesRules.IsGameOver(clientTeamScoreCount, opponentTeamScoreCount);
        Table.Scoreboard.ShowScoreboard(playerIBidAmount, playerIHandWinCount, clientTeamScoreCount, opponentTeamScoreCount, IsGameOver);
    }
}
