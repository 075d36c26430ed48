using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// Watches a rummy table with its own count: every card once and where its holder says, the hand sizes, the human's
/// groups and readout, and the labels by the pilot's own reading of the rules.
/// </summary>
public sealed class RummyReferee(RummyScene scene, Action<bool, string> check)
{
    private const int CensusEvery = 10;

    private readonly HashSet<RummyCard> _seen = [];
    private int _census;
    private int _framesSinceCensus;
    private int _checkedGroups;

    private GameManager Game => scene.Game;

    /// <summary>Gin's label by the pilot's own reading: three or more of one value, or three or more in a row of one suit, the ace low.</summary>
    public static bool IsGinMeld(IReadOnlyCollection<RummyCard> group)
    {
        if (group.Count < 3)
            return false;
        var values = group.Select(card => card.Value).Order().ToList();
        bool isSet = values.Distinct().Count() == 1;
        bool isRun = group.Select(card => card.Suit).Distinct().Count() == 1 && values.Zip(values.Skip(1)).All(pair => pair.Second == pair.First + 1);
        return isSet || isRun;
    }

    public static int GinDeadwood(IEnumerable<IReadOnlyCollection<RummyCard>> groups) =>
        groups.Where(group => !IsGinMeld(group)).Sum(Points);

    public enum IndianKind { Wrong, Pure, Impure, Set }

    /// <summary>
    /// Indian Rummy by the pilot's own reading: three or more in a row of one suit without a joker (the ace low, or high
    /// after a king) are pure; with jokers filling the gaps, impure; three or four of one value in different suits, jokers
    /// allowed, a set. A twin spoils every group.
    /// </summary>
    public static IndianKind ReadIndian(IReadOnlyCollection<RummyCard> group)
    {
        if (group.Count < 3)
            return IndianKind.Wrong;
        var jokers = group.Count(card => card.IsJokerCard);
        var others = group.Where(card => !card.IsJokerCard).ToList();
        if (others.GroupBy(card => (card.Suit, card.Value)).Any(twins => twins.Count() > 1))
            return IndianKind.Wrong;
        if (others.Select(card => card.Suit).Distinct().Count() <= 1)
        {
            foreach (var isAceHigh in (bool[])[false, true])
            {
                var values = others.Select(card => card.Value == 1 && isAceHigh ? 14 : card.Value).Order().ToList();
                int gaps = values.Count == 0 ? 0 : values[^1] - values[0] + 1 - values.Count;
                if (gaps == 0 && jokers == 0)
                    return IndianKind.Pure;
                if (gaps <= jokers)
                    return IndianKind.Impure;
            }
        }
        bool isSet = group.Count <= 4 && others.Select(card => card.Value).Distinct().Count() <= 1
            && others.Select(card => card.Suit).Distinct().Count() == others.Count;
        return isSet ? IndianKind.Set : IndianKind.Wrong;
    }

    /// <summary>
    /// The points a hand leaves: without a pure sequence, every group counts; with one but no second sequence, all but that
    /// one; with both, only the wrong groups.
    /// </summary>
    public static int IndianScore(IEnumerable<IReadOnlyCollection<RummyCard>> groups)
    {
        var read = groups.Select(group => (Group: group, Kind: ReadIndian(group))).ToList();
        int pure = read.Count(entry => entry.Kind == IndianKind.Pure);
        int sequences = pure + read.Count(entry => entry.Kind == IndianKind.Impure);
        if (pure == 0)
            return read.Sum(entry => Points(entry.Group));
        if (sequences < 2)
        {
            var first = read.First(entry => entry.Kind == IndianKind.Pure);
            return read.Where(entry => entry != first).Sum(entry => Points(entry.Group));
        }
        return read.Where(entry => entry.Kind == IndianKind.Wrong).Sum(entry => Points(entry.Group));
    }

    public static int Points(IEnumerable<RummyCard> cards) => cards.Sum(card => card.IsJokerCard ? 0 : Math.Min(card.Value, 10));

    /// <summary>The hand's points by the pilot's own rules of its game.</summary>
    public int Score(IEnumerable<IReadOnlyCollection<RummyCard>> groups) => scene.Variant.IsIndian ? IndianScore(groups) : GinDeadwood(groups);

