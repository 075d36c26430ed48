namespace SubGames.CardGames.Solitaire;

/// <summary>Finds the moves worth hinting. A game that has none is over.</summary>
public static class HintSearch
{
    public static GameStatus GetGameStatus(Klondike game) =>
        game.Foundations.IsAllSlotsFull() ? GameStatus.WIN : GetCandidates(game).Count == 0 ? GameStatus.LOSE : GameStatus.PLAYING;

    /// <summary>The first move to a foundation or else any of the moves to a column.</summary>
    public static Move? GetAnyCardMove(Klondike game, Rng random) => GetCandidates(game) switch
    {
        [] => null,
        [{ Holder: CardHolder.SLOT } move] => move,
        var moves => random.Pick(moves),
    };

    /// <summary>The equally good moves of the best kind: foundations before columns, the table before the deck.</summary>
    public static List<Move> GetCandidates(Klondike game)
    {
        var columns = game.Tableau.Columns;
        var columnMoves = MovesOf(game.Tableau.GetAllCards().Where(card => card.IsFaceUp));
        var wasteMoves = MovesOf(game.Deck.GetLastShownCard() is { } top ? [top] : []);

        List<Move> moves = [.. columnMoves.Where(move => !IsSideways(move)), .. wasteMoves];
        if (moves.Count == 0)
            moves = MovesOf(game.Deck.GetAllDeckCards());

        // A move that only looks sideways, because the card below happens to match, may still turn that card up or
        // free it for its foundation. The first such move is the last hope.
        if (moves.Count == 0 && columnMoves.Find(move => CardBelow(move) is { } below && Uncovers(below)) is { } lastResort)
            moves = [lastResort];

        return moves.Find(move => move.Holder == CardHolder.SLOT) is { } toFoundation ? [toFoundation] : moves;

        List<Move> MovesOf(IEnumerable<SolitaireCard> cards) =>
            [.. cards.Select(card => game.GetMoveOfCard(card, IsUncovered(card))).OfType<Move>()];

        bool IsUncovered(SolitaireCard card) => card.CardHolder != CardHolder.STACK || columns[card.StackIndex].IsLastCard(card);

        // From one empty column to another, or from one card to another of the same value.
        bool IsSideways(Move move) => move.Holder == CardHolder.STACK && CardBelow(move)?.Value == columns[move.Index].Top?.Value;

        SolitaireCard? CardBelow(Move move) => columns[move.Card.StackIndex].CardBelow(move.Card);

        bool Uncovers(SolitaireCard below) => !below.IsFaceUp || game.Foundations.GetValidCardSlotIndex(below) != null;
    }
}
