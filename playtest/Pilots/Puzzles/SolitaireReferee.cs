using Playing_card.Scripts;
using SubGames.CardGames.Solitaire;

namespace Parlour.Playtest;

/// <summary>Judges a Solitaire table without the game's own rules. Each method names the first thing that is wrong, or null.</summary>
public static class SolitaireReferee
{
    /// <summary>Columns, foundations and deck as text, with hidden cards in brackets.</summary>
    public static string Describe(Klondike game) =>
        string.Join(" | ", Piles(game).Select(pile => string.Join(", ", pile.Select(card => card.IsFaceUp ? $"{card}" : $"({card})"))));

    public static string? FaultInPiles(Klondike game)
    {
        var cards = Piles(game).SelectMany(pile => pile).ToList();
        if (cards.Count != 52 || cards.DistinctBy(card => (card.CardType, card.Value)).Count() != 52)
            return "there are 52 distinct cards";
        if (game.Columns.Any(column => column.Top is { IsFaceUp: false } || !IsRun([.. column.Cards.SkipWhile(card => !card.IsFaceUp)])))
            return "each column is hidden cards under one alternating run";
        if (game.Foundations.Any(pile => pile.Cards.Where((card, i) => (card.Value, card.CardType) != (i + 1, pile.Top!.CardType)).Any()))
            return "each foundation rises from its ace in one suit";
        return game.Deck.Cards.Where((card, i) => card.IsFaceUp != i < game.Deck.ShownCount).Any() ? "only the waste lies face up" : null;
    }

    /// <summary>Every card that has come to rest must lie on its pile, in order, with the right side up.</summary>
    public static string? FaultOnScreen(Klondike game, TableView table)
    {
        var places = game.Columns
            .Zip(table.Columns, (pile, view) => pile.Cards.Select((card, i) => (card, view.Position - new Vector2(0, 55 * i))))
            .Concat(game.Foundations.Zip(table.Foundations, (pile, view) => pile.Cards.Select(card => (card, view.Position))))
            .Append(game.Deck.Cards.Select((card, i) => (card, PlaceInDeck(i))));
        foreach (var pile in places)
        {
            int below = -1;
            foreach (var (card, place) in pile)
            {
                var visual = table.Pack[card].mCardTrans;
                if (!visual.IsTweening() && Vector2.Distance(visual.WorldPosition, place) > (card.IsFaceUp ? 0.1 : 20))
                    return $"{card} lies at {visual.WorldPosition}, not at {place}";
                if (!visual.Front.IsTweening() && (visual.Front.Scale.X, visual.Back.Scale.X) != (card.IsFaceUp ? (1, 0) : (0, 1)))
                    return $"{card} shows the wrong side";
                if (card.IsFaceUp && visual.SiblingIndex <= below)
                    return $"{card} is drawn under the card below it";
                below = visual.SiblingIndex;
            }
        }
        return null;

        Vector2 PlaceInDeck(int index) => index >= game.Deck.ShownCount
            ? table.Deck.StockPosition
            : table.Deck.mShowingCardIPositionList[Math.Clamp(index + 3 - game.Deck.ShownCount, 0, index)];
    }

    /// <summary>A lost game must have no card for a foundation, no deck card for a column and no way to turn a card up.</summary>
    public static string? FaultInLoss(Klondike game)
    {
        var home = game.Foundations.SelectMany(pile => pile.Cards).ToList();
        var loose = game.Columns.Select(column => column.Top).OfType<SolitaireCard>().Concat(game.Deck.Cards);
        var covering = game.Columns.Where(column => column.Cards is [{ IsFaceUp: false }, ..])
            .Select(column => column.Cards.First(card => card.IsFaceUp));
        var missed = loose.Where(card => card.Value == home.Count(other => other.CardType == card.CardType) + 1)
            .Concat(covering.Concat(game.Deck.Cards).Where(card => game.Columns.Any(column => Fits(card, column.Top))));
        return home.Count == 52 ? "52 cards home is a win" : missed.Select(card => $"{card} could still be played").FirstOrDefault();
    }

    private static IEnumerable<IReadOnlyList<SolitaireCard>> Piles(Klondike game) =>
        game.Columns.Concat<Pile>(game.Foundations).Select(pile => pile.Cards).Append(game.Deck.Cards);

    private static bool IsRun(List<SolitaireCard> cards) =>
        cards.Zip(cards.Skip(1)).All(pair => pair.Second.IsFaceUp && Fits(pair.Second, pair.First));

    private static bool Fits(ICard card, ICard? onto) =>
        onto == null ? card.Value == 13 : onto.Value == card.Value + 1 && (int)onto.CardType % 2 != (int)card.CardType % 2;
}