    public void Observe()
    {
        var board = scene.Board;
        if (!board.IsDealt || Game.Status != GameStatus.PLAYING && !scene.Variant.IsIndian)
            return;
        // The census runs when a card has moved between places, and every few frames besides.
        var key = new HashCode();
        key.Add(board.Stock.Count);
        key.Add(board.OpenPile.Count);
        foreach (var seat in Game.mPlayerScripts)
            key.Add(seat.playerCardTransToCardList.Count);
        if (key.ToHashCode() != _census || ++_framesSinceCensus >= CensusEvery)
        {
            (_census, _framesSinceCensus) = (key.ToHashCode(), 0);
            CheckCensus(board);
        }
        CheckHands();
        CheckGroups();
    }

    private void CheckCensus(BoardCardsManager board)
    {
        var seen = _seen;
        seen.Clear();
        int total = 0;
        void Count(IEnumerable<RummyCard> cards, CardHolder holder, string where)
        {
            // Every card every frame: the words are made only for a card that fails.
            foreach (var card in cards)
            {
                total++;
                if (!seen.Add(card))
                    check(false, $"{card} is counted twice ({where})");
                if (card.CardHolder != holder)
                    check(false, $"{card} in {where} says {card.CardHolder}");
                if (card.IsJokerCard ? card.Value != 0 : card.Value is < 1 or > 13)
                    check(false, $"{card} has a value of 1 to 13, or 0 as a joker");
            }
        }
        Count(board.Stock, CardHolder.HIDDEN_DECK, "the stock");
        Count(board.OpenPile, CardHolder.DISCARDED_DECK, "the open pile");
        foreach (var seat in Game.mPlayerScripts)
            Count(seat.playerCardTransToCardList.Select(pair => pair.Card), seat.mPlayerIndex == 0 ? CardHolder.PLAYER : CardHolder.AI, "a seat's hand");
        int built = 52 * scene.Variant.DeckCount + scene.Variant.JokerCount - (board.DeclaredJoker != null ? 1 : 0);
        if (total != built)
            check(false, $"{total} cards on the table, not {built}");
        if (board.DeclaredJoker is { } declared)
            check(!seen.Contains(declared.Card), "the declared card is in play");
        check(board.StockViews.Count == board.Stock.Count && board.OpenPileViews.Count == board.OpenPile.Count, "the piles' views follow their cards");
    }

    private void CheckHands()
    {
        int n = scene.Variant.HandSize;
        foreach (var seat in Game.mPlayerScripts)
        {
            int count = seat.playerCardTransToCardList.Count;
            bool isActing = seat.mPlayerIndex == Game.CurrentSeat;
            if (!(count == 0 || count == n || (isActing && count == n + 1)))
                check(false, $"seat {seat.mPlayerIndex} holds {count} cards");
        }
        check(Game.mPlayerScripts.Count(seat => seat.playerCardTransToCardList.Count == n + 1) <= 1, "one seat acts at a time");
    }

    private void CheckGroups()
    {
        var human = scene.Human;
        if (!human.IsSorted || scene.Input.InputCard != null)
            return;
        // The same groups read the same: they are counted again only when they or the readout change.
        var key = new HashCode();
        foreach (var group in human.groupICardTransToCard)
        {
            key.Add(group.Count);
            foreach (var pair in group)
                key.Add(pair);
        }
        key.Add(human.playerCardTransToCardList.Count);
        key.Add(human.mScore);
        key.Add(scene.Buttons.mClientScoreCountText.Content);
        key.Add(scene.Buttons.mClientScoreCountText.IsTweening());
        if (key.ToHashCode() == _checkedGroups)
            return;
        _checkedGroups = key.ToHashCode();
        var grouped = human.groupICardTransToCard.SelectMany(group => group).ToList();
        check(human.groupICardTransToCard.All(group => group.Count > 0), "no group is empty");
        check(grouped.Count == human.playerCardTransToCardList.Count && grouped.ToHashSet().SetEquals(human.playerCardTransToCardList),
            "the groups partition the hand");
        var groups = human.groupICardTransToCard.Select(group => (IReadOnlyCollection<RummyCard>)group.Select(pair => pair.Card).ToList()).ToList();
        int own = Score(groups);
        if (human.mScore != own)
            check(false, $"the hand's points read {human.mScore}, the pilot counts {own} in {string.Join(" | ", groups.Select(group => string.Join(" ", group)))}");
        var readout = scene.Buttons.mClientScoreCountText;
        if (!readout.IsTweening() && scene.Buttons.ScoreHolder.Scale.X > 0 && readout.Content != (scene.Variant.IsIndian ? own.ToText() : $"{own.ToText()} / 10"))
            check(false, $"the readout shows {readout.Content} for {own}");
    }
}
