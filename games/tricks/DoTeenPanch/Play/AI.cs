namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>A computer seat: a face-down fan facing the table. It names trump by its longest suit, plays by the rules of
/// <see cref="TeenPanchComputer"/>, and trades at random.</summary>
public sealed class AI(GameManager gameManager, int seat) : PlayerAndAI(gameManager, seat)
{
    public override void RepositionCards()
    {
        foreach (var card in mPlayingCardTransforms)
        {
            card.TakesInput = false;
            if (!card.IsFaceDown)
                CardsAnimation.HideCard(card, Timings.cardDistributeMoveDur / 2).In(mGameManager.Round);
        }
        HandLayout.LayOut(mPlayingCardTransforms, View.Hand, FanPoses(mPlayingCardTransforms.Count, View.Layout.Facing),
            new Vector2(TrickTable.ComputerFan.Scale), Timings.cardDistributeMoveDur, mGameManager.Round, isFirstOnTop: true);
        foreach (var card in mPlayingCardTransforms)
            card.LeftShadow.Show();
    }

    private const float CardXSpacing = 50, CurveRadiusMultiplier = 10, CurveAngleOffset = 10;

    /// <summary>A small hand opens on a tighter arc: three or four cards on a radius of three spacings, five on five, more on
    /// the full radius; each card turns as far as its place, from clockwise for the first, the outer ones 16 degrees less than
    /// the spread and two degrees more for each card held. Two stand 10 each side of the middle.</summary>
    public static CardPose[] FanPoses(int count, float facing)
    {
        if (count == 2)
            return ComputerFan.Pair(10, 10, facing);
        var (radius, spread) = count switch
        {
            <= 4 => (3 * CardXSpacing, 25f),
            5 => (5 * CardXSpacing, 20f),
            _ => (CurveRadiusMultiplier * CardXSpacing, CurveAngleOffset),
        };
        return HandLayout.Arc(count, radius, -(spread - (16 - 2 * count)), facing);
    }

    public override void SetTrumpCard(Action<CardType> callback)
    {
        base.SetTrumpCard(callback);
        var trump = TeenPanchComputer.ChooseTrump(mPlayingCards);
        mGameManager.Round.After(Timings.computerTrumpDelay, () => mSetTrumpCallback?.Invoke(trump));
    }

    public override void GivePlayingCard(Action<Card, CardVisual> callback)
    {
        base.GivePlayingCard(callback);
        int index = TeenPanchComputer.ChooseCard(mPlayingCards, mGameManager.Hand.mCurrTrickCards, mGameManager.GetTrumpType());
        if (index >= 0)
            mGameManager.Round.After(Timings.computerCardDelay, () => SendPlayingCard(index));
    }

    /// <summary>Takes cards at distinct random places of the other hand and gives back its own from the same places, one
    /// exchange every 1.15 s; calls back once the last given card has moved.</summary>
    public override void TradeCards(int takingCardsFromPlayerIndex, int cardTradeCount, Action callback)
    {
        var other = mGameManager.mPlayerAndAis[takingCardsFromPlayerIndex];
        List<int> free = [.. Enumerable.Range(0, TeenPanchRules.HandSize)];
        List<(Card, CardVisual)> taken = [], given = [];
        List<int> positions = [];
        for (int k = 0; k < cardTradeCount; k++)
        {
            int r = mGameManager.World.Random.Range(0, free.Count);
            int p = free[r];
            taken.Add((other.mPlayingCards[p], other.mPlayingCardTransforms[p]));
            given.Add((mPlayingCards[p], mPlayingCardTransforms[p]));
            free.RemoveAt(r);
            positions.Add(p);
        }

        foreach (int p in positions.OrderDescending())
        {
            other.RemoveAt(p);
            RemoveAt(p);
        }
        mGameManager.RecordTrade(mPlayerIndex, takingCardsFromPlayerIndex, cardTradeCount);

        float delay = 0;
        for (int k = 0; k < cardTradeCount; k++)
        {
            var (take, give) = (taken[k], given[k]);
            mGameManager.Round.After(delay, () =>
            {
                Log.Debug($"__AI {mPlayerIndex} __TradeCards: Take Card");
                bool wasFaceDown = take.Item2.IsFaceDown;
                SetPlayingCards([take], null);
                if (wasFaceDown)
                    ShowForAMoment(take.Item2);
            });
            mGameManager.Round.After(delay + Timings.tradeStepDur + 0.15f, () =>
            {
                Log.Debug($"__AI {mPlayerIndex} __TradeCards: Give Card");
                other.SetPlayingCards([give], null);
            });
            delay += 2 * Timings.tradeStepDur + 0.15f;
        }
        mGameManager.Round.After(delay + Timings.tradeCallbackDelay, callback);
    }

    // A card taken from another computer turns up on its way in, and down again as it joins the fan.
    private void ShowForAMoment(CardVisual card)
    {
        var round = mGameManager.Round;
        CardsAnimation.FlipCard(card, 2 * Timings.tradeStepDur).In(round).Then(() => CardsAnimation.HideCard(card, Timings.tradeStepDur).In(round));
    }
}
