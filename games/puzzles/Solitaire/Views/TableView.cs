namespace SubGames.CardGames.Solitaire;

/// <summary>All the piles. A refresh brings every card to where the game has it, however many moves are still in the air.</summary>
public sealed class TableView : Node
{
    public TableView(Pack pack, DeckView deck, IReadOnlyList<PileView> foundations, IReadOnlyList<PileView> columns)
    {
        (Pack, Deck, Foundations, Columns) = (pack, deck, foundations, columns);
        Add(foundations.Select(pile => new PlaceMark(SolitaireScene.Art["ace-mark"]) { Position = pile.Position }));
        Add(columns.Select(pile => new PlaceMark(SolitaireScene.Art["king-mark"]) { Position = pile.Position }));
        Add(new PlaceMark(ShellArt.Icon("replay")) { Position = deck.StockPosition });
        Add([deck, .. foundations, .. columns]);
    }

    /// <summary>A card that is dropped below this height is meant for a column.</summary>
    public required float ColumnsTop { get; init; }

    /// <summary>A card that is dropped within this distance of a foundation is meant for it.</summary>
    public float mMinCardToSlotDiff { get; init; } = Canvas.PortraitUnit;

    public Pack Pack { get; }

    public DeckView Deck { get; }

    public IReadOnlyList<PileView> Foundations { get; }

    public IReadOnlyList<PileView> Columns { get; }

    public PileView TargetOf(Move move) => (move.Holder == CardHolder.SLOT ? Foundations : Columns)[move.Index];

    /// <summary>What dropping a card at a point may mean, best first: the nearest foundation, then the nearest column.</summary>
    public IEnumerable<Move> GetDropMoves(SolitaireCard card, Vector2 point)
    {
        var (slot, foundation) = Foundations.Index().MinBy(pile => Vector2.Distance(pile.Item.WorldPosition, point));
        if (Vector2.Distance(foundation.WorldPosition, point) <= mMinCardToSlotDiff)
            yield return new Move(card, slot, CardHolder.SLOT);

        int column = Columns.Index().MinBy(pile => Math.Abs(pile.Item.WorldPosition.X - point.X)).Index;
        if (point.Y < ColumnsTop)
            yield return new Move(card, column, CardHolder.STACK);
    }

    public void Refresh()
    {
        Deck.Refresh();
        foreach (var pile in Columns.Concat(Foundations))
            pile.Refresh();
    }
}
