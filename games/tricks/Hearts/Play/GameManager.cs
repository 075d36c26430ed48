namespace SubGames.CardGames.Hearts;

/// <summary>The round controller of Hearts: deals, runs the pass of three cards, plays the thirteen tricks of each round from the
/// two of clubs, scores hearts and the queen of spades with shooting the moon, and hands the totals to the scoreboard until a
/// seat has 100.</summary>
public sealed class GameManager : Component
{
    private List<CardVisual> _cardTransforms = [];
    private List<HeartsCard> _cards = [];
    private readonly List<CardVisual> _playedCardTransforms = [];
    private readonly List<HeartsCard> _playedCards = [];
    private readonly List<CardVisual>[] _playerITradedCardTransforms = new List<CardVisual>[HeartsRules.Seats];
    private readonly List<HeartsCard>[] _playerITradedCards = new List<HeartsCard>[HeartsRules.Seats];
    private int _dealerIndex;
    private int _adRoundCount;
    private int _handSequenceIndex;
    private int _handWinnerIndex = -1;
    private int _handCount;
    private int _tradeCardSelectCompleteCounter;

    public GameManager(HeartsTable table)
    {
        Table = table;
        Round = new Scope(this);
        clientScript = new Player(this);
        players = [clientScript, new Ai(this, 1), new Ai(this, 2), new Ai(this, 3)];
    }

    public HeartsTable Table { get; }

    /// <summary>Holds the round's timers and card tweens.</summary>
    public Scope Round { get; }

    public Player clientScript { get; }

    public IReadOnlyList<PlayerAndAi> players { get; }

    /// <summary>When true, every round is one without passing.</summary>
    public bool isTesting { get; init; }

    /// <summary>The game totals by seat.</summary>
    public List<int> gamePlayerScores { get; } = [0, 0, 0, 0];

    /// <summary>The points each seat has taken in this round.</summary>
    public List<int> currRoundPlayerScores { get; private set; } = [0, 0, 0, 0];

    /// <summary>The current trick, by seat; empty slots have not played yet.</summary>
    public HeartsCard?[] currHandPlayedCards { get; } = new HeartsCard?[HeartsRules.Seats];

    public CardVisual?[] currHandPlayedCardTransforms { get; } = new CardVisual?[HeartsRules.Seats];

    /// <summary>The seats of the current trick in playing order, the leader first.</summary>
    public List<int> handSequence { get; private set; } = HeartsRules.GetHandSequence(0);

    public int currHandPlayedCardsCount { get; private set; }

    /// <summary>The passing mode of the round: 1 left, 2 right, 3 across, 0 or 4 none.</summary>
    public int tradeRoundCount { get; private set; }

    public int roundCount { get; private set; }

    public bool isPassingCards { get; private set; }

    /// <summary>A card with points has been played this round.</summary>
    public bool isPointCardPlayed { get; private set; }

    public bool isRoundOver { get; private set; }

    /// <summary>Tricks completed this round.</summary>
    public int TricksDone { get; private set; }

    /// <summary>How often an interstitial has been asked for.</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>Each seat's pass of this round, once all four are in.</summary>
    public IReadOnlyList<List<HeartsCard>> TradedCards => _playerITradedCards;

    public int GetPlayerITradePartner(int playerIndex)
    {
        int partner = HeartsRules.GetTradePartner(tradeRoundCount, playerIndex);
        if (tradeRoundCount > HeartsRules.PassAcross)
            tradeRoundCount = 0;
        return partner;
    }

    /// <summary>The scoreboard's next round: gathers the 52 played cards into the deck and deals again.</summary>
    public void ResetRound()
    {
        if (!isRoundOver)
            return;

        Table.Kit.Restack(_playedCardTransforms);
        foreach (var card in _playedCardTransforms)
        {
            card.TakesInput = false;
            card.Show();
        }
        foreach (var seat in players)
            seat.ResetRound();
        (_cardTransforms, _cards) = ([.. _playedCardTransforms], [.. _playedCards]);
        _playedCardTransforms.Clear();
        _playedCards.Clear();
        currRoundPlayerScores = [0, 0, 0, 0];
        _handCount = 0;
        InitRound();
    }

    /// <summary>The pass panel's button in a round without passing, and the end of the exchange: the tricks begin.</summary>
    public void OnTradeContinue()
    {
        SetDealer();
        InitHand();
    }

    protected override void OnStarted()
    {
        _cardTransforms = Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        _cards = [.. CardsHelper.GetCards().Select(HeartsCard.From)];
        InitRound();
    }

    private void InitRound()
    {
        var animation = Table.Kit.Animation;
        Round.After(animation.shuffleCardsToHandDuration, Table.ShuffleSound.Play);
        animation.ShuffleDeckAnim(_cardTransforms, isShufflingSideways: true, DistributeCards, isCardsScalingInAnimation: false, Round);
        CardsHelper.ShuffleLists(_cardTransforms, _cards);

        (_adRoundCount, roundCount, tradeRoundCount) = (_adRoundCount + 1, roundCount + 1, tradeRoundCount + 1);
        Log.Debug($"__InitRound: round {roundCount}");
        if (_adRoundCount == 3)
        {
            InterstitialRequests++;
            AdManager.instance?.ShowInterstitialAd();
            _adRoundCount = 0;
        }
        if (isTesting)
            (tradeRoundCount, roundCount) = (HeartsRules.NoPass, HeartsRules.NoPass);
        (isPointCardPlayed, isRoundOver, _handWinnerIndex, TricksDone) = (false, false, -1, 0);
    }

