using SubGames.CardGames.Rummy;

namespace Parlour.Playtest;

/// <summary>
/// Watches a rummy table with its own count: every card once and where its holder says, the hand sizes, the human's
/// groups and readout, the labels by the pilot's own reading of the rules, and every take, discard and grouping of the
/// computers by their rules written out again.
/// </summary>
public sealed class RummyReferee(RummyScene scene, Action<bool, string> check, Action<string>? met = null)
{
    private readonly HashSet<string> _met = [];

    private const int CensusEvery = 10;

    private readonly HashSet<RummyCard> _seen = [];
    private int _census;
    private int _framesSinceCensus;
    private int _checkedGroups;
    private readonly Dictionary<Ai, List<List<RummyCard>>> _judged = [];
    private readonly Dictionary<Ai, ComputerWatch> _watches = [];
    private readonly RummyComputerRules _rules = new(scene.Variant.IsIndian);
    private RummyCard? _openTop;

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
    /// allowed, a set. A twin spoils every group. The computer does not look for jokers in a pure run, so a wild joker
    /// just below the ace of its own suit passes there.
    /// </summary>
    public static IndianKind ReadIndian(IReadOnlyCollection<RummyCard> group, bool isComputer = false)
    {
        if (group.Count < 3)
            return IndianKind.Wrong;
        var jokers = group.Where(card => card.IsJokerCard).ToList();
        var others = group.Where(card => !card.IsJokerCard).ToList();
        if (others.GroupBy(card => (card.Suit, card.Value)).Any(twins => twins.Count() > 1))
            return IndianKind.Wrong;
        if ((isComputer || jokers.Count == 0) && IsUnbrokenRun(group))
            return IndianKind.Pure;
        if (others.Select(card => card.Suit).Distinct().Count() <= 1)
        {
            foreach (var isAceHigh in (bool[])[false, true])
            {
                var values = others.Select(card => card.Value == 1 && isAceHigh ? 14 : card.Value).Order().ToList();
                int gaps = values.Count == 0 ? 0 : values[^1] - values[0] + 1 - values.Count;
                if (gaps <= jokers.Count && (gaps > 0 || jokers.Count > 0))
                    return IndianKind.Impure;
            }
        }
        bool isSet = group.Count <= 4 && others.Select(card => card.Value).Distinct().Count() <= 1
            && others.Select(card => card.Suit).Distinct().Count() == others.Count;
        return isSet ? IndianKind.Set : IndianKind.Wrong;
    }

    /// <summary>
    /// Cards of one suit that follow each other once sorted, an ace beside a two, a queen or a king; an ace with a king at
    /// the top of the group goes after the king. A joker counts as its suit's card below the ace.
    /// </summary>
    private static bool IsUnbrokenRun(IReadOnlyCollection<RummyCard> group)
    {
        if (group.Select(card => card.Suit).Distinct().Count() != 1)
            return false;
        var values = group.Select(card => card.IsJokerCard ? 0 : card.Value).Order().ToList();
        if (values[0] == 1 && values[^1] == 13)
            values = [.. values.Skip(1), 14];
        return values.Zip(values.Skip(1)).All(pair => pair.Second - pair.First == 1 || pair is (1, 12 or 13));
    }

    /// <summary>What a group's label shows, its plate (1 counts, 2 wrong or short, 3 waiting for a life or, in Gin, a meld), and whether its points count.</summary>
    public readonly record struct Label(string Words, int Kind, bool Counts);

    /// <summary>
    /// Indian labels by the pilot's own lives. Without a pure sequence every meld waits for the first life and counts. With
    /// one, the first pure sequence is the first life; with no other sequence the sets wait for the second and count;
    /// otherwise the next sequence is the second life, the one after it reads pure when the hand holds two pure ones, and
    /// any further ones impure. Wrong groups always count; a group of fewer than three cards shows no words.
    /// </summary>
    public static List<Label> IndianLabels(IReadOnlyList<IReadOnlyCollection<RummyCard>> groups, bool isComputer = false)
    {
        var kinds = groups.Select(group => ReadIndian(group, isComputer)).ToList();
        int pures = kinds.Count(kind => kind == IndianKind.Pure);
        int first = kinds.IndexOf(IndianKind.Pure);
        var seconds = kinds.Index().Where(entry => entry.Index != first && entry.Item is IndianKind.Pure or IndianKind.Impure)
            .Select(entry => entry.Index).ToList();
        var labels = new List<Label>();
        foreach (var (i, kind) in kinds.Index())
        {
            var label = kind == IndianKind.Wrong ? new Label("Not Correct", 2, true)
                : pures == 0 ? new Label("1st Life Needed", 3, true)
                : i == first ? new Label("1st Life", 1, false)
                : seconds.Count == 0 ? new Label("2nd Life Needed", 3, true)
                : kind == IndianKind.Set ? new Label("Set", 1, false)
                : seconds.IndexOf(i) switch
                {
                    0 => new Label("2nd Life", 1, false),
                    1 when pures >= 2 => new Label("Pure Sequence", 1, false),
                    _ => new Label("Impure Sequence", 1, false),
                };
            labels.Add(groups[i].Count < 3 ? label with { Words = "", Kind = 2 } : label);
        }
        return labels;
    }

