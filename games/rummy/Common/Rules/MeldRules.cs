namespace SubGames.CardGames.Rummy;

/// <summary>
/// The meld tests and the greedy grouping of a rummy hand. Gin and Indian Rummy share them; the Indian rules also handle
/// jokers and the twins of a second deck. Ace-high steps read an ace as 14 without changing the card.
/// </summary>
public sealed class MeldRules
{
    public static readonly MeldRules Gin = new(isIndian: false);
    public static readonly MeldRules Indian = new(isIndian: true);

    private const int MaxSetSize = 4;

    private MeldRules(bool isIndian) => IsIndian = isIndian;

    public bool IsIndian { get; }

    /// <summary>Suits in their order (printed jokers last), values rising within a suit, ties in the order given.</summary>
    public static List<RummyCard> SuitValueOrder(IEnumerable<RummyCard> cards, bool isAceHigh = false) =>
        StableSort(new List<RummyCard>(cards), card => (int)card.Suit * 16 + ValueOf(card, isAceHigh));

    public static List<RummyCard> ValueOrder(IEnumerable<RummyCard> cards) => StableSort(new List<RummyCard>(cards), card => card.Value);

    /// <summary>Neighbours in a run: one suit, one apart, or an ace beside a queen or king.</summary>
    public static bool SequenceCard(RummyCard a, RummyCard b) =>
        a.Suit == b.Suit && (Math.Abs(a.Value - b.Value) == 1 || (a.Value == RummyCard.Ace && b.Value >= 12) || (a.Value >= 12 && b.Value == RummyCard.Ace));

    public bool SetCard(RummyCard a, RummyCard b) => a.Value == b.Value || (IsIndian && a.IsJokerCard && b.IsJokerCard);

    /// <summary>Two different cards of one suit and value. A joker is never a twin here.</summary>
    public static bool IsThereDoubleCards(IEnumerable<RummyCard> cards) =>
        cards.Where(card => !card.IsJokerCard).GroupBy(card => (card.Suit, card.Value)).Any(twins => twins.Count() > 1);

    public static bool IsSameTypeCard(IReadOnlyCollection<RummyCard> cards) => cards.Select(card => card.Suit).Distinct().Count() <= 1;

    /// <summary>The leading chain of equal neighbours, in the order given.</summary>
    public List<RummyCard> SetCheck(IReadOnlyList<RummyCard> cards) => LeadingChain(cards, SetCard);

    /// <summary>The leading run in suit-value order; an ace under a king is set aside and appended, so Q-K-A wraps.</summary>
    public static List<RummyCard> SequenceCheck(IEnumerable<RummyCard> cards)
    {
        var ordered = SuitValueOrder(cards);
        RummyCard? aside = null;
        if (ordered is [{ Value: RummyCard.Ace } ace, .., { Value: RummyCard.King }])
        {
            aside = ace;
            ordered.RemoveAt(0);
        }
        var run = LeadingChain(ordered, SequenceCard);
        if (aside != null)
            run.Add(aside);
        return run;
    }

    /// <summary>
    /// The cards that make a run with jokers' help. Indian: the others of one suit and the jokers, when the jokers can
    /// fill every gap. Gin: any cards of one suit with different values.
    /// </summary>
    public List<RummyCard> JokerAceList(IEnumerable<RummyCard> cards, bool isAceHigh)
    {
        var ordered = SuitValueOrder(cards, isAceHigh);
        var jokers = IsIndian ? ordered.FindAll(card => card.IsJokerCard) : [];
        var others = ordered.FindAll(card => !jokers.Contains(card));
        if (IsIndian && (jokers.Count == 0 || !IsSameTypeCard(others)))
            return jokers;

        List<RummyCard> result = [];
        int gaps = 0;
        foreach (var (a, b) in others.Zip(others.Skip(1)))
        {
            int difference = Math.Abs(ValueOf(b, isAceHigh) - ValueOf(a, isAceHigh));
            if (difference == 0 || a.Suit != b.Suit)
                continue;
            AddOnce(result, a);
            AddOnce(result, b);
            gaps += difference - 1;
        }
        if (IsIndian && jokers.Count >= gaps)
        {
            result.AddRange(jokers);
            if (others.Count == 1)
                result.Add(others[0]);
        }
        return result;
    }