    private void DistributeCards()
    {
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            List<CardVisual> visuals = [.. _cardTransforms.Take(HeartsRules.HandSize)];
            List<HeartsCard> cards = [.. _cards.Take(HeartsRules.HandSize)];
            _cardTransforms.RemoveRange(0, HeartsRules.HandSize);
            _cards.RemoveRange(0, HeartsRules.HandSize);
            var player = players[seat];

            // The seat takes its cards as they start to fly, and lays them straight out into its hand.
            Round.After(seat * Timings.distributeNextPlayerDelay, () =>
            {
                Table.DealSound.Play();
                player.SetCards(visuals, cards);
            });
        }
        Round.After((HeartsRules.Seats - 1) * Timings.distributeNextPlayerDelay + Timings.tradeDelay, InitCardTrading);
    }

    private void SetDealer() => _dealerIndex = Enumerable.Range(0, HeartsRules.Seats).First(seat => players[seat].IsPlayerDealer());

    private void InitCardTrading()
    {
        Array.Clear(_playerITradedCardTransforms);
        Array.Clear(_playerITradedCards);
        _tradeCardSelectCompleteCounter = 0;
        Table.UI.ShowTradeCardsPanel(tradeRoundCount, roundCount);
        if (tradeRoundCount == HeartsRules.NoPass)
        {
            tradeRoundCount = 0;
            isPassingCards = false;
            return;
        }

        isPassingCards = true;
        foreach (var seat in players)
            seat.TradeCards(OnTradeCardSelectComplete);
    }

    private void OnTradeCardSelectComplete(List<CardVisual> visuals, List<HeartsCard> cards, int playerIndex)
    {
        (_playerITradedCardTransforms[playerIndex], _playerITradedCards[playerIndex]) = (visuals, cards);
        if (++_tradeCardSelectCompleteCounter < HeartsRules.Seats)
            return;

        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            int partner = GetPlayerITradePartner(seat);
            players[partner].AddTradedCards(_playerITradedCardTransforms[seat], _playerITradedCards[seat], seat);
        }
        Round.After(Timings.tradeContinueDelay, OnTradeContinue);
    }

    private void InitHand()
    {
        Array.Clear(currHandPlayedCards);
        Array.Clear(currHandPlayedCardTransforms);
        (_handSequenceIndex, currHandPlayedCardsCount) = (0, 0);
        if (++_handCount > HeartsRules.HandSize)
        {
            OnRoundEnd();
            return;
        }

        handSequence = HeartsRules.GetHandSequence(_handWinnerIndex < 0 ? _dealerIndex : _handWinnerIndex);
        players[handSequence[0]].GiveCard(currHandPlayedCards, PlayPlayerCard);
    }

    private void PlayPlayerCard(CardVisual cardVisual, HeartsCard card, int playerIndex)
    {
        (currHandPlayedCardTransforms[playerIndex], currHandPlayedCards[playerIndex]) = (cardVisual, card);
        _playedCardTransforms.Add(cardVisual);
        _playedCards.Add(card);
        isPointCardPlayed |= card.Point > 0;
        _handSequenceIndex++;
        currHandPlayedCardsCount++;
        Table.UI.MovePlayedCard(cardVisual, playerIndex);

        if (currHandPlayedCardsCount == HeartsRules.Seats)
        {
            Round.After(Timings.trickResolveDelay, DeclareHandWinner);
            return;
        }

        int next = handSequence[_handSequenceIndex];
        Round.After(next == Player.Seat ? Timings.humanAskDelay : Timings.computerAskDelay,
            () => players[next].GiveCard(currHandPlayedCards, PlayPlayerCard));
    }

    /// <summary>The seat whose card takes the trick: the highest of the suit led.</summary>
    public int GetWinner()
    {
        var inOrder = handSequence.Select(seat => currHandPlayedCards[seat]!).ToList();
        return handSequence[HeartsRules.GetWinnerIndex(inOrder)];
    }

    private void DeclareHandWinner()
    {
        int winner = GetWinner();
        currRoundPlayerScores[winner] += currHandPlayedCards.Sum(card => card!.Point);
        _handWinnerIndex = winner;
        TricksDone++;
        Table.UI.DeclareWinnerAnimation([.. currHandPlayedCardTransforms.Select(card => card!)], [.. currHandPlayedCards.Select(card => card!)],
            winner, InitHand);
    }

    private void OnRoundEnd()
    {
        var scored = HeartsRules.ScoreRound(currRoundPlayerScores);
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
            gamePlayerScores[seat] += scored[seat];
        isRoundOver = true;
        Table.Scoreboard.ShowScoreboard([.. gamePlayerScores]);
    }
}