    /// <summary>Gin's labels: a set or a sequence, or not correct, which is deadwood.</summary>
    public static List<Label> GinLabels(IEnumerable<IReadOnlyCollection<RummyCard>> groups) =>
    [
        .. groups.Select(group => group.Count < 3 ? new Label("", 2, true)
            : !IsGinMeld(group) ? new Label("Not Correct", 2, true)
            : group.Select(card => card.Value).Distinct().Count() == 1 ? new Label("Set", 3, false)
            : new Label("Sequence", 3, false)),
    ];

    /// <summary>The points a hand leaves, by the pilot's own lives.</summary>
    public static int IndianScore(IReadOnlyList<IReadOnlyCollection<RummyCard>> groups, bool isComputer = false) =>
        IndianLabels(groups, isComputer).Zip(groups).Where(entry => entry.First.Counts).Sum(entry => Points(entry.Second));

    /// <summary>
    /// The groups once the given cards leave them: two or more taken make a group of their own at the front, and a group
    /// left with a single card gives it to one leftover group at the end.
    /// </summary>
    public static List<List<T>> Regroup<T>(IEnumerable<IReadOnlyCollection<T>> groups, IReadOnlyCollection<T> taken, bool isNewGroup)
    {
        var result = new List<List<T>>();
        if (isNewGroup)
            result.Add([.. taken]);
        var single = new List<T>();
        foreach (var group in groups)
        {
            var rest = group.Where(item => !taken.Contains(item)).ToList();
            if (rest.Count == 1)
                single.Add(rest[0]);
            else if (rest.Count > 1)
                result.Add(rest);
        }
        if (single.Count > 0)
            result.Add(single);
        return result;
    }

    public static int Points(IEnumerable<RummyCard> cards) => cards.Sum(card => card.IsJokerCard ? 0 : Math.Min(card.Value, 10));

    /// <summary>The hand's points by the pilot's own rules of its game, as the human's hand or a computer reads them.</summary>
    public int Score(IEnumerable<IReadOnlyCollection<RummyCard>> groups, bool isComputer = false) =>
        scene.Variant.IsIndian ? IndianScore([.. groups], isComputer) : GinDeadwood(groups);

    public List<Label> Labels(IEnumerable<IReadOnlyCollection<RummyCard>> groups, bool isComputer = false) =>
        scene.Variant.IsIndian ? IndianLabels([.. groups], isComputer) : GinLabels(groups);

