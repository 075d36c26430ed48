namespace SubGames.CardGames.Solitaire;

/// <summary>A game of draw-one Klondike: its piles and its score. Every move returns what it takes to undo it.</summary>
public sealed class Klondike(IEnumerable<SolitaireCard> pack)
{
    private const int WasteScore = 5;
    private const int FoundationScore = 10;

    /// <summary>Told the score that points were added to.</summary>
    public event Action<int>? Scored;

    public Deck Deck { get; } = new(pack);

    public Tableau Tableau { get; } = new();

    public Foundations Foundations { get; } = new();

    public int Score { get; private set; }

    /// <summary>With every column card face up the game cannot be lost, whatever the stock holds.</summary>
    public bool CanAutoSort => Tableau.GetAllCards().All(card => card.IsFaceUp);

    /// <summary>Deals the next card of the pack. Column i takes i + 1 cards, the last of them face up.</summary>
    public void DealTo(int column)
    {
        var card = Deck.GetAllDeckCards()[0];
        Deck.RemoveCard(card);
        Tableau.AddCardToCardStack(card, column);
        card.IsFaceUp = Tableau.Columns[column].GetAllCards().Count > column;
    }

    /// <summary>The card's best move: to the first foundation that takes it, if it may go there, else to the first column.</summary>
    public Move? GetMoveOfCard(SolitaireCard card, bool isSlottable)
    {
        if (isSlottable && Foundations.GetValidCardSlotIndex(card) is { } slot)
            return new Move(card, slot, CardHolder.SLOT);
        return Tableau.GetValidCardStackIndex(card) is { } column ? new Move(card, column, CardHolder.STACK) : null;
    }

    public MoveData ShowNewCard()
    {
        var tap = new MoveData([], CardHolder.DECK, CardHolder.DECK, Deck.ShownCount, Score, mWasStackLastCardHidden: false);
        Deck.ShowNewCard();
        return tap;
    }

    public MoveData MoveCards(Move move)
    {
        var cards = Tableau.GetTrailingCardStack(move.Card);
        var (source, column, score) = (move.Card.CardHolder, move.Card.StackIndex, Score);
        if (source == CardHolder.DRAW_PILE)
            ChangeScoreCount(WasteScore);
        foreach (var card in cards)
        {
            RemoveCardFromLists(card);
            if (move.Holder == CardHolder.SLOT)
                BringHome(card, move.Index);
            else
                Tableau.AddCardToCardStack(card, move.Index);
        }

        bool turnedUp = source == CardHolder.STACK && Tableau.Columns[column].FlipLastCardIfNeeded();
        return new MoveData(cards, move.Holder, source, column, score, turnedUp);
    }

    /// <summary>Takes back a move, which must be the latest that still stands.</summary>
    public void RevertLastMove(MoveData move)
    {
        if (move.mCurrCardHolder == CardHolder.DECK)
            Deck.Show(move.mPrevCardHolderIndex);
        if (move.mWasStackLastCardHidden)
            Tableau.Columns[move.mPrevCardHolderIndex].HideLastCard();

        foreach (var card in move.Cards)
        {
            RemoveCardFromLists(card);
            if (move.mPrevCardHolder == CardHolder.STACK)
                Tableau.AddCardToCardStack(card, move.mPrevCardHolderIndex);
            else
                Deck.AddCard(card);
        }
        Score = move.mPrevScoreCount;
    }

    /// <summary>Every card still in play, lowest first: in this order each finds its foundation ready.</summary>
    public List<SolitaireCard> GetAutoSortOrder() => [.. Tableau.GetAllCards().Concat(Deck.GetAllDeckCards()).OrderBy(card => card.Value)];

    /// <summary>One step of the play-out. It is not a move: it cannot be undone, and the waste earns nothing extra.</summary>
    public void AutoSort(SolitaireCard card)
    {
        if (Foundations.GetValidCardSlotIndex(card) is not { } slot)
            return;
        RemoveCardFromLists(card);
        BringHome(card, slot);
    }

    private void BringHome(SolitaireCard card, int slot)
    {
        Foundations.AddCardToSlot(card, slot);
        ChangeScoreCount(FoundationScore);
    }

    private void ChangeScoreCount(int change)
    {
        Score += change;
        Scored?.Invoke(Score - change);
    }

    private void RemoveCardFromLists(SolitaireCard card)
    {
        if (card.CardHolder == CardHolder.STACK)
            Tableau.RemoveCardFromCardStacks(card);
        else if (card.CardHolder == CardHolder.SLOT)
            Foundations.RemoveCard(card);
        else
            Deck.RemoveCard(card);
    }
}
