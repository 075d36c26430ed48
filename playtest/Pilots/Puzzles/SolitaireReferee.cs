using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Solitaire;

namespace Parlour.Playtest;

/// <summary>Judges a Solitaire table without the game's own rules. Each method names the first thing that is wrong, or null.</summary>
public static class SolitaireReferee
{
    /// <summary>A card that a hint may show going to column or foundation <paramref name="Index"/>.</summary>
    public readonly record struct HintMove(SolitaireCard Card, int Index, bool IsHome);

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
            .Append(game.Deck.GetAllDeckCards().Select((card, i) => (card, PlaceInDeck(scene, i))));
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
    }

    private static Vector2 PlaceInDeck(SolitaireScene scene, int index)
    {
        var (shown, deck) = (scene.Game.Deck.ShownCount, scene.Board.mDeckManager);
        return index >= shown ? deck.StockPosition : deck.mShowingCardIPositionList[Math.Clamp(index + 3 - shown, 0, index)];
    }

    /// <summary>A lost game must have no card for a foundation, no deck card for a column and no way to turn a card up.</summary>
    public static string? FaultInLoss(Klondike game) =>
        game.Tableau.Columns.Any(column => column.Top != null) || game.Deck.GetAllDeckCards().Count > 0
            ? UsefulMoves(game).FirstOrDefault() ?? HintMoves(game).Moves.Select(move => $"{move} is a hint").FirstOrDefault()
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

    /// <summary>A face-up card that can be picked up, and a column or a foundation that may not take it.</summary>
    public readonly record struct RefusedDrop(SolitaireCard Card, int Index, bool IsHome);

    /// <summary>
    /// Drops that the rules refuse. A card that could go home is not dropped on a column, nor one that a column takes on a
    /// foundation, as a drop near the one may rightly send it to the other.
    /// </summary>
    public static IEnumerable<RefusedDrop> RefusedDrops(Klondike game)
    {
        var deck = game.Deck.GetAllDeckCards();
        var waste = game.Deck.ShownCount > 0 ? [deck[game.Deck.ShownCount - 1]] : Array.Empty<SolitaireCard>();
        var columns = Columns(game).ToList();
        var slots = game.Foundations.Slots;
        var onColumns = from card in waste.Concat(columns.SelectMany(pile => pile.Where(card => card.IsFaceUp)))
                        where !FitsHome(game, card)
                        from column in Enumerable.Range(0, columns.Count)
                        where !columns[column].Contains(card) && !Fits(card, columns[column] is [.., var top] ? top : null)
                        select new RefusedDrop(card, column, IsHome: false);
        var onFoundations = from card in waste.Concat(columns.Select(pile => pile.LastOrDefault()).OfType<SolitaireCard>())
                            where !FitsAColumn(game, card)
                            from slot in Enumerable.Range(0, slots.Count)
                            where slots[slot] is [.., var top] ? top.CardType != card.CardType || top.Value + 1 != card.Value : card.Value != 1
                            select new RefusedDrop(card, slot, IsHome: true);
        return onColumns.Concat(onFoundations);
    }

    /// <summary>A column that was empty before a move may only have taken a king.</summary>
    public static string? FaultInNewColumns(IReadOnlyList<bool> wereEmpty, Klondike game) =>
        Columns(game).Index().Where(column => wereEmpty[column.Index] && column.Item.Count > 0 && column.Item[0].Value != 13)
            .Select(column => $"{column.Item[0]} starts the empty column {column.Index}").FirstOrDefault();

    public static bool[] EmptyColumns(Klondike game) => [.. Columns(game).Select(pile => pile.Count == 0)];

    /// <summary>
    /// The moves that a hint may show, found afresh: the first card that can go home, from the columns' tops and then the
    /// waste's top, else any column move from the table but a king's from one empty column to another or a card's from
    /// one card onto another of the same value, else the deck's cards in the same way. When even the deck has none, a
    /// card moved onto another of the same value is still the way out if the card below it is hidden or can go home.
    /// </summary>
    public static (List<HintMove> Moves, bool IsFromDeck) HintMoves(Klondike game)
    {
        var columns = Columns(game).ToList();
        var deck = game.Deck.GetAllDeckCards();
        List<HintMove> moves = [];
        HintMove? lastResort = null;
        foreach (var (from, column) in columns.Index())
        {
            foreach (var (place, card) in column.Index().Where(pair => pair.Item.IsFaceUp))
            {
                if (place == column.Count - 1 && HomeOf(card) is >= 0 and var slot)
                    return ([new(card, slot, IsHome: true)], false);
                if (ColumnOf(card, from) is not (>= 0 and var to))
                    continue;
                var below = place > 0 ? column[place - 1] : null;
                var onto = columns[to] is [.., var top] ? top : null;
                if ((below == null && onto == null) || (below != null && onto != null && below.Value == onto.Value))
                    lastResort ??= below != null && (!below.IsFaceUp || HomeOf(below) >= 0) ? new(card, to, IsHome: false) : null;
                else
                    moves.Add(new(card, to, IsHome: false));
            }
        }
        if (game.Deck.ShownCount > 0 && Try(deck[game.Deck.ShownCount - 1]) is { } home)
            return ([home], false);
        if (moves.Count > 0)
            return (moves, false);
        foreach (var card in deck)
        {
            if (Try(card) is { } fromDeck)
                return ([fromDeck], true);
        }
        return moves.Count > 0 ? (moves, true) : (lastResort is { } move ? [move] : [], false);

        // Adds a column move of a loose card, and gives back its move home if it has one.
        HintMove? Try(SolitaireCard card)
        {
            if (HomeOf(card) is >= 0 and var slot)
                return new(card, slot, IsHome: true);
            if (ColumnOf(card, -1) is >= 0 and var to)
                moves.Add(new(card, to, IsHome: false));
            return null;
        }

        int HomeOf(ICard card) => game.Foundations.Slots.ToList().FindIndex(pile =>
            pile is [.., var top] ? top.CardType == card.CardType && top.Value + 1 == card.Value : card.Value == 1);

        int ColumnOf(ICard card, int own) =>
            columns.FindIndex(column => columns.IndexOf(column) != own && Fits(card, column is [.., var top] ? top : null));
    }

    /// <summary>A hint as it first shows: of a move that the hint search may give, its card's whole run, on the way.</summary>
    public static string? FaultInNewHint(SolitaireScene scene, out List<(Vector2 From, Vector2 To)> path)
    {
        path = [];
        var (game, board) = (scene.Game, scene.Board);
        var (moves, isFromDeck) = HintMoves(game);
        if (scene.HintView.Children.OfType<CardVisual>().ToList() is not [var lowest, ..] copies)
            return isFromDeck ? null : moves.Count == 0 ? "a hint shows with no move" : $"the stock is hinted while {moves[0]} can be made";
        if (isFromDeck)
            return "a card is hinted while only the deck can help";

        var card = scene.Pack.Cards.Single(card => scene.Pack[card].mCardTrans.Name == lowest.Name);
        var run = Columns(game).FirstOrDefault(pile => pile.Contains(card))?.SkipWhile(other => other != card) ?? [card];
        if (!run.Select(card => scene.Pack[card].mCardTrans.Name).SequenceEqual(copies.Select(copy => copy.Name)))
            return $"the hint of {card} shows its whole run";
        if (moves.FindIndex(move => move.Card == card) is not (>= 0 and var hinted))
            return $"{card} is hinted, where the hint is one of {string.Join(", ", moves)}";

        var move = moves[hinted];
        var start = card.CardHolder == CardHolder.STACK
            ? board.mCardStacksManager.mCardStackManagers[card.StackIndex].Position + s_gap * Columns(game).ElementAt(card.StackIndex).ToList().IndexOf(card)
            : PlaceInDeck(scene, game.Deck.ShownCount - 1);
        var target = move.IsHome ? board.mSlotsManager.mSlotTransforms[move.Index].Position
            : board.mCardStacksManager.mCardStackManagers[move.Index].Position + s_gap * Columns(game).ElementAt(move.Index).Count;
        path = [.. copies.Select((copy, i) => (start + s_gap * i, target + s_gap * i))];
        return FaultInHintPath(scene, path);
    }

    /// <summary>Each copy of a hinted card slides from where the card lies to where the move puts it, and back again.</summary>
    public static string? FaultInHintPath(SolitaireScene scene, List<(Vector2 From, Vector2 To)> path)
    {
        var copies = scene.HintView.Children.OfType<CardVisual>().ToList();
        foreach (var (copy, (from, to)) in copies.Zip(path))
        {
            var along = to - from;
            float share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(copy.WorldPosition - from, along) / along.LengthSquared(), 0, 1);
            if (Vector2.Distance(copy.WorldPosition, from + share * along) > 0.5f)
                return $"the hint's {copy.Name} slides from {from} to {to}, and lies at {copy.WorldPosition}";
        }
        return null;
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