    /// <summary>The joker run with aces low or, when that does not take every card, with aces high.</summary>
    public List<RummyCard> SequenceJokerCheck(IReadOnlyCollection<RummyCard> cards)
    {
        var low = JokerAceList(cards, isAceHigh: false);
        return low.Count == cards.Count ? low : JokerAceList(cards, isAceHigh: true);
    }

    /// <summary>
    /// The cards that make a set with jokers' help: pairs of one value and different suits, and every joker. The cards
    /// that are not jokers must all share one value: two pairs are no set.
    /// </summary>
    public List<RummyCard> SetJokerCheck(IReadOnlyList<RummyCard> cards)
    {
        if (cards.Count > MaxSetSize)
            return [];
        var jokers = IsIndian ? cards.Where(card => card.IsJokerCard).Distinct().ToList() : [];
        var others = cards.Where(card => !jokers.Contains(card)).ToList();
        if (others.Count == 1)
            return [.. jokers, others[0]];

        List<RummyCard> result = [];
        foreach (var (a, b) in others.Zip(others.Skip(1)))
        {
            if (a.Value == b.Value && a.Suit != b.Suit)
            {
                AddOnce(result, a);
                AddOnce(result, b);
            }
        }
        if (result.Select(card => card.Value).Distinct().Count() > 1)
            result.Clear();
        result.AddRange(jokers);
        return result;
    }

    /// <summary>Whether a group is a complete meld: the test the computer makes before it takes the open card.</summary>
    public bool OpenDeckCheck(IEnumerable<RummyCard> group)
    {
        var (twin, oneSuit, set, run, jokerRun, jokerSet, n) = Measure(group);
        if (run >= 3)
            return (!twin && run == n && oneSuit) || (!twin && jokerRun >= 3 && jokerRun == n);
        if (jokerRun >= 3)
            return !twin && jokerRun == n;
        if (set >= 3)
            return !twin && (set == n || (jokerSet >= 3 && jokerSet == n));
        return jokerSet >= 3 && !twin && jokerSet == n;
    }

    /// <summary>Everything the group tests look at, on the group in suit-value order.</summary>
    public (bool Twin, bool OneSuit, int Set, int Run, int JokerRun, int JokerSet, int Count) Measure(IEnumerable<RummyCard> group)
    {
        var ordered = SuitValueOrder(group);
        return (IsThereDoubleCards(ordered), IsSameTypeCard(ordered), SetCheck(ordered).Count, SequenceCheck(ordered).Count,
            SequenceJokerCheck(ordered).Count, SetJokerCheck(ordered).Count, ordered.Count);
    }

    /// <summary>
    /// Gin's label: a set of any size of one value, a sequence of rising values in one suit with the ace low (so Q-K-A
    /// is not correct), or not correct.
    /// </summary>
    public static ComboType GetCardGroupCombo(IReadOnlyCollection<RummyCard> group)
    {
        if (group.Count < 3)
            return ComboType.NOT_CORRECT;
        var ordered = ValueOrder(group);
        var pairs = ordered.Zip(ordered.Skip(1)).ToList();
        if (pairs.All(pair => pair.First.Value == pair.Second.Value))
            return ComboType.SET;
        return pairs.All(pair => pair.Second.Value == pair.First.Value + 1 && pair.First.CardType == pair.Second.CardType)
            ? ComboType.SEQUENCE
            : ComboType.NOT_CORRECT;
    }

    public static bool IsGinAvailable(int deadwood) => deadwood <= 0;

    public static bool IsKnockAvailable(int deadwood) => deadwood <= 10;

    /// <summary>Runs of two or more, in suit-value order. Indian: a run of four or more gives back its jokers.</summary>
    public List<List<RummyCard>> AutoSequenceCards(IEnumerable<RummyCard> cards) =>
        Scan(SuitValueOrder(cards), SequenceCard, open => IsIndian && open.Count >= 4 ? open.FindAll(card => !card.IsJokerCard) : open,
            (group, joker) => group.Add(joker));

