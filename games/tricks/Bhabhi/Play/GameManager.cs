/*
 * Runs a round as a chain of callbacks rather than a loop. Shuffling ends in dealing, dealing
 * leads to the first hand, and each card played is recorded, animated and only then judged. That
 * judgement asks the next seat for a card, hands the pile to a taker or discards it. Both endings
 * lead back to InitiateHand, which is also where the round is found to be over. Cards and their
 * visuals travel in paired lists, so the same index must mean the same card in both.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>The round controller of Bhabhi: deals the deck, runs the hands from the ace of spades' holder, gives a stopped hand
/// to the holder of its highest card and discards a followed one, and ranks the seats as they go out.</summary>
public sealed class GameManager : Component
{
    private List<CardVisual> _deckTransList = [];
    private List<BhabhiCard> _deck = [];
    private readonly List<CardVisual> _prevRoundDeckTransList = [];
    private readonly List<BhabhiCard> _prevRoundDeck = [];
    private readonly List<BhabhiCard> _playedCards = [];
    private readonly List<CardVisual> _playedCardsTransList = [];
    private readonly List<int> _playersRanking = [];
    /// <summary>
    /// The seat, not the play position, that took or won the latest hand; -1 until the round's
    /// first hand has ended.
    /// </summary>
    private int _handWinnerIndex = -1;
    private int _currRoundAceOfSpadesHolder = -1;

    public GameManager(BhabhiTable table)
    {
        Table = table;
        Round = new Scope(this);
        clientScript = new Player(this);
        aiScripts = [new AI(this, 1), new AI(this, 2), new AI(this, 3)];
        // The list index is the seat number: the person at 0, the computers at 1 to 3. Deals,
        // counts and handSequence all rely on this order.
        playerScripts = [clientScript, .. aiScripts];
    }

    public BhabhiTable Table { get; }

    /// <summary>Holds the round's timers and card tweens.</summary>
    public Scope Round { get; }

    public Player clientScript { get; }

    public IReadOnlyList<AI> aiScripts { get; }

    public IReadOnlyList<PlayerAndAI> playerScripts { get; }

    public int playerCardsCount => BhabhiRules.HandSize;

    /// <summary>The cards of the hand in play, in play order.</summary>
    public IReadOnlyList<BhabhiCard> PlayedCards => _playedCards;

    public IReadOnlyList<CardVisual> PlayedCardTransforms => _playedCardsTransList;

    /// <summary>The discards: every fully followed hand, in play order.</summary>
    public IReadOnlyList<BhabhiCard> Discards => _prevRoundDeck;

    /// <summary>
    /// Seat numbers in play order for the current hand. The card at position i of _playedCards came
    /// from seat handSequence[i].
    /// </summary>
    public List<int> handSequence { get; private set; } = [];

    public IReadOnlyList<int> PlayersRanking => _playersRanking;

    public int AceOfSpadesHolder => _currRoundAceOfSpadesHolder;

    public int handCount { get; private set; }

    public int roundCount { get; private set; }

    /// <summary>Hands stopped by a tholla this round, and hands fully followed.</summary>
    public int ThollaCount { get; private set; }

    public int FollowedCount { get; private set; }

    public bool mIsOnline { get; private set; }

    public bool IsRoundOver { get; private set; }

    /// <summary>
    /// When the stored preference is 1, no round is started here.
    /// </summary>
    protected override void OnStarted()
    {
        mIsOnline = World.Preferences.GetInt("IsGameOnline") == 1;
        if (!mIsOnline)
            InitiateRound();
    }

    private void InitiateRound()
    {
        (handCount, _handWinnerIndex) = (0, -1);
        roundCount++;
        SetDeck();
        SetCardsPlayerGet(out var dealt, out var dealtTrans);
        Log.Debug("Shuffle cards");
        var animation = Table.Kit.Animation;
        Round.After(animation.shuffleCardsToHandDuration, Table.ShuffleSound.Play);
        animation.ShuffleDeckAnim(_deckTransList, isShufflingSideways: true, () => OnShuffleEnd(dealt, dealtTrans), isCardsScalingInAnimation: false, Round);
        foreach (var seat in playerScripts)
            seat.ResetTrickCount();
    }

    private void SetDeck()
    {
        Log.Debug("Setting deck");
        _deckTransList = Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        _deck = [.. CardsHelper.GetCards().Select(BhabhiCard.From)];
        // Both lists go into each shuffle together, because dealing cuts them at the same offsets
        // and a card has to keep its own visual.
        CardsHelper.ShuffleLists(_deckTransList, _deck);
        CardsHelper.ShuffleLists(_deckTransList, _deck);
        Log.Debug($"Current deck len = {_deck.Count}");
    }

    private void SetCardsPlayerGet(out List<BhabhiCard>[] dealt, out List<CardVisual>[] dealtTrans)
    {
        // Each seat gets one consecutive block: seat 2, for instance, starts at index 2 *
        // HandSize.
        dealt = [.. Enumerable.Range(0, BhabhiRules.Seats).Select(seat => _deck.Skip(seat * BhabhiRules.HandSize).Take(BhabhiRules.HandSize).ToList())];
        dealtTrans = [.. Enumerable.Range(0, BhabhiRules.Seats).Select(seat => _deckTransList.Skip(seat * BhabhiRules.HandSize).Take(BhabhiRules.HandSize).ToList())];
        // A lambda cannot capture an out parameter, so the search below reads the deal through a
        // local.
        var cards = dealt;
        _currRoundAceOfSpadesHolder = Enumerable.Range(0, BhabhiRules.Seats).First(seat => cards[seat].Exists(BhabhiRules.IsAceOfSpades));
    }

    private void OnShuffleEnd(List<BhabhiCard>[] dealt, List<CardVisual>[] dealtTrans)
    {
        Table.DealSound.Play();
        for (int seat = 0; seat < BhabhiRules.Seats; seat++)
            playerScripts[seat].SetCards(dealt[seat], dealtTrans[seat]);
        // The first hand waits for this delay, after which the computer seats hide the visuals
        // they gathered.
        Round.After(Timings.distributedDelay, () =>
        {
            foreach (var seat in playerScripts)
                seat.OnCardsDistributed();
            InitiateHand();
        });
    }

    /// <summary>
    /// Cards held per seat, indexed by seat number.
    /// </summary>
    private List<int> CardCounts() => [.. playerScripts.Select(seat => seat.distributedCards.Count)];

    private void InitiateHand()
    {
        _playedCards.Clear();
        _playedCardsTransList.Clear();
        // handCount still counts only earlier hands here, so the ranking is first updated on the
        // third call, after two hands have been played.
        if (handCount >= 2)
            BhabhiRules.SetWinnerRanking(_playersRanking, CardCounts());
        if (BhabhiRules.IsRoundOver(CardCounts()))
        {
            OnRoundEnd();
            return;
        }

        handCount++;
        // Needs the ranking updated above. On the first hand the winner is still -1, so the ace of
        // spades' holder is passed along as well.
        handSequence = BhabhiRules.GetCurrentHandSequence(_playersRanking, _currRoundAceOfSpadesHolder, _handWinnerIndex);
        playerScripts[handSequence[0]].GiveCard(_playedCards, 0, SetPlayedCardFromPlayer);
    }

    /// <summary>
    /// The index is a position in handSequence, not a seat. A computer seat removes the card from
    /// its hand only after this call returns, so CardCounts would still include it here.
    /// </summary>
    private void SetPlayedCardFromPlayer(BhabhiCard card, CardVisual cardTrans, int index)
    {
        _playedCards.Add(card);
        _playedCardsTransList.Add(cardTrans);
        Table.UI.PlayerPlayedCardsAnimation(cardTrans, index, handSequence[index], OnPlayedCardsAnimationComplete);
    }

    private void OnPlayedCardsAnimationComplete(int index)
    {
        // Checked after each card, before the next seat is asked, so a tholla can end the hand
        // with some seats not having played.
        if (BhabhiRules.IsTholla(_playedCards, index))
        {
            // The winning index is a play position and must be mapped to a seat: with handSequence
            // 2, 3, 0, 1, position 2 means seat 0.
            _handWinnerIndex = handSequence[BhabhiRules.GetWinningCardIndex(_playedCards)];
            GivePlayerIPlayedCards(_handWinnerIndex);
            return;
        }
        if (index + 1 < handSequence.Count)
        {
            playerScripts[handSequence[index + 1]].GiveCard(_playedCards, index + 1, SetPlayedCardFromPlayer);
            return;
        }
        DeclareWinner();
    }

    private void GivePlayerIPlayedCards(int taker)
    {
        ThollaCount++;
        // If the pile returns to the seat that led, each computer remembers the led suit; if it
        // goes to another seat, they forget the suits remembered so far.
        if (taker == handSequence[0])
        {
            Log.Debug("__GivePlayerIPlayedCards: its back to initial player");
            foreach (var ai in aiScripts)
                ai.OnHandEndUnsuccessfully(_playedCards[0].CardType);
        }
        else
        {
            foreach (var ai in aiScripts)
                ai.ClearTriedSuitData();
        }

        // Copies, since InitiateHand clears the shared lists and the taker's cards must not vanish
        // with them.
        List<BhabhiCard> cards = [.. _playedCards];
        List<CardVisual> visuals = [.. _playedCardsTransList];
        // The last visual belongs to the card that stopped the hand. The pile joins the taker's
        // hand in the callback, before the next hand is scheduled.
        Table.UI.ShowTholla(visuals[^1], taker, () =>
        {
            playerScripts[taker].SetCards(cards, visuals);
            Round.After(Timings.nextHandDelay, InitiateHand);
        });
    }

    private void DeclareWinner()
    {
        FollowedCount++;
        _handWinnerIndex = handSequence[BhabhiRules.GetWinningCardIndex(_playedCards)];
        _prevRoundDeck.AddRange(_playedCards);
        _prevRoundDeckTransList.AddRange(_playedCardsTransList);
        foreach (var ai in aiScripts)
            ai.ClearTriedSuitData();
        Table.LastHands.OnHandComplete(_playedCards, handSequence);
        Table.Remaining.OnHandSuccessfulEnd(_playedCards);
        // The stacking runs after a delay, so it works on its own copy of the list. The next hand
        // begins only when stacking calls back.
        List<CardVisual> visuals = [.. _playedCardsTransList];
        Round.After(Timings.discardDelay, () => Table.UI.SetCardsInStack(visuals, InitiateHand));
    }

    private void OnRoundEnd()
    {
        IsRoundOver = true;
        // The ranking so far is an input here, so it is cleared only after the final one has been
        // worked out.
        var ranking = BhabhiRules.GetFinalRanking(_playersRanking, CardCounts());
        _playersRanking.Clear();
        _playersRanking.AddRange(ranking);
        Table.Scoreboard.ShowScoreboard(ranking);
    }
}
