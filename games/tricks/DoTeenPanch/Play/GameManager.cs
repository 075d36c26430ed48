namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The round controller of Do Teen Panch: three seats, thirty cards, six rounds of ten tricks. The seat after the
/// dealer takes five cards, names trump, and the rest are dealt; from the second round seats over their target trade with
/// seats short of theirs. Each step starts in the completion of the one before.</summary>
public sealed class GameManager : Component
{
    public const int MaxRoundCount = TeenPanchRules.MaxRoundCount;

    private readonly List<Card> _usingCards = [];
    private readonly List<CardVisual> _usingCardTransforms = [];
    private List<(Card Card, CardVisual Visual)> _currRoundDeck = [];
    private CardType _trumpCardType = CardType.None;
    private int _currSeqRoundCount;
    private int _distributionCompleteCount;

    public GameManager(DoTeenPanchTable table)
    {
        Table = table;
        Round = new Scope(this);
        clientScript = new Player(this);
        mPlayerAndAis = [clientScript, new AI(this, 1), new AI(this, 2)];
        Hand = new HandManager(this);
        Trading = new CardTradingManager(this);
    }

    public DoTeenPanchTable Table { get; }

    /// <summary>Holds the round's timers and card tweens.</summary>
    public Scope Round { get; }

    public Player clientScript { get; }

    public IReadOnlyList<PlayerAndAI> mPlayerAndAis { get; }

    public HandManager Hand { get; }

    public CardTradingManager Trading { get; }

    /// <summary>The game deck in its current order.</summary>
    public IReadOnlyList<Card> Deck => _usingCards;

    public IReadOnlyList<CardVisual> DeckVisuals => _usingCardTransforms;

    /// <summary>The tricks each seat took, round by round.</summary>
    public List<int[]> _roundIPlayerJScoreCount { get; } = [];

    /// <summary>Every trade run, round by round: the round number with its record.</summary>
    public List<(int Round, TradeRecord Trade)> Trades { get; } = [];

    public int mDealerIndex { get; private set; }

    /// <summary>Rounds finished so far, 0 to 6.</summary>
    public int mRoundCount { get; private set; }

    /// <summary>The round being played, from 1.</summary>
    public int RoundNumber { get; private set; }

    public bool IsGameOver { get; private set; }

    /// <summary>How often an interstitial has been asked for.</summary>
    public int InterstitialRequests { get; private set; }

    public CardType GetTrumpType() => _trumpCardType;

    /// <summary>The seat after the dealer: it takes five cards first, names trump and leads.</summary>
    public int TrumpSetter => TeenPanchRules.GetNextPlayer(mDealerIndex);

    protected override void OnStarted()
    {
        SetGameDeck();
        InitRound();
    }

    public void RecordTrade(int taker, int giver, int count) => Trades.Add((RoundNumber, new TradeRecord(taker, giver, count)));

    private void SetGameDeck()
    {
        var visuals = Table.Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        var cards = CardsHelper.GetCards();
        var kept = TeenPanchRules.KeepForGame(cards);
        foreach (var (index, visual) in visuals.Index())
        {
            if (kept.Contains(index))
                (_usingCardTransforms, _usingCards).Add(visual, cards[index]);
            else
                visual.Destroy();
        }
        Log.Debug($"__SetGameDeck: _usingCardTransforms len = {_usingCardTransforms.Count}");
        Log.Debug($"__SetGameDeck: _usingCards len = {_usingCards.Count}");
    }

    private void InitRound()
    {
        int[] won = [.. mPlayerAndAis.Select(seat => seat.mCurrentTrickWinCount)];
        int[] target = [.. mPlayerAndAis.Select(seat => seat.mTargetTrickWinCount)];
        RoundNumber = mRoundCount + 1;
        ShuffleDeck(() => DistributeCards(isDistributingToTrumpSetter: true, OnTrumpSetterDealt));
        mDealerIndex = TeenPanchRules.DealerSequence[_currSeqRoundCount];
        SetTargetTrickCounts();
        _currRoundDeck = [.. _usingCards.Zip(_usingCardTransforms)];
        mPlayerAndAis[mDealerIndex].SetDealerIcon();
        Table.RoundText.Content = $"ROUND - {RoundNumber.ToText()}";

        void OnTrumpSetterDealt() => mPlayerAndAis[TrumpSetter].SetTrumpCard(trump =>
        {
            SetTrumpCard(trump);
            DistributeCards(isDistributingToTrumpSetter: false, () => Trading.TradeCardsIfNeeded(won, target, Hand.InitHand));
        });
    }

