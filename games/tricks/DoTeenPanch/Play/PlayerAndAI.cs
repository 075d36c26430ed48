namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>A seat at the table: its sorted hand, its round target and tricks, and the callbacks through which it answers the
/// round controller and the trick play, each once.</summary>
public abstract class PlayerAndAI(GameManager game, int seat)
{
    public int mPlayerIndex => seat;

    protected GameManager mGameManager => game;

    public TeenPanchSeatView View => game.Table.Seats[seat];

    /// <summary>The hand's cards, in hand order; <see cref="mPlayingCardTransforms"/> holds their visuals alike.</summary>
    public List<Card> mPlayingCards { get; private set; } = [];

    public List<CardVisual> mPlayingCardTransforms { get; private set; } = [];

    public int mTargetTrickWinCount { get; private set; }

    public int mCurrentTrickWinCount { get; private set; }

    protected Action<Card, CardVisual>? mGivePlayingCardCallback { get; set; }

    protected Action<CardType>? mSetTrumpCallback { get; set; }

    /// <summary>Takes <paramref name="cardTradeCount"/> cards from another seat, gives one back for each, then calls back once.</summary>
    public abstract void TradeCards(int takingCardsFromPlayerIndex, int cardTradeCount, Action callback);

    /// <summary>Adds cards to the hand, sorts it and lays it out; calls back once they have landed.</summary>
    public virtual void SetPlayingCards(IReadOnlyList<(Card Card, CardVisual Visual)> cards, Action? callback)
    {
        AddSorted(cards);
        RepositionCards();
        if (callback != null)
            game.Round.After(Timings.cardDistributeMoveDur, callback);
    }

    public abstract void RepositionCards();

    public virtual void GivePlayingCard(Action<Card, CardVisual> callback)
    {
        Log.Debug($"__GivePlayingCard {seat}: Get Card");
        mGivePlayingCardCallback = callback;
    }

    public virtual void SetTrumpCard(Action<CardType> callback)
    {
        Log.Debug($"__SetTrumpCard {seat}: Set Trump");
        mSetTrumpCallback = callback;
    }

    /// <summary>Plays the card at a hand position: the trick takes it over, then it leaves the hand.</summary>
    public virtual void SendPlayingCard(int cardIndex)
    {
        var (card, visual) = (mPlayingCards[cardIndex], mPlayingCardTransforms[cardIndex]);
        Log.Debug($"__SendPlayingCard {seat}: Remove card = {card}");
        visual.TakesInput = false;
        mGivePlayingCardCallback?.Invoke(card, visual);
        RemoveAt(cardIndex);
        RepositionCards();
        mGivePlayingCardCallback = null;
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
    }

    public void SetDealerIcon() => View.ToggleDealer(true);

    public void SetPlayerTargetTrickCount(int targetTrickCount)
    {
        (mCurrentTrickWinCount, mTargetTrickWinCount) = (0, targetTrickCount);
        ShowCount();
    }

    public void OnPlayerTrickWin()
    {
        mCurrentTrickWinCount++;
        ShowCount();
    }

    public void OnHandEnd()
    {
        View.SetLabel("");
        mPlayingCards.Clear();
        mPlayingCardTransforms.Clear();
        mGivePlayingCardCallback = null;
        View.ToggleDealer(false);
    }

    /// <summary>Takes cards into the hand without laying it out, keeping the hand order.</summary>
    public void AddSorted(IEnumerable<(Card Card, CardVisual Visual)> cards)
    {
        foreach (var (card, visual) in cards)
        {
            mPlayingCards.Add(card);
            mPlayingCardTransforms.Add(visual);
        }
        var (visuals, sorted) = (mPlayingCardTransforms, mPlayingCards);
        TeenPanchRules.SortHand(ref visuals, ref sorted);
        (mPlayingCardTransforms, mPlayingCards) = (visuals, sorted);
    }

    public (Card Card, CardVisual Visual) RemoveAt(int index)
    {
        var pair = (mPlayingCards[index], mPlayingCardTransforms[index]);
        mPlayingCards.RemoveAt(index);
        mPlayingCardTransforms.RemoveAt(index);
        return pair;
    }

    private void ShowCount() => View.SetLabel($"{mCurrentTrickWinCount.ToText()} / {mTargetTrickWinCount.ToText()}");
}
