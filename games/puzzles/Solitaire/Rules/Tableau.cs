namespace SubGames.CardGames.Solitaire;

/// <summary>The seven columns.</summary>
public sealed class Tableau
{
    public const int ColumnCount = 7;

    public IReadOnlyList<Column> Columns { get; } = [.. Enumerable.Range(0, ColumnCount).Select(index => new Column(index))];

    /// <summary>Column by column, each from the bottom up.</summary>
    public IEnumerable<SolitaireCard> GetAllCards() => Columns.SelectMany(column => column.GetAllCards());

    /// <summary>The cards that move when this one does.</summary>
    public List<SolitaireCard> GetTrailingCardStack(SolitaireCard card) =>
        card.CardHolder == CardHolder.STACK ? Columns[card.StackIndex].GetTrailingStackOfCard(card) : [card];

    public bool CanAddCardToStack(SolitaireCard card, int index) => index != card.StackIndex && Columns[index].IsCardValidInStack(card);

    /// <summary>The leftmost other column that takes the card.</summary>
    public int? GetValidCardStackIndex(SolitaireCard card)
    {
        for (int index = 0; index < ColumnCount; index++)
        {
            if (CanAddCardToStack(card, index))
                return index;
        }
        return null;
    }

    public void AddCardToCardStack(SolitaireCard card, int index) => Columns[index].AddCard(card);

    public void RemoveCardFromCardStacks(SolitaireCard card) => Columns[card.StackIndex].RemoveCard(card);
}
