namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The human's seat: a row of open cards at the foot of the table, played by a click on a bright card, the trump
/// panel when it sets trump, and the trade panel when it is over its target.</summary>
public sealed class Player : PlayerAndAI
{
    public const int Seat = 0;

    private readonly Prompt<int> _playingCard = new();
    private List<int> _nonPlayableCardIndexes = [];
    private List<CardVisual> _tradableOwnCards = [];
    private PlayerAndAI? _tradingWith;
    private Action? _cardTradingCompleteCallback;
    private Vector2 _initSelectedTradeCardPos;
    private int _tradeCountLeft;

    public Player(GameManager gameManager) : base(gameManager, Seat)
    {
        Hand.CardClicked = OnPlayingCardClick;
        Hand.IsOffered = IsPlayable;
    }

    /// <summary>A click on a bright card plays it.</summary>
    public bool _isPlayingCard => _playingCard.IsOpen;

    /// <summary>True while the trade panel is in use.</summary>
    public bool _isTradingCards { get; private set; }

    /// <summary>While trading: whether the next click must take one of the other seat's cards, not give one of the human's.</summary>
    public bool _isTakingTradingCard { get; private set; }

    /// <summary>The seat whose cards lie on the trade panel.</summary>
    public PlayerAndAI? TradingWith => _tradingWith;

    /// <summary>The human's cards that may still be given in this trade.</summary>
    public IReadOnlyList<CardVisual> TradableOwnCards => _tradableOwnCards;

    private HumanHandView Hand => mGameManager.Table.HumanHand;

    private TradePanel Panel => mGameManager.Table.TradePanel;

    public bool IsPlayable(CardVisual card)
    {
        int index = mPlayingCardTransforms.IndexOf(card);
        return _isPlayingCard && index >= 0 && !_nonPlayableCardIndexes.Contains(index);
    }

    public override void RepositionCards() =>
        Hand.LayOut(mPlayingCardTransforms, Timings.cardDistributeMoveDur, mGameManager.Round);

    public override void SetTrumpCard(Action<CardType> callback)
    {
        base.SetTrumpCard(callback);
        mGameManager.Table.TrumpPanel.Ask(trump => mSetTrumpCallback?.Invoke(trump));
    }

    public override void GivePlayingCard(Action<Card, CardVisual> callback)
    {
        base.GivePlayingCard(callback);
        var trick = mGameManager.Hand.mCurrTrickCards;
        var playable = TeenPanchRules.GetPlayableIndexes(mPlayingCards, trick, mGameManager.GetTrumpType());
        _nonPlayableCardIndexes = [.. Enumerable.Range(0, mPlayingCards.Count).Except(playable)];
        _playingCard.Ask(SendPlayingCard);
        Hand.Dim(IsPlayable);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    public override void SendPlayingCard(int cardIndex)
    {
        base.SendPlayingCard(cardIndex);
        _nonPlayableCardIndexes = [];
        Hand.Undim();
    }

    /// <summary>Opens the trade panel with the other seat's cards face down on it: take one, give one back, so many times.</summary>
    public override void TradeCards(int takingCardsFromPlayerIndex, int cardTradeCount, Action callback)
    {
        var other = mGameManager.mPlayerAndAis[takingCardsFromPlayerIndex];
        (_tradingWith, _cardTradingCompleteCallback, _tradeCountLeft) = (other, callback, cardTradeCount);
        (_isTradingCards, _isTakingTradingCard) = (true, true);
        _tradableOwnCards = [.. mPlayingCardTransforms];
        mGameManager.RecordTrade(Seat, takingCardsFromPlayerIndex, cardTradeCount);
        Panel.Show(other, cardTradeCount, card => OnTradingCardClick(card, isClientsCard: false), mGameManager.Round);
    }

    private void OnPlayingCardClick(CardVisual card)
    {
        if (_isTradingCards)
        {
            OnTradingCardClick(card, isClientsCard: true);
            return;
        }

        int index = mPlayingCardTransforms.IndexOf(card);
        if (!_isPlayingCard || index < 0 || _nonPlayableCardIndexes.Contains(index))
            return;
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
        _playingCard.Answer(index);
    }

    /// <summary>A click on a card of the trade: the other seat's when taking, one of the human's own when giving.</summary>
    public void OnTradingCardClick(CardVisual card, bool isClientsCard)
    {
        if (!_isTradingCards || isClientsCard == _isTakingTradingCard || _tradingWith is not { } other)
            return;

        var round = mGameManager.Round;
        if (_isTakingTradingCard)
        {
            int index = other.mPlayingCardTransforms.IndexOf(card);
            if (index < 0)
                return;
            _initSelectedTradeCardPos = card.Position;
            card.TakesInput = false;
            card.On.Click = null;
            AddSorted([other.RemoveAt(index)]);
            RepositionCards();
        }
        else
        {
            int index = mPlayingCardTransforms.IndexOf(card);
            if (index < 0 || !_tradableOwnCards.Remove(card))
                return;
            var pair = RemoveAt(index);
            Panel.TakeBack(card, _initSelectedTradeCardPos, round);
            other.AddSorted([pair]);
            RepositionCards();
            _tradeCountLeft--;
            Panel.SetCountLeft(_tradeCountLeft);
        }

        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
        _isTakingTradingCard = !_isTakingTradingCard;
        if (_tradeCountLeft == 0)
        {
            _isTradingCards = false;
            round.After(Timings.tradeEndDelay, OnTradeEnd);
        }
    }

    private void OnTradeEnd()
    {
        Panel.Close();
        var other = _tradingWith!;
        _tradingWith = null;
        _tradableOwnCards = [];
        other.RepositionCards();
        var callback = _cardTradingCompleteCallback;
        _cardTradingCompleteCallback = null;
        callback?.Invoke();
    }
}
