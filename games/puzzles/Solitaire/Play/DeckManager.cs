using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Deals the columns, draws from the stock, and shows the waste with its top three cards fanned out.</summary>
public sealed class DeckManager(Pack pack) : Component
{
    private const float DelayPerCard = 0.06f;
    private const float DelayPerColumn = 0.01f;

    private Tween? _allCardsHideWaitTween;
    private bool _isTakingInput = true;

    public required CardsHelper mCardsHelper { get; init; }

    public required GameManager mGameManager { get; init; }

    public required CardStacksManager mCardStacksManager { get; init; }

    /// <summary>The places of the fan. The last takes the top card; older cards lie under the first.</summary>
    public required IReadOnlyList<Vector2> mShowingCardIPositionList { get; init; }

    /// <summary>The parent of stock and waste.</summary>
    public required Node mDeckCardsHolderTrans { get; init; }

    public Vector2 StockPosition => mCardsHelper.cardBuilder.cardInitPos;

    private Deck Deck => mGameManager.Game.Deck;

    /// <summary>Builds a pack and shuffles it.</summary>
    public static Pack SetCards(CardsHelper cardsHelper)
    {
        var visuals = cardsHelper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
        var cards = CardsHelper.GetCards().ConvertAll(card => new SolitaireCard(card.CardType, card.Value));
        CardsHelper.ShuffleLists(cards, visuals);
        return new Pack([.. cards.Zip(visuals, (card, visual) => visual.Add(new CardManager(card, visual)))]);
    }

    /// <summary>A tap on the stock. It counts as a move even when no card is left to draw.</summary>
    public void ShowNewCard()
    {
        if (!mGameManager.IsPlayOpen || !_isTakingInput)
            return;
        MovesManager.instance?.AddMove(mGameManager.Game.ShowNewCard());
        HintManager.instance?.DestroyHint();
        if (Deck.ShownCount > 0)
            SetShownCards();
        else
            HideAllCards();
        GameManager.PlayCardPlaceSound();
    }

    public void SetShownCards()
    {
        int buried = Math.Max(0, Deck.ShownCount - mShowingCardIPositionList.Count);
        foreach (var (index, card) in Deck.GetAllDeckCards().Take(Deck.ShownCount).Index())
        {
            Place(pack[card], mShowingCardIPositionList[Math.Max(0, index - buried)], hasShadow: index >= buried);
            pack[card].ShowSide();
        }
    }

    /// <summary>Turns down the cards that have gone back to the stock. The stock takes no tap until they lie still.</summary>
    public void HideAllCards()
    {
        StackStock();
        _allCardsHideWaitTween?.Kill();
        bool isTurning = false;
        foreach (var card in Deck.GetAllDeckCards().Skip(Deck.ShownCount))
        {
            if (pack[card].ShowSide() == null)
                continue;
            // They leave in the order in which they lay.
            pack[card].mCardTrans.BringToFront();
            isTurning = true;
        }

        ToggleInputTake(!isTurning);
        if (!isTurning)
            return;
        // A timer of its own, because an undo may end any card's turn early.
        _allCardsHideWaitTween = After(2 * GameData.TurnDuration, () =>
        {
            StackStock();
            ToggleInputTake(true);
        });
    }

    protected override void OnStarted()
    {
        StackStock(duration: 0);
        SetStackCards();
    }

    private void SetStackCards()
    {
        float delay = 0;
        Tween? lastCard = null;
        foreach (int column in Enumerable.Range(0, Tableau.ColumnCount))
        {
            for (int dealt = 0; dealt <= column; dealt++, delay += DelayPerCard)
                lastCard = After(delay, () => DealTo(column));
            delay += DelayPerColumn;
        }
        lastCard?.Then(mGameManager.InitGame);
    }

    private void DealTo(int column)
    {
        mGameManager.Game.DealTo(column);
        mCardStacksManager.Refresh();
        GameManager.PlayCardPlaceSound();
    }

    private void ToggleInputTake(bool isTakingInput)
    {
        _isTakingInput = isTakingInput;
        Log.Debug($"__ToggleInputTake: isTakingInput = {isTakingInput}");
    }

    /// <summary>Squares the stock up with its next card on top.</summary>
    private void StackStock(float duration = GameData.TurnDuration)
    {
        foreach (var (depth, card) in Deck.GetAllDeckCards().Skip(Deck.ShownCount).Reverse().Index())
            Place(pack[card], StockPosition + mCardsHelper.cardAnimation.GetCardIOffsetInDeck(depth), hasShadow: false, duration);
    }

    private void Place(CardManager card, Vector2 place, bool hasShadow, float duration = GameData.TurnDuration)
    {
        if (card.mCardTrans.Parent != mDeckCardsHolderTrans)
            mDeckCardsHolderTrans.BringToFront();
        card.PlaceAt(mDeckCardsHolderTrans, place, duration);
        card.mCardTrans.BringToFront();
        card.mCardTrans.OverallShadow.Active = hasShadow;
    }
}