    /// <summary>Each label shown under a row of groups reads as the pilot reads its group.</summary>
    public void CheckLabels(IReadOnlyList<CardComboUIManager> shown, IReadOnlyList<IReadOnlyCollection<RummyCard>> groups, bool isComputer, string where)
    {
        var own = Labels(groups, isComputer);
        Meet(own);
        for (int i = 0; i < own.Count && i < shown.Count; i++)
        {
            var (words, kind) = (shown[i].mComboNameText.Content, shown[i].Kind);
            if (words != own[i].Words || kind != own[i].Kind)
                check(false, $"{where}: group {i} of {string.Join(" | ", groups.Select(group => string.Join(" ", group)))} reads \"{words}\" on plate {kind}; the pilot reads \"{own[i].Words}\" on plate {own[i].Kind}");
        }
    }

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
        CheckComputers();
        JudgeComputersTurns();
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
        if (scene.Labels.mComboTypes.Count == groups.Count)
            CheckLabels(scene.Labels.mComboList, groups, isComputer: false, "the hand");
        var readout = scene.Buttons.mClientScoreCountText;
        if (!readout.IsTweening() && scene.Buttons.ScoreHolder.Scale.X > 0 && readout.Content != (scene.Variant.IsIndian ? own.ToText() : $"{own.ToText()} / 10"))
            check(false, $"the readout shows {readout.Content} for {own}");
    }

    /// <summary>
    /// Each computer's points, whenever it has grouped its hand anew: its groups hold its hand, their points are the
    /// pilot's count by the computer's reading, and a full hand at 0 has gone out.
    /// </summary>
    private void CheckComputers()
    {
        foreach (var seat in Game.mPlayerScripts.OfType<Ai>())
        {
            if (_judged.TryGetValue(seat, out var last) && ReferenceEquals(last, seat.mGroupICards))
                continue;
            _judged[seat] = seat.mGroupICards;
            var groups = seat.FinalGroups();
            var hand = seat.Cards;
            if (groups.Count == 0 || hand.Count != scene.Variant.HandSize)
                continue;
            check(groups.Sum(group => group.Count) == hand.Count && groups.SelectMany(group => group).ToHashSet().SetEquals(hand),
                $"seat {seat.mPlayerIndex}'s groups hold its hand");
            var twins = new RuleCards();
            var grouping = _rules.AiCardsCheck(twins.Of(hand)).Where(group => group.Count > 0).ToList();
            if (!grouping.Select(group => string.Join(" ", group)).SequenceEqual(groups.Select(group => string.Join(" ", twins.Of(group)))))
                check(false, $"seat {seat.mPlayerIndex} groups its hand as {Write(groups)}; its rules group it as {string.Join(" | ", grouping.Select(group => string.Join(" ", group)))}");
            Meet(Labels(groups, isComputer: true));
            int own = Score(groups, isComputer: true);
            if (seat.mScore != own)
                check(false, $"seat {seat.mPlayerIndex}'s points read {seat.mScore}, the pilot counts {own} in {string.Join(" | ", groups.Select(group => string.Join(" ", group)))}");
            if (own == 0 && Game.IsTurnLoopStarted)
                check(Game.Status != GameStatus.PLAYING, $"seat {seat.mPlayerIndex} goes out with a full hand at 0");
        }
    }

    /// <summary>
    /// Each computer's take is the open card or the stock's top as its rules choose from the hand it held, and its discard is the
    /// card they choose, or one of those they draw among, from the hand as it lay; the card it took for fewer points is
    /// remembered, as the computer does, until it takes another so.
    /// </summary>
    private void JudgeComputersTurns()
    {
        int size = scene.Variant.HandSize;
        foreach (var seat in Game.mPlayerScripts.OfType<Ai>())
        {
            if (!_watches.TryGetValue(seat, out var watch))
                _watches[seat] = watch = new ComputerWatch();
            var hand = seat.Cards;
            var before = watch.Hand;
            var (added, removed) = (hand.Except(before).ToList(), before.Except(hand).ToList());
            if (added is [var taken] && removed.Count == 0 && before.Count == size && _openTop is { } open)
                JudgeTake(seat, watch, before, taken, open);
            else if (removed is [var thrown] && added.Count == 0 && before.Count == size + 1)
                JudgeDiscard(seat, watch, before, thrown);
            else if (added.Count + removed.Count > 0)
                watch.LastAdded = null;
            watch.Hand = [.. hand];
        }
        _openTop = scene.Board.OpenPile.Count > 0 ? scene.Board.OpenPile[^1] : null;
    }

    private void JudgeTake(Ai seat, ComputerWatch watch, IReadOnlyList<RummyCard> before, RummyCard taken, RummyCard open)
    {
        var twins = new RuleCards();
        var hand = twins.Of(before);
        var (takesOpen, remembers) = _rules.Take(hand, twins.Of(open), _rules.Score(hand));
        bool tookOpen = ReferenceEquals(taken, open);
        if (tookOpen != takesOpen)
            check(false, $"seat {seat.mPlayerIndex} takes {(tookOpen ? "the open card" : "from the stock")} with {RummyCards.Write([open])} open to {RummyCards.Write(before)}; its rules take {(takesOpen ? "the open card" : "from the stock")}");
        if (tookOpen && remembers)
            watch.LastAdded = taken;
        met?.Invoke(!takesOpen ? "a computer takes from the stock" : remembers ? "a computer takes the open card for fewer points" : "a computer takes the open card into a group");
    }

    private void JudgeDiscard(Ai seat, ComputerWatch watch, IReadOnlyList<RummyCard> before, RummyCard thrown)
    {
        var twins = new RuleCards();
        var hand = twins.Of(before);
        var last = watch.LastAdded is { } added && before.Contains(added) ? twins.Of(added) : null;
        var choice = _rules.ChooseDiscard(hand, last);
        var own = twins.Of(thrown);
        bool isTheirs = choice.Chosen != null ? own == choice.Chosen : choice.RandomAmong.Contains(own);
        if (!isTheirs)
            check(false, $"seat {seat.mPlayerIndex} throws {RummyCards.Write([thrown])} from {RummyCards.Write(before)}; its rules throw {(choice.Chosen is { } chosen ? chosen.ToString() : $"one of {string.Join(" ", choice.RandomAmong)}")}");
        met?.Invoke(choice.Chosen != null ? "a computer throws its highest loose card" : "a computer keeps the card it took and throws another at random");
    }

    private static string Write(IEnumerable<IEnumerable<RummyCard>> groups) => string.Join(" | ", groups.Select(RummyCards.Write));

    /// <summary>What the referee knows of a computer between frames: its hand as it lay, and the card it took for fewer points.</summary>
    private sealed class ComputerWatch
    {
        public List<RummyCard> Hand { get; set; } = [];

        public RummyCard? LastAdded { get; set; }
    }

    /// <summary>Tells the pilot, once a game, of each label that a hand has come to show.</summary>
    private void Meet(List<Label> labels)
    {
        foreach (var label in labels)
        {
            if (label.Words.Length > 0 && _met.Add(label.Words))
                met?.Invoke($"a hand reads {label.Words}");
        }
    }
}
