namespace SubGames.CardGames.Solitaire;

/// <summary>Finds the moves worth hinting. A game that has none is over.</summary>
public static class HintSearch
{
    /// <summary>The equally good moves of the best kind: foundations before columns, the table before the deck.</summary>
    public static List<Move> GetCandidates(Klondike game)
    {
        var columnMoves = MovesOf(game, game.Columns.SelectMany(column => column.Cards).Where(card => card.IsFaceUp));
        var wasteMoves = MovesOf(game, game.Deck.LastShownCard is { } top ? [top] : []);

        List<Move> moves = [.. columnMoves.Where(move => !IsSideways(game, move)), .. wasteMoves];
        if (moves.Count == 0)
            moves = MovesOf(game, game.Deck.Cards);

        // A move that only looks sideways, because the card below happens to match, still turns that card up.
        if (moves.Count == 0)
            moves = columnMoves.FindAll(move => CardBelow(game, move) is { IsFaceUp: false });

        return moves.Find(move => move.Holder == CardHolder.SLOT) is { } toFoundation ? [toFoundation] : moves;
    }

    private static List<Move> MovesOf(Klondike game, IEnumerable<SolitaireCard> cards) =>
        [.. cards.Select(game.GetMoveOfCard).OfType<Move>()];

    /// <summary>From one empty column to another, or from one card to another of the same value.</summary>
    private static bool IsSideways(Klondike game, Move move) =>
        move.Holder == CardHolder.STACK && CardBelow(game, move)?.Value == game.Columns[move.Index].Top?.Value;

    private static SolitaireCard? CardBelow(Klondike game, Move move) => game.Columns[move.Card.StackIndex].CardBelow(move.Card);
}
