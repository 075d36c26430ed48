/*
 * Drives a game as a chain of callbacks, with no update loop. InitiateRound builds and deals the
 * deck, the calls pass from seat 3 down to seat 0, and then InitiateHand asks the leader for a
 * card. Each played card returns through SetPlayedCardFromPlayer and its animation, which asks the
 * next seat or, after the fourth, has DeclareWinner collect the trick and return to InitiateHand.
 * After thirteen tricks OnRoundEnd scores the round and either ends the game or allows another
 * InitiateRound. Cards and their visuals are kept in paired lists, where one index must mean the
 * same card in both.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>The round controller of Call Break and Call Bridge: the deck of each round, the deal, the calls, the tricks, the
/// scores and totals, and the end of the game. Each step starts in the completion of the one before.</summary>
public sealed class GameManager : Component
{
    private const int AdRoundInterval = 3;

    private Rng? _delays;
    private List<CallBreakCard> _deck = [];
    private List<CardVisual> _deckTransList = [];
    /// <summary>
    /// Seats in play order for the current trick; a position in the trick is an index into this
    /// list, not a seat number.
    /// </summary>
    private List<int> _handSequence = [];
    private int _currCardDistributorIndex;
    /// <summary>
    /// Tricks started in this round, from 0 to 13.
    /// </summary>
    private int _handCount;
    /// <summary>
    /// The seat that won the last trick; -1 until the round's first trick is won, which makes the
    /// dealer decide the lead.
    /// </summary>
    private int _handWinnerIndex = -1;
    private int _adRoundCount;

    public GameManager(CallBreakTable table)
    {
        // The table must be set before the Player is made, because its constructor reaches the
        // human's hand through it.
        Table = table;
        Round = new Scope(this);
        gameAnimations = new GameAnimations(this);
        clientScript = new Player(this);
        // The list index is the seat number, and the rest of the class relies on that.
        playerScripts = [clientScript, new AI(this, 1), new AI(this, 2), new AI(this, 3)];
    }

    public CallBreakTable Table { get; }

    /// <summary>Holds the round's timers and card tweens.</summary>
    public Scope Round { get; }

    public GameAnimations gameAnimations { get; }

    public Player clientScript { get; }

    public IReadOnlyList<PlayerAndAI> playerScripts { get; }

    /// <summary>True for Call Break, false for Call Bridge.</summary>
    public bool isCallBreak { get; set; } = true;

    /// <summary>The descriptor whose name chooses Call Break; any other plays Call Bridge.</summary>
    public required MiniGameObject mCallBreakMiniGameObject { get; init; }

    /// <summary>Shows the variant's name.</summary>
    public required Text mBoardGameNameText { get; init; }

    public List<CallBreakCard>[] DistributingPlayerCards { get; } = [[], [], [], []];

    public List<CardVisual>[] DistributingPlayerCardsTransList { get; } = [[], [], [], []];

    /// <summary>Every card of the finished tricks of this round, trick after trick, each in play order.</summary>
    public List<CallBreakCard> mPrevRoundDeck { get; } = [];

    public List<CardVisual> mPrevRoundDeckTransList { get; } = [];

    /// <summary>The trick in progress, the lead first.</summary>
    public List<CallBreakCard> playedCards { get; } = [];

    public List<CardVisual> playedCardsTransList { get; } = [];

    public IReadOnlyList<int> HandSequence => _handSequence;

    public float[] playerPointsSum { get; } = new float[GameLogic.Seats];

    public int Dealer => _currCardDistributorIndex;

    public int RoundCount { get; private set; }

    /// <summary>
    /// Orders a shuffled deck before it is dealt, for a test that needs a particular deal: given the shuffled cards, it answers
    /// with their indices in the new order. Null leaves the shuffle as it is.
    /// </summary>
    public Func<IReadOnlyList<CallBreakCard>, IReadOnlyList<int>?>? StackDeck { get; set; }

    public bool IsGameOver { get; private set; }

    /// <summary>The seat that won, once the game is over.</summary>
    public int WinnerIndex { get; private set; } = -1;

    /// <summary>How often an interstitial has been asked for.</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>
    /// Open only at the start and after a round that did not end the game; InitiateRound closes it
    /// at once, so a repeated call does nothing.
    /// </summary>
    public bool mCanInitNextRound { get; private set; }

    /// <summary>The scores of each round so far, in seat order.</summary>
    public List<float[]> RoundScores { get; } = [];

    public void InitiateRound()
    {
        if (IsGameOver || !mCanInitNextRound)
            return;

        mCanInitNextRound = false;
        Log.Debug("__InitiateRound: Initiate Round");
        Table.Scoreboard.HideScoreboard(null);
        _handCount = 0;
        _handWinnerIndex = -1;
        RoundCount++;
        SetDeck();
        SetCardsPlayerGet();
        gameAnimations.CardShuffleAnimation(_deckTransList, OnShuffleEnd);
        // Only the label goes back to 0 here; the counts themselves were cleared when the last
        // round was scored.
        foreach (var seat in playerScripts)
            seat.ResetTrickCount();
    }

    /// <summary>
    /// SetCards adds to the seat's own lists, so the last hand must have been played out; thirteen
    /// tricks empty it.
    /// </summary>
    public void DistributePlayerCards(int seat) =>
        playerScripts[seat].SetCards(DistributingPlayerCards[seat], DistributingPlayerCardsTransList[seat]);

    protected override void OnStarted()
    {
        // Without a current descriptor, isCallBreak keeps the value it already has.
        if (HelperSceneManager.mInstance?.mMiniGameObject is { } current)
            isCallBreak = current.mGameName == mCallBreakMiniGameObject.mGameName;
        mBoardGameNameText.Content = isCallBreak ? "Call Break" : "Call Bridge";
        _delays = World.NewRandom();
        (_currCardDistributorIndex, mCanInitNextRound) = (0, true);
        InitiateRound();
    }

    private void SetDeck()
    {
        Log.Debug("__SetDeck: Setting deck");
        // From the second round on, the deck is the record of the last one: thirteen tricks of
        // four cards give back all 52, with their visuals.
        if (mPrevRoundDeck.Count > 0)
        {
            // The record is copied before it is emptied: the deck must not be the list that is cleared.
            (_deck, _deckTransList) = ([.. mPrevRoundDeck], [.. mPrevRoundDeckTransList]);
            Log.Debug($"__SetDeck: Prev deck len = {_deck.Count}");
            mPrevRoundDeck.Clear();
            mPrevRoundDeckTransList.Clear();
            // Both lists are shuffled in one call, so that a card and its visual stay at the same
            // index.
            CardsHelper.ShuffleLists(_deckTransList, _deck);
            CardsHelper.ShuffleLists(_deckTransList, _deck);
            Table.Kit.Restack(_deckTransList);
            // Cards were hidden as their tricks were gathered, so they are made visible for the
            // new deal.
            _deckTransList.ForEach(card => card.Show());
        }
        else
        {
            Log.Debug("__SetDeck: Get and Shuffle new deck");
            _deckTransList = Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
            _deck = CardsHelper.GetCards().ConvertAll(card => new CallBreakCard(card.CardType, card.Value));
            CardsHelper.ShuffleLists(_deckTransList, _deck);
            CardsHelper.ShuffleLists(_deckTransList, _deck);
        }

        // Both lists take the same order, and both are built before either is replaced: an order
        // starting with 2 puts the card and visual from index 2 first.
        if (StackDeck?.Invoke(_deck) is { } order)
            (_deck, _deckTransList) = ([.. order.Select(i => _deck[i])], [.. order.Select(i => _deckTransList[i])]);
        Log.Debug($"__SetDeck: Current deck len = {_deck.Count}");
        Log.Debug(_deck.Count == 52 ? "__SetDeck: GameLogic: Deck set successfully" : "__SetDeck: Deck not set successfully");
    }

    private void SetCardsPlayerGet()
    {
        var hands = GameLogic.Deal(_deck, World.NewRandom());
        for (int seat = 0; seat < GameLogic.Seats; seat++)
        {
            // A hand arrives as positions in the deck, so the same positions pick its cards and
            // its visuals.
            DistributingPlayerCards[seat] = hands[seat].ConvertAll(i => _deck[i]);
            DistributingPlayerCardsTransList[seat] = hands[seat].ConvertAll(i => _deckTransList[i]);
        }
    }

    private void OnShuffleEnd() => Round.After(Timings.shuffleToDealDelay, () => gameAnimations.CardsDistributionAnimation(OnPlayerCardsDistributed));

    private void OnPlayerCardsDistributed()
    {
        Log.Debug($"Player card distributed round number: {RoundCount}");
        foreach (var seat in playerScripts)
            seat.OnCardsDistributed();

        // The first round of Call Bridge has no calls: the seats keep NoCall, and each trick
        // scores a point.
        if (!isCallBreak && RoundCount == 1)
        {
            InitiateHand();
            return;
        }

        Log.Debug("Make player 3 bid");
        // Calling starts at seat 3 whoever deals, so the human at seat 0 calls last. The computers
        // answer at once, and the chain then waits for the bid panel.
        playerScripts[3].SetPlayerCallCount(3, OnPlayerCallCountSet);
    }

    private void OnPlayerCallCountSet(int seat)
    {
        if (seat > 0)
        {
            Log.Debug($"__OnPlayerCallCountSet: Setting index {seat} call count done, moving to index {seat - 1}");
            playerScripts[seat - 1].SetPlayerCallCount(seat - 1, OnPlayerCallCountSet);
            return;
        }

        Log.Debug("__OnPlayerCallCountSet: Setting call count done, getting player cards");
        InitiateHand();
    }

    private void InitiateHand()
    {
        playedCards.Clear();
        playedCardsTransList.Clear();
        // Tested before the count goes up, so the thirteenth trick is still played and the next
        // call ends the round.
        if (_handCount == GameLogic.HandSize)
        {
            OnRoundEnd();
            return;
        }

        _handCount++;
        // With dealer 0 the first trick runs 3, 2, 1, 0; if seat 2 wins it, the next runs 2, 1, 0,
        // 3.
        _handSequence = GameLogic.GetCurrentHandSequence(_currCardDistributorIndex, _handWinnerIndex);
        playerScripts[_handSequence[0]].GiveCard(playedCards, 0, SetPlayedCardFromPlayer);
    }

    private void SetPlayedCardFromPlayer(CallBreakCard card, CardVisual cardObject, int position)
    {
        int seat = _handSequence[position];
        // The card counts as played before its pause and flight; the next seat is asked only after
        // the flight, and so sees it in the trick.
        playedCards.Add(card);
        playedCardsTransList.Add(cardObject);
        Log.Debug($"__SetPlayedCardFromPlayer: Player {seat} played {card.Value} of {card.CardType}");
        // A computer chooses at once, so its thinking time is added here; the human's card moves
        // without a pause.
        float wait = seat == Player.Seat ? 0 : _delays!.Range(Timings.minPlayerCardDur, Timings.maxPlayerCardDur);
        Round.After(wait, () =>
            gameAnimations.PlayerPlayedCardsAnimation(cardObject, position, seat, OnPlayedCardsAnimationComplete));
    }

    private void OnPlayedCardsAnimationComplete(int position)
    {
        if (position + 1 > 3)
        {
            DeclareWinner();
            return;
        }

        playerScripts[_handSequence[position + 1]].GiveCard(playedCards, position + 1, SetPlayedCardFromPlayer);
    }

    private void DeclareWinner()
    {
        int winningPosition = GameLogic.GetWInnerIndex(playedCards);
        // The rules answer with a position in the trick, which the play order turns into a seat:
        // in the order 2, 1, 0, 3, position 0 is seat 2.
        _handWinnerIndex = _handSequence[winningPosition];
        Log.Debug($"Winner index = {_handWinnerIndex}");
        // The record has two uses: the computers judge their leads by it during the round, and
        // SetDeck makes the next deck from it.
        mPrevRoundDeck.AddRange(playedCards);
        mPrevRoundDeckTransList.AddRange(playedCardsTransList);

        // The delayed animation gets its own copy, as the shared list is emptied for each new
        // trick.
        CardVisual[] trick = [.. playedCardsTransList];
        int winner = _handWinnerIndex;
        Round.After(Timings.trickCollectDelay, () => gameAnimations.HandWinnerCardsAnimation(
            trick, trick[winningPosition], winner, UpdatePlayerHandWinCount, InitiateHand));
    }

    private void UpdatePlayerHandWinCount(int seat) => playerScripts[seat].PlayerWonHand();

    private void OnRoundEnd()
    {
        Log.Debug("__OnRoundEnd: Round ended");
        // ToArray works the scores out now; left lazy, they would read the trick counts after the
        // loop below has set them to 0. In Call Break, a call of 3 with five tricks gives 3.2, and
        // with two tricks -3.
        var scores = playerScripts.Select(seat =>
            GameLogic.GetPlayerScore(seat.targetHandWinCount, seat.handWinCount, isCallBreak, RoundCount)).ToArray();
        RoundScores.Add(scores);
        for (int seat = 0; seat < GameLogic.Seats; seat++)
        {
            playerPointsSum[seat] = GameLogic.AddToTotal(playerPointsSum[seat], scores[seat]);
            playerScripts[seat].handWinCount = 0;
        }
        Table.Scoreboard.AddRound(RoundCount, scores, playerPointsSum);

        // The deal passes to the seat numbered below: 0, 3, 2, 1, then 0 again.
        _currCardDistributorIndex = GameLogic.NextDealer(_currCardDistributorIndex);
        // Every third finished round asks for an interstitial, and the request is counted even
        // when there is no ad manager.
        if (++_adRoundCount == AdRoundInterval)
        {
            InterstitialRequests++;
            AdManager.instance?.ShowInterstitialAd();
            _adRoundCount = 0;
        }

        // Call Break ends after its fifth round, Call Bridge once a total reaches 13; the totals
        // must already include this round.
        if (GameLogic.IsGameOver(playerPointsSum, RoundCount, isCallBreak))
        {
            (IsGameOver, WinnerIndex) = (true, GameLogic.GetMatchWinnerIndex(playerPointsSum));
            Table.Scoreboard.ShowScoreboard(isGameOver: true, WinnerIndex);
            mCanInitNextRound = false;
        }
        else
        {
            Table.Scoreboard.ShowScoreboard(isGameOver: false, -1);
            // This only permits the next round; it starts when InitiateRound is called again.
            mCanInitNextRound = true;
        }
    }
}