    private void ShuffleDeck(Action callback)
    {
        CardsHelper.ShuffleLists(_usingCardTransforms, _usingCards);
        var animation = Table.Kit.Animation;
        Round.After(animation.shuffleCardsToHandDuration, new AudioClip(Sounds.CardShuffle).Play);
        animation.ShuffleDeckAnim(_usingCardTransforms, isShufflingSideways: true, callback, isCardsScalingInAnimation: false, Round);
    }

    private void SetTargetTrickCounts()
    {
        foreach (var (seat, target) in TeenPanchRules.TargetsFor(mDealerIndex).Index())
            mPlayerAndAis[seat].SetPlayerTargetTrickCount(target);
    }

    private void DistributeCards(bool isDistributingToTrumpSetter, Action callback)
    {
        _distributionCompleteCount = 0;
        if (isDistributingToTrumpSetter)
        {
            mPlayerAndAis[TrumpSetter].SetPlayingCards(Take(TeenPanchRules.TrumpSetterCards), callback);
            return;
        }

        foreach (var seat in mPlayerAndAis)
        {
            int count = seat.mPlayerIndex == TrumpSetter ? TeenPanchRules.TrumpSetterCards : TeenPanchRules.HandSize;
            seat.SetPlayingCards(Take(count), () =>
            {
                if (++_distributionCompleteCount == mPlayerAndAis.Count)
                    callback();
            });
        }
    }

    private List<(Card, CardVisual)> Take(int count)
    {
        List<(Card, CardVisual)> cards = [.. _currRoundDeck.Take(count)];
        _currRoundDeck.RemoveRange(0, count);
        return cards;
    }

    private void SetTrumpCard(CardType trump)
    {
        _trumpCardType = trump;
        Table.TrumpBadge.Toggle(trump);
    }

    /// <summary>Called once the tenth trick has been collected.</summary>
    public void OnRoundEnd()
    {
        _trumpCardType = CardType.None;
        Table.TrumpBadge.Toggle(CardType.None);
        mRoundCount++;
        _currSeqRoundCount++;
        int[] scores = [.. mPlayerAndAis.Select(seat => seat.mCurrentTrickWinCount)];
        _roundIPlayerJScoreCount.Add(scores);
        Table.ScoreCard.AddRoundScore(scores, mRoundCount);
        if (_currSeqRoundCount == TeenPanchRules.DealerSequence.Count)
            _currSeqRoundCount = 0;

        if (mRoundCount == MaxRoundCount)
        {
            GameOver();
            return;
        }
        Table.ScoreCard.OnRoundEnd(isGameOver: false, () => ResetDeck(InitRound));
    }

    private void GameOver()
    {
        IsGameOver = true;
        InterstitialRequests++;
        AdManager.instance?.ShowInterstitialAd();
        Table.ScoreCard.OnRoundEnd(isGameOver: true, null);
    }

    /// <summary>Gathers every card home, face down and inert, and calls back a moment later.</summary>
    private void ResetDeck(Action callback)
    {
        Table.Kit.GatherHome(_usingCardTransforms, Timings.resetDeckDur, Round, Timings.resetDeckDur);
        Round.After(Timings.resetDeckDur, () =>
        {
            Table.Kit.Restack(_usingCardTransforms);
            callback();
        });
    }
}

file static class PairLists
{
    public static void Add(this (List<CardVisual> Visuals, List<Card> Cards) lists, CardVisual visual, Card card)
    {
        lists.Visuals.Add(visual);
        lists.Cards.Add(card);
    }
}