    /// <summary>Cards of one value. Indian: a card with its twin in the group drops out, twin and all.</summary>
    public List<List<RummyCard>> AutoSetCards(IEnumerable<RummyCard> cards) =>
        Scan(ValueOrder(cards), SetCard, open => IsIndian ? open.FindAll(card => !open.Any(other => IsTwin(card, other))) : open,
            (group, joker) => group.Add(joker));

    /// <summary>Cards of one suit two apart, waiting for the card between; a joker goes between them.</summary>
    public List<List<RummyCard>> AutoSequenceTwoCards(IEnumerable<RummyCard> cards) =>
        Scan(SuitValueOrder(cards), (a, b) => a.Suit == b.Suit && Math.Abs(a.Value - b.Value) == 2, open => open,
            (group, joker) => group.Insert(1, joker));

    /// <summary>
    /// The whole greedy arrangement: runs, then sets, then gapped pairs among what is left, and the leftovers as one last
    /// group, which is always there, possibly empty.
    /// </summary>
    public List<List<RummyCard>> AiCardsCheck(IReadOnlyList<RummyCard> cards)
    {
        HashSet<RummyCard> used = [];
        List<List<RummyCard>> groups = [];
        foreach (var scan in new Func<IEnumerable<RummyCard>, List<List<RummyCard>>>[] { AutoSequenceCards, AutoSetCards, AutoSequenceTwoCards })
        {
            var found = scan(cards.Where(card => !used.Contains(card)));
            used.UnionWith(found.SelectMany(group => group));
            groups.AddRange(found);
        }
        groups.Add([.. cards.Where(card => !used.Contains(card))]);
        return groups;
    }

    // A hand is a dozen cards, sorted many times a turn: an insertion sort keeps equal keys in their order, and allocates nothing.
    private static List<RummyCard> StableSort(List<RummyCard> cards, Func<RummyCard, int> key)
    {
        for (int i = 1; i < cards.Count; i++)
        {
            var card = cards[i];
            int k = key(card), j = i - 1;
            for (; j >= 0 && key(cards[j]) > k; j--)
                cards[j + 1] = cards[j];
            cards[j + 1] = card;
        }
        return cards;
    }

    private static bool IsTwin(RummyCard a, RummyCard b) => a != b && a.Value == b.Value && a.Suit == b.Suit;

    private static int ValueOf(RummyCard card, bool isAceHigh) => isAceHigh && !card.IsJokerCard && card.Value == RummyCard.Ace ? 14 : card.Value;

    private static void AddOnce(List<RummyCard> cards, RummyCard card)
    {
        if (!cards.Contains(card))
            cards.Add(card);
    }

    private static List<RummyCard> LeadingChain(IReadOnlyList<RummyCard> cards, Func<RummyCard, RummyCard, bool> test)
    {
        List<RummyCard> chain = [];
        for (int i = 1; i < cards.Count && test(cards[i - 1], cards[i]); i++)
        {
            AddOnce(chain, cards[i - 1]);
            AddOnce(chain, cards[i]);
        }
        return chain;
    }

    /// <summary>
    /// One greedy scan: an open group grows while neighbours pass the test and closes at the first that fails. Its kept
    /// cards, if more than one, make a group. Then, in Indian Rummy, each group of two takes a joker that no group holds.
    /// </summary>
    private List<List<RummyCard>> Scan(
        List<RummyCard> ordered, Func<RummyCard, RummyCard, bool> test, Func<List<RummyCard>, List<RummyCard>> keep,
        Action<List<RummyCard>, RummyCard> placeJoker)
    {
        List<List<RummyCard>> groups = [];
        List<RummyCard> open = [];
        for (int i = 1; i <= ordered.Count; i++)
        {
            if (i < ordered.Count && test(ordered[i - 1], ordered[i]))
            {
                AddOnce(open, ordered[i - 1]);
                AddOnce(open, ordered[i]);
                continue;
            }
            if (keep(open) is { Count: > 1 } kept)
                groups.Add(kept);
            open = [];
        }
        if (!IsIndian)
            return groups;

        var pool = new Queue<RummyCard>(ordered.Where(card => card.IsJokerCard && !groups.Any(group => group.Contains(card))));
        foreach (var group in groups.Where(group => group.Count == 2))
        {
            if (pool.TryDequeue(out var joker))
                placeJoker(group, joker);
        }
        return groups;
    }
}
