using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Shows the stock, and the waste with its top three cards fanned out.</summary>
public sealed class DeckView(Deck deck, Pack pack, CardsAnimation stacking) : Node
{
    private Tween? _allCardsHideWaitTween;

    public required Vector2 StockPosition { get; init; }

    /// <summary>The places of the fan. The last takes the top card; older cards lie under the first.</summary>
    public required IReadOnlyList<Vector2> mShowingCardIPositionList { get; init; }

    /// <summary>Cards are still turning face down on their way back to the stock.</summary>
    public bool IsTurningOver => _allCardsHideWaitTween is { IsActive: true };

    public void Refresh()
    {
        var returning = HideAllCards();
        SetShownCards();
        returning.ForEach(card => card.BringToFront());
        if (returning.Count == 0)
            return;

        _allCardsHideWaitTween?.Kill();
        _allCardsHideWaitTween = Sequence().Wait(2 * GameData.TurnDuration);
    }

    /// <summary>Stacks the stock with its next card on top, and returns the cards that had to be turned down.</summary>
    private List<CardVisual> HideAllCards()
    {
        List<CardVisual> returning = [];
        foreach (var (depth, card) in deck.Cards.Skip(deck.ShownCount).Reverse().Index())
        {
            var manager = pack[card];
            Place(manager, StockPosition + stacking.GetCardIOffsetInDeck(depth), hasShadow: false);
            if (manager.ShowSide())
                returning.Insert(0, manager.mCardTrans);
        }
        return returning;
    }

    private void SetShownCards()
    {
        int buried = Math.Max(0, deck.ShownCount - mShowingCardIPositionList.Count);
        for (int i = 0; i < deck.ShownCount; i++)
        {
            var manager = pack[deck.Cards[i]];
            Place(manager, mShowingCardIPositionList[Math.Max(0, i - buried)], hasShadow: i >= buried);
            manager.ShowSide();
        }
    }

    private void Place(CardManager manager, Vector2 place, bool hasShadow)
    {
        if (manager.mCardTrans.Parent != this)
            BringToFront();
        manager.PlaceAt(this, place, GameData.TurnDuration);
        manager.mCardTrans.BringToFront();
        manager.mCardTrans.OverallShadow.Active = hasShadow;
    }
}
