namespace SubGames.CardGames.Solitaire;

/// <summary>Waste and stock as one list in drawing order: the first <see cref="ShownCount"/> cards are the waste.</summary>
public sealed class Deck(IEnumerable<SolitaireCard> cards)
{
    private readonly List<SolitaireCard> _cards = [.. cards];

    public int ShownCount { get; private set; }

    public IReadOnlyList<SolitaireCard> GetAllDeckCards() => _cards;

    public SolitaireCard? GetLastShownCard() => ShownCount > 0 ? _cards[ShownCount - 1] : null;

    /// <summary>Draws a card or, when the stock has run out, turns the waste back into it.</summary>
    public void ShowNewCard() => Show(ShownCount < _cards.Count ? ShownCount + 1 : 0);

    /// <summary>Makes the first <paramref name="count"/> cards the waste and the rest the stock.</summary>
    public void Show(int count)
    {
        ShownCount = count;
        for (int i = 0; i < _cards.Count; i++)
        {
            _cards[i].IsFaceUp = i < count;
            _cards[i].ChangeCardHolder(i == count - 1 ? CardHolder.DRAW_PILE : CardHolder.DECK);
        }
    }

    public void RemoveCard(SolitaireCard card)
    {
        int index = _cards.IndexOf(card);
        _cards.RemoveAt(index);
        Show(index < ShownCount ? ShownCount - 1 : ShownCount);
    }

    /// <summary>Puts a played card back on top of the waste.</summary>
    public void AddCard(SolitaireCard card)
    {
        _cards.Insert(ShownCount, card);
        Show(ShownCount + 1);
    }
}
