using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Solitaire;

namespace Parlour.Playtest;

/// <summary>Judges a Solitaire table without the game's own rules. Each method names the first thing that is wrong, or null.</summary>
public static class SolitaireReferee
{
    private static readonly Vector2 s_gap = new(0, -55);

    /// <summary>Columns, foundations and deck as text, with hidden cards in brackets.</summary>
    public static string Describe(Klondike game) =>
        string.Join(" | ", Piles(game).Select(pile => string.Join(", ", pile.Select(card => card.IsFaceUp ? $"{card}" : $"({card})"))));

    public static string? FaultInPiles(Klondike game)
    {
        var cards = Piles(game).SelectMany(pile => pile).ToList();
        if (cards.Count != 52 || cards.DistinctBy(card => (card.CardType, card.Value)).Count() != 52)
            return "there are 52 distinct cards";
        if (Columns(game).Any(column => column is [.., { IsFaceUp: false }] || !IsRun([.. column.SkipWhile(card => !card.IsFaceUp)])))
            return "each column is hidden cards under one alternating run";
        if (game.Foundations.Slots.Any(pile => pile.Where((card, i) => (card.Value, card.CardType) != (i + 1, pile[0].CardType)).Any()))
            return "each foundation rises from its ace in one suit";
        bool isAnyCardWrongWayUp = game.Deck.GetAllDeckCards().Where((card, i) => card.IsFaceUp != i < game.Deck.ShownCount).Any();
        return isAnyCardWrongWayUp ? "only the waste lies face up" : null;
    }

    /// <summary>Every card that has come to rest must lie on its pile, in order, with the right side up.</summary>
    public static string? FaultOnScreen(SolitaireScene scene)
    {
        var (game, board) = (scene.Game, scene.Board);
        var places = Columns(game)
            .Zip(board.mCardStacksManager.mCardStackManagers, (pile, at) => pile.Select((card, i) => (card, at.Position + s_gap * i)))
            .Concat(game.Foundations.Slots.Zip(board.mSlotsManager.mSlotTransforms, (pile, at) => pile.Select(card => (card, at.Position))))
            .Append(game.Deck.GetAllDeckCards().Select((card, i) => (card, PlaceInDeck(i))));
        foreach (var pile in places)
        {
            int below = -1;
            foreach (var (card, place) in pile)
            {
                var visual = scene.Pack[card].mCardTrans;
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
            ? board.mDeckManager.StockPosition
            : board.mDeckManager.mShowingCardIPositionList[Math.Clamp(index + 3 - game.Deck.ShownCount, 0, index)];
    }

    /// <summary>A lost game must have no card for a foundation, no deck card for a column and no way to turn a card up.</summary>
    public static string? FaultInLoss(Klondike game) =>
        game.Tableau.Columns.Any(column => column.Top != null) || game.Deck.GetAllDeckCards().Count > 0
            ? UsefulMoves(game).FirstOrDefault()
            : "52 cards home is a win";

    /// <summary>The moves that help: a card home, a hidden card uncovered, a deck card played, or a card moved off one for home.</summary>
    public static IEnumerable<string> UsefulMoves(Klondike game)
    {
        var deck = game.Deck.GetAllDeckCards();
        var loose = game.Tableau.Columns.Select(column => column.Top).OfType<SolitaireCard>().Concat(deck);
        var covering = Columns(game).Where(pile => pile is [{ IsFaceUp: false }, ..]).Select(pile => pile.First(card => card.IsFaceUp));
        var missed = loose.Where(card => FitsHome(game, card)).Concat(covering.Concat(deck).Where(card => FitsAColumn(game, card)));
        var freeing = Columns(game).SelectMany(pile => pile.Zip(pile.Skip(1)))
            .Where(pair => pair.First.IsFaceUp && FitsHome(game, pair.First) && FitsAColumn(game, pair.Second));
        return missed.Select(card => $"{card} could still be played")
            .Concat(freeing.Select(pair => $"moving {pair.Second} would free {pair.First}"));
    }

    /// <summary>A column that was empty before a move may only have taken a king.</summary>
    public static string? FaultInNewColumns(IReadOnlyList<bool> wereEmpty, Klondike game) =>
        Columns(game).Index().Where(column => wereEmpty[column.Index] && column.Item.Count > 0 && column.Item[0].Value != 13)
            .Select(column => $"{column.Item[0]} starts the empty column {column.Index}").FirstOrDefault();

    public static bool[] EmptyColumns(Klondike game) => [.. Columns(game).Select(pile => pile.Count == 0)];

    /// <summary>The hint on screen must be of a card that can move: now or, if it points at the stock, once it is drawn.</summary>
    public static string? FaultInHint(SolitaireScene scene)
    {
        var game = scene.Game;
        if (scene.HintView.Children.OfType<CardVisual>().ToList() is not [var lowest, ..] copies)
            return game.Deck.GetAllDeckCards().Any(card => FitsHome(game, card) || FitsAColumn(game, card)) ? null : "the stock is no help";

        var card = scene.Pack.Cards.Single(card => scene.Pack[card].mCardTrans.Name == lowest.Name);
        var run = Columns(game).FirstOrDefault(pile => pile.Contains(card))?.SkipWhile(other => other != card) ?? [card];
        if (!card.IsFaceUp || !run.Select(card => scene.Pack[card].mCardTrans.Name).SequenceEqual(copies.Select(copy => copy.Name)))
            return $"the hint of {card} shows its whole run";
        return (copies.Count == 1 && FitsHome(game, card)) || FitsAColumn(game, card) ? null : $"the hinted {card} can move";
    }

    private static IEnumerable<IReadOnlyList<SolitaireCard>> Columns(Klondike game) =>
        game.Tableau.Columns.Select(column => column.GetAllCards());

    private static IEnumerable<IReadOnlyList<SolitaireCard>> Piles(Klondike game) =>
        Columns(game).Concat(game.Foundations.Slots).Append(game.Deck.GetAllDeckCards());

    private static bool FitsHome(Klondike game, ICard card) =>
        card.Value == game.Foundations.Slots.SelectMany(pile => pile).Count(other => other.CardType == card.CardType) + 1;

    private static bool FitsAColumn(Klondike game, ICard card) => game.Tableau.Columns.Any(column => Fits(card, column.Top));

    private static bool IsRun(List<SolitaireCard> cards) =>
        cards.Zip(cards.Skip(1)).All(pair => pair.Second.IsFaceUp && Fits(pair.Second, pair.First));

    private static bool Fits(ICard card, ICard? onto) =>
        onto == null ? card.Value == 13 : onto.Value == card.Value + 1 && (int)onto.CardType % 2 != (int)card.CardType % 2;
}
