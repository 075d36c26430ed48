namespace SubGames.CardGames.Rummy;

/// <summary>
/// A computer seat. On its turn it waits a little, takes the open card or the stock's top, waits again and throws a card.
/// After every change it regroups greedily, and it goes out when its points reach 0; in Gin it never knocks.
/// </summary>
public sealed class Ai : PlayerAndAi
{
    private const float HideMoveDur = 0.28f;
    private const float HideScaleDur = 0.35f;

    /// <summary>The current arrangement, without empty groups.</summary>
    public List<List<RummyCard>> mGroupICards { get; private set; } = [];

    public (float Min, float Max) mMinMaxTakingCardDelay { get; init; } = (0.3f, 1);

    public (float Min, float Max) mMinMaxDiscardingCardDelay { get; init; } = (0.3f, 1);

    /// <summary>Where the hidden cards go: the seat's avatar.</summary>
    public required Node SeatAnchor { get; init; }

    /// <summary>The card last taken from the open pile because it lowered the score.</summary>
    public RummyCard? LastAddedCard { get; private set; }

    public int mTempScore { get; private set; }

    public override List<List<RummyCard>> FinalGroups() => [.. mGroupICards.Select(group => group.ToList())];

    public override void SetCards(IReadOnlyList<CardVisual> views, IReadOnlyList<RummyCard> cards)
    {
        base.SetCards(views, cards);
        foreach (var view in views)
        {
            view.TakesInput = false;
            view.On.Click = null;
            view.KillTweens(TweenChannel.Transform);
            view.SetParent(SeatAnchor);
            view.MoveTo(Vector2.Zero, HideMoveDur);
            view.ScaleTo(0, HideScaleDur);
        }
        // A hand of one card over its size is regrouped by its discard.
        After(HideScaleDur, () =>
        {
            if (playerCardTransToCardList.Count == RestingSize)
                CreateGroups();
        }).In(mGameManager.Round);
    }

    public override void TradeCard(Action callback)
    {
        base.TradeCard(callback);
        float take = World.Random.Range(mMinMaxTakingCardDelay.Min, mMinMaxTakingCardDelay.Max);
        float discard = take + World.Random.Range(mMinMaxDiscardingCardDelay.Min, mMinMaxDiscardingCardDelay.Max);
        After(take, TakeCard).In(mGameManager.Round);
        After(discard, DiscardCard).In(mGameManager.Round);
    }

    /// <summary>The dealt hand is judged once the human has sorted theirs and the first turn begins.</summary>
    public void OnTurnLoopStarted() => CreateGroups();

    public override void OnRoundRestart(float delayToDestroyCards)
    {
        base.OnRoundRestart(delayToDestroyCards);
        mGroupICards = [];
        LastAddedCard = null;
    }

    private void TakeCard()
    {
        if (mGameManager.Status != GameStatus.PLAYING)
            return;
        var open = mBoardCardsManager.GetDiscardedDeckCard(isRemoving: false);
        CardPair? taken;
        if (open != null)
        {
            var (takesOpen, lowers, withOpen) = RummyComputer.ChooseTake(Variant.Rules, Cards, open.Card, mScore);
            mTempScore = withOpen;
            if (lowers)
                LastAddedCard = open.Card;
            taken = takesOpen ? mBoardCardsManager.GetDiscardedDeckCard(isRemoving: true) : mBoardCardsManager.GetHiddenDeckCard();
        }
        else
        {
            taken = mBoardCardsManager.GetHiddenDeckCard();
        }
        if (taken != null)
            SetCards([taken.View], [taken.Card]);
    }

    /// <summary>
    /// The round ended between this seat's take and its discard, as the human may end it at any moment: the seat throws
    /// its card now, so that the hand is scored and shown at its size.
    /// </summary>
    public void FinishTurn()
    {
        if (playerCardTransToCardList.Count == RestingSize + 1)
            Throw(onLanded: null);
    }

    private void DiscardCard()
    {
        if (mGameManager.Status != GameStatus.PLAYING || playerCardTransToCardList.Count != RestingSize + 1)
            return;
        Throw(mGameManager.InRound(EndTurn));
    }

    private void Throw(Action? onLanded)
    {
        var hand = Cards.ToList();
        var chosen = RummyComputer.ChooseDiscard(Variant.Rules, hand, LastAddedCard, World.Random);
        // A choice that sorted the whole hand leaves it in that order, which the next grouping reads.
        var order = hand.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        playerCardTransToCardList.Sort((a, b) => order[a.Card].CompareTo(order[b.Card]));
        var pair = playerCardTransToCardList[GetIndexOfCard(playerCardTransToCardList, chosen)];
        RemoveCard(chosen);
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
        mBoardCardsManager.AddDiscardedCard(pair, onLanded);
        CreateGroups();
    }

    private void CreateGroups()
    {
        mGroupICards = RummyComputer.Groups(Variant.Rules, Cards);
        for (int group = 0; group < mGroupICards.Count; group++)
        {
            foreach (var card in mGroupICards[group])
                card.GroupIndex = group;
        }
        EvaluateCards();
    }

    private void EvaluateCards()
    {
        mScore = GroupLabels.GetScore(Variant.ComputerLabels(mGroupICards), [.. mGroupICards]);
        if (mScore > 0 || playerCardTransToCardList.Count != RestingSize || !mGameManager.IsTurnLoopStarted)
            return;
        if (Variant.IsIndian)
            mGameManager.CallForGameOver(mPlayerIndex);
        else
            mGameManager.RoundOver(RoundOverType.GIN, mPlayerIndex);
    }
}
