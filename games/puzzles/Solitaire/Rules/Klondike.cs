namespace SubGames.CardGames.Solitaire;

/// <summary>A game of draw-one Klondike: the piles, the score and the moves made so far.</summary>
public sealed class Klondike(IEnumerable<SolitaireCard> pack)
{
    public const int ColumnCount = 7;
    public const int FoundationCount = 4;
    private const int WasteScore = 5;
    private const int FoundationScore = 10;

    private readonly Stack<MoveData> _moveIData = [];

    public Deck Deck { get; } = new(pack);

    public IReadOnlyList<Column> Columns { get; } = [.. Enumerable.Range(0, ColumnCount).Select(index => new Column(index))];

    public IReadOnlyList<Foundation> Foundations { get; } = [.. Enumerable.Range(0, FoundationCount).Select(_ => new Foundation())];

    public int Score { get; private set; }

    public int MoveCount => _moveIData.Count;

    public bool IsAllSlotsFull => Foundations.All(foundation => foundation.IsFull);

    /// <summary>With every column card face up the game cannot be lost, whatever the stock holds.</summary>
    public bool CanAutoSort => Columns.All(column => column.Cards is not [{ IsFaceUp: false }, ..]);

    /// <summary>Deals the next card of the pack. Column i takes i + 1 cards, the last of them face up.</summary>
    public void DealTo(int column)
    {
        var card = Deck.Cards[0];
        Deck.RemoveCard(card);
        Columns[column].AddCard(card);
        card.IsFaceUp = Columns[column].Cards.Count > column;
    }

    /// <summary>The cards that move when this one does.</summary>
    public List<SolitaireCard> GetTrailingCardStack(SolitaireCard card) =>
        card.CardHolder == CardHolder.STACK ? Columns[card.StackIndex].GetTrailingStackOfCard(card) : [card];

    /// <summary>Whether the target takes the card. Only single cards go to a foundation, and no card to its own column.</summary>
    public bool Allows(Move move) => move.Holder == CardHolder.SLOT
        ? Foundations[move.Index].Accepts(move.Card) && GetTrailingCardStack(move.Card).Count == 1
        : move.Index != move.Card.StackIndex && Columns[move.Index].Accepts(move.Card);

    /// <summary>The card's best move: to the first foundation that takes it, else to the first column.</summary>
    public Move? GetMoveOfCard(SolitaireCard card) =>
        FirstAllowed(card, CardHolder.SLOT, FoundationCount) ?? FirstAllowed(card, CardHolder.STACK, ColumnCount);

    public void ShowNewCard()
    {
        _moveIData.Push(new MoveData([], CardHolder.DECK, Deck.ShownCount, Score, WasStackLastCardHidden: false));
        Deck.ShowNewCard();
    }

    public void MoveCards(Move move)
    {
        var cards = GetTrailingCardStack(move.Card);
        var (source, column, score) = (move.Card.CardHolder, move.Card.StackIndex, Score);
        Pile target = move.Holder == CardHolder.SLOT ? Foundations[move.Index] : Columns[move.Index];
        foreach (var card in cards)
        {
            RemoveCardFromLists(card);
            target.AddCard(card);
        }

        bool turnedUp = source == CardHolder.STACK && Columns[column].FlipLastCardIfNeeded();
        Score += (source == CardHolder.DRAW_PILE ? WasteScore : 0) + (move.Holder == CardHolder.SLOT ? FoundationScore : 0);
        _moveIData.Push(new MoveData(cards, source, column, score, turnedUp));
    }

    /// <summary>Takes back the last move or tap on the stock, and tells whether there was one.</summary>
    public bool RevertMove()
    {
        if (!_moveIData.TryPop(out var move))
            return false;

        if (move.PrevCardHolder == CardHolder.DECK)
            Deck.Show(move.PrevCardHolderIndex);
        if (move.WasStackLastCardHidden)
            Columns[move.PrevCardHolderIndex].HideLastCard();

        foreach (var card in move.Cards)
        {
            RemoveCardFromLists(card);
            if (move.PrevCardHolder == CardHolder.STACK)
                Columns[move.PrevCardHolderIndex].AddCard(card);
            else
                Deck.AddCard(card);
        }

        Score = move.PrevScoreCount;
        return true;
    }

    /// <summary>Every card still in play, lowest first: in this order each finds its foundation ready.</summary>
    public List<SolitaireCard> GetAutoSortOrder() =>
        [.. Columns.SelectMany(column => column.Cards).Concat(Deck.Cards).OrderBy(card => card.Value)];

    /// <summary>One step of the play-out. It is not a move: it cannot be undone, and the waste earns nothing extra.</summary>
    public void AutoSort(SolitaireCard card)
    {
        RemoveCardFromLists(card);
        Foundations.First(foundation => foundation.Accepts(card)).AddCard(card);
        Score += FoundationScore;
    }

    private Move? FirstAllowed(SolitaireCard card, CardHolder holder, int count) =>
        Enumerable.Range(0, count).Select(index => new Move(card, index, holder)).FirstOrDefault(Allows);

    private void RemoveCardFromLists(SolitaireCard card)
    {
        if (card.CardHolder == CardHolder.STACK)
            Columns[card.StackIndex].RemoveCard(card);
        else if (card.CardHolder == CardHolder.SLOT)
            Foundations.First(foundation => foundation.Top == card).RemoveCard(card);
        else
            Deck.RemoveCard(card);
    }
}
