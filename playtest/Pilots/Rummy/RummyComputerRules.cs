/*
 * Splits a rummy hand greedily into groups, labels and scores them, and from that decides whether
 * to take the open card and which card to throw. AiCardsCheck does the grouping, GetComboList
 * labels the groups and GetScore adds up what stays unmelded; Take and ChooseDiscard start from
 * that grouping, and Measure supplies the counts behind the Indian labels and OpenDeckCheck.
 * Labels and groups are parallel lists, and the last group holds the leftovers, so their order
 * must be kept. The isIndian switch selects joker handling and the life rules. Cards are compared
 * by reference and passed around uncopied, so a changed Value is seen by every holder of the card.
 */
namespace Parlour.Playtest;

/// <summary>
/// The rummy computer's rules written out again, step by step and apart from the game's code: its grouping of a hand,
/// the labels it reads, its take and its discard. The referee judges every take, discard and grouping of the computers by
/// it, and the comparison tests run it beside the game's computer on the same positions. Its cards are its own; aces are
/// read high by changing the value for the length of a step and back.
/// </summary>
public sealed class RummyComputerRules(bool isIndian)
{
    public const int Spade = 0, Heart = 1, Club = 2, Diamond = 3, PrintedJoker = 4;

    /// <summary>
    /// GinLabel gives NotCorrect, Set or Sequence; IndianRawLabel gives NotCorrect, Set, FirstLife
    /// or SecondLife. The remaining labels come from UpdateCombo, which needs the whole hand's
    /// labels to choose them.
    /// </summary>
    public enum Label { NotCorrect, Set, Sequence, FirstLifeNeeded, SecondLifeNeeded, FirstLife, SecondLife, ImpureSequence, PureSequence }

    /// <summary>
    /// Equality is by reference, so two copies of the same suit and value remain distinct in the
    /// lists and sets used here. Suit also indexes the letters "shcd", with PrintedJoker beyond
    /// them, which sorts printed jokers last.
    /// </summary>
    public sealed class Card(int suit, int value, bool isJoker)
    {
        public int Suit { get; } = suit;

        /// <summary>
        /// Settable because SequenceJokerCheck raises aces to 14 for a moment. A natural card must
        /// be back within 1 to 13 before it is printed or scored: at 14 an ace would count 10
        /// points instead of 1.
        /// </summary>
        public int Value { get; set; } = value;

        public bool IsJoker { get; } = isJoker;

        public int Point => IsJoker ? 0 : Math.Min(Value, 10);

        public override string ToString() => Suit == PrintedJoker ? "PJ"
            : IsJoker ? $"*{"shcd"[Suit]}" : $"{"A23456789TJQK"[Value - 1]}{"shcd"[Suit]}";
    }

    /// <summary>What the discard comes to: one card, or a card drawn at random from a few.</summary>
    public sealed record Discard(Card? Chosen, IReadOnlyList<Card> RandomAmong);

    // ---- pair tests

    public static bool SequenceCard(Card a, Card b)
    {
        if (a.Suit != b.Suit)
            return false;
        if (Math.Abs(a.Value - b.Value) == 1)
            return true;
        // Sorting puts a low ace first, so in A Q K it stands beside the queen, not the king.
        // Accepting 12 as well as 13 keeps that chain unbroken.
        return (a.Value == 1 && b.Value is 12 or 13) || (a.Value is 12 or 13 && b.Value == 1);
    }

    public bool SetCard(Card a, Card b) => a.Value == b.Value || (isIndian && a.IsJoker && b.IsJoker);

    // ---- orders

    public static List<Card> SuitValueOrder(IEnumerable<Card> cards) => [.. cards.OrderBy(card => card.Suit).ThenBy(card => card.Value)];

    /// <summary>
    /// The sort is stable: equal values keep their incoming order, and ChooseDiscard, which takes
    /// the last card, throws the later one of a tie.
    /// </summary>
    public static List<Card> ValueOrder(IEnumerable<Card> cards) => [.. cards.OrderBy(card => card.Value)];

    // ---- group tests

    public bool HasTwin(IReadOnlyList<Card> cards)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            for (int j = i + 1; j < cards.Count; j++)
            {
                // Two jokers alike in suit and value would otherwise spoil a group that they may
                // validly complete.
                if (isIndian && (cards[i].IsJoker || cards[j].IsJoker))
                    continue;
                if (cards[i].Value == cards[j].Value && cards[i].Suit == cards[j].Suit)
                    return true;
            }
        }
        return false;
    }

    public static bool IsOneSuit(IReadOnlyList<Card> cards) => cards.All(card => card.Suit == cards[0].Suit);

    /// <summary>
    /// Collects the leading stretch of matching neighbours and stops at the first mismatch, so 7s
    /// 7h 9d gives two cards. A single card gives an empty list; callers compare the count with the
    /// group's size.
    /// </summary>
    public List<Card> SetCheck(IReadOnlyList<Card> cards)
    {
        List<Card> result = [];
        for (int i = 1; i < cards.Count; i++)
        {
            if (!SetCard(cards[i - 1], cards[i]))
                break;
            AddOnce(result, cards[i - 1]);
            AddOnce(result, cards[i]);
        }
        return result;
    }

    public static List<Card> SequenceCheck(IReadOnlyList<Card> cards)
    {
        var list = SuitValueOrder(cards);
        Card? aside = null;
        // With both an ace and a king at the ends, the ace is set aside and added back after the
        // scan. Q K A thus counts three: Q and K from the scan, then the ace.
        if (list.Count > 0 && list[0].Value == 1 && list[^1].Value == 13)
        {
            aside = list[0];
            list.RemoveAt(0);
        }
        List<Card> result = [];
        for (int i = 1; i < list.Count; i++)
        {
            if (!SequenceCard(list[i - 1], list[i]))
                break;
            AddOnce(result, list[i - 1]);
            AddOnce(result, list[i]);
        }
        if (aside != null)
            result.Add(aside);
        return result;
    }

    /// <summary>
    /// Returns the cards that can stand in one run with gaps. Only a result as long as the input
    /// means that the whole group fits; in the Indian game a group without jokers gives an empty
    /// list.
    /// </summary>
    public List<Card> JokerAceList(IReadOnlyList<Card> cards)
    {
        var list = SuitValueOrder(cards);
        List<Card> result = [];
        if (!isIndian)
        {
            for (int i = 1; i < list.Count; i++)
            {
                if (list[i - 1].Value != list[i].Value && list[i - 1].Suit == list[i].Suit)
                {
                    AddOnce(result, list[i - 1]);
                    AddOnce(result, list[i]);
                }
            }
            return result;
        }
        var jokers = list.Where(card => card.IsJoker).ToList();
        var others = list.Where(card => !card.IsJoker).ToList();
        if (jokers.Count == 0 || !IsOneSuit(others))
            return jokers;
        int gaps = 0;
        for (int i = 1; i < others.Count; i++)
        {
            if (others[i - 1].Value != others[i].Value && others[i - 1].Suit == others[i].Suit)
            {
                AddOnce(result, others[i - 1]);
                AddOnce(result, others[i]);
                // Counts the values missing between neighbours, each needing one joker: 5 and 8 of
                // a suit leave a gap of 2, so one joker is too few and the jokers are left out of
                // the result.
                gaps += others[i].Value - others[i - 1].Value - 1;
            }
        }
        if (jokers.Count >= gaps)
        {
            result.AddRange(jokers);
            // A lone natural card has no neighbour, so the loop above never added it.
            if (others.Count == 1)
                result.Add(others[0]);
        }
        return result;
    }

    /// <summary>
    /// Tries aces low, then high if the low reading does not cover the group. Q, A and one joker
    /// fail low, with ten values missing, but pass high, with one missing. Aces must end at 1 again
    /// because the callers hold the same card objects.
    /// </summary>
    public List<Card> SequenceJokerCheck(IReadOnlyList<Card> cards)
    {
        var aces = cards.Where(card => !card.IsJoker && card.Value is 1 or 14).ToList();
        aces.ForEach(ace => ace.Value = 1);
        var result = JokerAceList(cards);
        aces.ForEach(ace => ace.Value = 14);
        if (result.Count != cards.Count)
            result = JokerAceList(cards);
        aces.ForEach(ace => ace.Value = 1);
        return result;
    }

    /// <summary>
    /// A set has at most four cards, one per suit, so a larger group gives nothing. Natural cards
    /// are compared with their neighbours, which works on the suit-value order that Measure
    /// supplies.
    /// </summary>
    public List<Card> SetJokerCheck(IReadOnlyList<Card> cards)
    {
        if (cards.Count > 4)
            return [];
        List<Card> result = [];
        if (!isIndian)
        {
            if (cards.Count == 1)
                return [cards[0]];
            for (int i = 1; i < cards.Count; i++)
            {
                if (cards[i - 1].Value == cards[i].Value && cards[i - 1].Suit != cards[i].Suit)
                {
                    AddOnce(result, cards[i - 1]);
                    AddOnce(result, cards[i]);
                }
            }
            return result;
        }
        var jokers = cards.Where(card => card.IsJoker).Distinct().ToList();
        var others = cards.Where(card => !card.IsJoker).ToList();
        if (others.Count == 1)
            return [.. jokers, others[0]];
        for (int i = 1; i < others.Count; i++)
        {
            if (others[i - 1].Value == others[i].Value && others[i - 1].Suit != others[i].Suit)
            {
                AddOnce(result, others[i - 1]);
                AddOnce(result, others[i]);
            }
        }
        // Jokers are added even when some natural cards did not match, so a count of three is not
        // enough: 5s 5h 9h and a joker give three out of four. Callers must also compare with the
        // group's size.
        result.AddRange(jokers);
        return result;
    }

    /// <summary>What the group tests read, on the group in suit-value order.</summary>
    public (bool Twin, bool OneSuit, int Set, int Run, int JokerRun, int JokerSet, int N) Measure(IReadOnlyList<Card> group)
    {
        var cards = SuitValueOrder(group);
        return (HasTwin(cards), IsOneSuit(cards), SetCheck(cards).Count, SequenceCheck(cards).Count,
            SequenceJokerCheck(cards).Count, SetJokerCheck(cards).Count, cards.Count);
    }

    /// <summary>
    /// Tells whether the group is a complete meld, testing runs before sets. Every accepting path
    /// needs the count to equal n, so one stray card fails the group.
    /// </summary>
    public bool OpenDeckCheck(IReadOnlyList<Card> group)
    {
        var (twin, oneSuit, set, run, jokerRun, jokerSet, n) = Measure(group);
        if (run >= 3)
        {
            if (!twin && run == n && oneSuit)
                return true;
            if (twin || jokerRun < 3)
                return false;
            return jokerRun == n;
        }
        if (jokerRun >= 3)
            return !twin && jokerRun == n;
        if (set >= 3)
        {
            if (twin)
                return false;
            if (set == n)
                return true;
            return jokerSet >= 3 && jokerSet == n;
        }
        return jokerSet >= 3 && !twin && jokerSet == n;
    }

    // ---- labels

    public static Label GinLabel(IReadOnlyList<Card> group)
    {
        if (group.Count < 3)
            return Label.NotCorrect;
        var cards = ValueOrder(group);
        bool isSet = true, isSequence = true;
        for (int i = 1; i < cards.Count; i++)
        {
            isSet &= cards[i].Value == cards[i - 1].Value;
            // Steps must be exactly one upwards, so with aces at 1, A 2 3 is a sequence while Q K
            // A is not, although SequenceCard links it.
            isSequence &= cards[i].Value == cards[i - 1].Value + 1 && cards[i].Suit == cards[i - 1].Suit;
        }
        return isSet ? Label.Set : isSequence ? Label.Sequence : Label.NotCorrect;
    }

    /// <summary>The computer's reading of one Indian group: a whole leading run is a first life, jokers or not.</summary>
    public Label IndianRawLabel(IReadOnlyList<Card> group)
    {
        var (twin, oneSuit, set, run, jokerRun, jokerSet, n) = Measure(group);
        if (run >= 3)
        {
            if (!twin && run == n && oneSuit)
                return Label.FirstLife;
            if (jokerRun < 3 || twin)
                return Label.NotCorrect;
            return jokerRun == n ? Label.SecondLife : Label.NotCorrect;
        }
        // Tested before sets, so one natural card with two jokers reads as SecondLife rather than
        // Set.
        if (jokerRun >= 3)
            return twin || jokerRun != n ? Label.NotCorrect : Label.SecondLife;
        if (set >= 3)
        {
            if (twin)
                return Label.NotCorrect;
            if (set == n)
                return Label.Set;
            return jokerSet >= 3 && jokerSet == n ? Label.Set : Label.NotCorrect;
        }
        return jokerSet >= 3 && !twin && jokerSet == n ? Label.Set : Label.NotCorrect;
    }

    /// <summary>
    /// Changes the list in place. The first FirstLife keeps its label and later ones become
    /// SecondLife, so group order decides which is which. Without a first life, every meld becomes
    /// FirstLifeNeeded; with one but no second, the other melds become SecondLifeNeeded, and
    /// GetScore charges both kinds.
    /// </summary>
    public static List<Label> UpdateCombo(List<Label> labels)
    {
        bool seenFirst = false, lastFirstChanged = false;
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] != Label.FirstLife)
                continue;
            if (seenFirst)
            {
                labels[i] = Label.SecondLife;
                lastFirstChanged = true;
            }
            else
            {
                lastFirstChanged = false;
            }
            seenFirst = true;
        }
        if (!seenFirst)
        {
            for (int i = 0; i < labels.Count; i++)
            {
                if (labels[i] != Label.NotCorrect)
                    labels[i] = Label.FirstLifeNeeded;
            }
            return labels;
        }
        if (!labels.Contains(Label.SecondLife))
        {
            for (int i = 0; i < labels.Count; i++)
            {
                if (labels[i] is not (Label.NotCorrect or Label.FirstLife))
                    labels[i] = Label.SecondLifeNeeded;
            }
            return labels;
        }
        int seconds = 0;
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] != Label.SecondLife)
                continue;
            seconds++;
            if (seconds == 1)
                continue;
            // With several first lives, the second SecondLife becomes PureSequence and later ones
            // ImpureSequence. FirstLife, FirstLife, FirstLife thus ends as FirstLife, SecondLife,
            // PureSequence.
            labels[i] = seconds == 2 && lastFirstChanged ? Label.PureSequence : Label.ImpureSequence;
        }
        return labels;
    }

    public List<Label> GetComboList(IReadOnlyList<List<Card>> groups) =>
        isIndian ? UpdateCombo([.. groups.Select(IndianRawLabel)]) : [.. groups.Select(GinLabel)];

    /// <summary>
    /// Melds still waiting for a life cost full points: a pure run 5 6 7 beside three natural kings
    /// scores 30, because the kings are labelled SecondLifeNeeded.
    /// </summary>
    public static int GetScore(IReadOnlyList<Label> labels, IReadOnlyList<List<Card>> groups)
    {
        int score = 0;
        for (int i = 0; i < groups.Count; i++)
        {
            if (labels[i] is Label.NotCorrect or Label.FirstLifeNeeded or Label.SecondLifeNeeded)
                score += groups[i].Sum(card => card.Point);
        }
        return score;
    }

    public int Score(IReadOnlyList<Card> hand)
    {
        var groups = AiCardsCheck(hand);
        return GetScore(GetComboList(groups), groups);
    }

    // ---- the greedy grouping

    private List<List<Card>> Scan(List<Card> ordered, Func<Card, Card, bool> test, Func<List<Card>, List<Card>> keep, bool isJokerBetween)
    {
        // Chains neighbours that pass the test; each chain goes through keep when it breaks, and
        // only results of two or more cards become groups.
        List<List<Card>> groups = [];
        List<Card> open = [];
        void Close()
        {
            var kept = keep(open);
            if (kept.Count > 1)
                groups.Add(kept);
            // A new list is needed here, since keep may have returned this very list, which is now
            // stored in groups.
            open = [];
        }
        for (int i = 1; i < ordered.Count; i++)
        {
            if (test(ordered[i - 1], ordered[i]))
            {
                AddOnce(open, ordered[i - 1]);
                AddOnce(open, ordered[i]);
            }
            else
            {
                Close();
            }
        }
        Close();
        if (!isIndian)
            return groups;
        // Includes jokers that keep removed from a chain. Each goes to at most one pair, in group
        // order, so that pairs become threes while jokers last.
        var pool = ordered.Where(card => card.IsJoker && !groups.Any(group => group.Contains(card))).ToList();
        foreach (var group in groups)
        {
            if (group.Count != 2 || pool.Count == 0)
                continue;
            if (isJokerBetween)
                group.Insert(1, pool[0]);
            else
                group.Add(pool[0]);
            pool.RemoveAt(0);
        }
        return groups;
    }

    /// <summary>
    /// In the Indian game a chain of four or more gives up its jokers: 5* 6* 7 8 shrinks to 7 8,
    /// and Scan then adds 5* back, leaving 6* for another pair.
    /// </summary>
    public List<List<Card>> AutoSequenceCards(IEnumerable<Card> cards) =>
        Scan(SuitValueOrder(cards), SequenceCard, open => isIndian && open.Count >= 4 ? [.. open.Where(card => !card.IsJoker)] : open, false);

    /// <summary>
    /// The Indian filter drops both copies of a twin, not just one: 7s 7s 7h 7d leaves 7h 7d. The
    /// dropped cards stay free for the later steps.
    /// </summary>
    public List<List<Card>> AutoSetCards(IEnumerable<Card> cards) =>
        Scan(ValueOrder(cards), SetCard, open => isIndian
            ? [.. open.Where(card => !open.Any(other => other != card && other.Value == card.Value && other.Suit == card.Suit))]
            : open, false);

    public List<List<Card>> AutoSequenceTwoCards(IEnumerable<Card> cards) =>
        Scan(SuitValueOrder(cards), (a, b) => a.Suit == b.Suit && Math.Abs(a.Value - b.Value) == 2, open => open, true);

    /// <summary>
    /// Runs choose first, then sets, then pairs one value apart, each from the cards still unused.
    /// The leftovers come last even when empty, and keep the hand's order, so callers can read them
    /// as groups[^1].
    /// </summary>
    public List<List<Card>> AiCardsCheck(IReadOnlyList<Card> cards)
    {
        HashSet<Card> used = [];
        var runs = AutoSequenceCards(cards);
        used.UnionWith(runs.SelectMany(group => group));
        var sets = AutoSetCards(cards.Where(card => !used.Contains(card)));
        used.UnionWith(sets.SelectMany(group => group));
        var pairs = AutoSequenceTwoCards(cards.Where(card => !used.Contains(card)));
        used.UnionWith(pairs.SelectMany(group => group));
        List<Card> leftovers = [.. cards.Where(card => !used.Contains(card))];
        return [.. runs, .. sets, .. pairs, leftovers];
    }

    // ---- the computer's turn

    public bool OpenCardTest(IReadOnlyList<Card> hand, Card open)
    {
        if (isIndian && open.IsJoker)
            return true;
        // Holding the same card rules out the open one here, though Take may still accept it on
        // score.
        if (hand.Any(card => (!isIndian || !card.IsJoker) && card.Suit == open.Suit && card.Value == open.Value))
            return false;
        var groups = AiCardsCheck(hand);
        var labels = GetComboList(groups);
        for (int i = 0; i < groups.Count; i++)
        {
            if (labels[i] != Label.NotCorrect || groups[i].Count == 0)
                continue;
            // The open card must complete the whole unmatched group: 5s 6s accepts 7s. Melds that
            // merely lack a life are skipped above.
            if (OpenDeckCheck([.. groups[i], open]))
                return true;
        }
        return false;
    }

    /// <summary>Whether the open card is taken, and whether it is remembered as the last card added.</summary>
    public (bool TakesOpen, bool Remembers) Take(IReadOnlyList<Card> hand, Card open, int currentScore)
    {
        bool isOpen = OpenCardTest(hand, open);
        var withOpen = AiCardsCheck([.. hand, open]);
        int score = GetScore(GetComboList(withOpen), withOpen);
        // The score must fall strictly. With an equal score the card can still be taken through
        // OpenCardTest, but is not remembered, so ChooseDiscard may then throw it straight back.
        if (score < currentScore)
            return (true, true);
        return (isOpen, false);
    }

    /// <summary>The card thrown from a hand one over its size. The hand is left sorted by value when the whole hand is sorted.</summary>
    public Discard ChooseDiscard(List<Card> hand, Card? lastAdded)
    {
        var groups = AiCardsCheck(hand);
        var unmatched = groups.Where(group => (isIndian ? IndianRawLabel(group) : GinLabel(group)) == Label.NotCorrect).ToList();
        var leftovers = groups[^1];
        List<Card> Without(IEnumerable<Card> cards) => [.. cards.Where(card => card != lastAdded && !(isIndian && card.IsJoker))];

        // Candidates are sought in falling preference. The first two searches hold back the last
        // added card and, in the Indian game, jokers; the next two hold back nothing, so that
        // something can be found.
        var candidates = Without(unmatched.Where(group => group.Count > 2).SelectMany(group => group));
        if (candidates.Count == 0)
            candidates = Without(leftovers);
        if (candidates.Count == 0)
            candidates = [.. unmatched.Where(group => group.Count == 1).SelectMany(group => group)];
        if (candidates.Count == 0)
            candidates = [.. unmatched.SelectMany(group => group)];

        Card chosen;
        if (candidates.Count > 1)
        {
            // Aces count 1 here, so a king goes before an ace.
            chosen = ValueOrder(candidates)[^1];
        }
        else if (leftovers.Count == 0)
        {
            // Reached with no leftovers and at most one candidate. The caller's list itself is
            // reordered, which can change the order of leftovers in later groupings.
            var sorted = ValueOrder(hand);
            hand.Clear();
            hand.AddRange(sorted);
            chosen = hand[^1];
        }
        else
        {
            // A single candidate is not itself thrown; the last leftover is. With leftovers 9h and
            // then a printed joker, 9h is the one candidate, yet the joker goes.
            chosen = leftovers[^1];
        }

        if (chosen != lastAdded)
            return new Discard(chosen, []);
        // The choice fell on the card just taken, so a null Chosen asks the caller to draw from
        // the list instead. Large unmatched groups are used if they offer two cards, then the hand
        // without that card and Indian jokers, and finally the full hand.
        var others = Without(unmatched.Where(group => group.Count > 2).SelectMany(group => group));
        if (others.Count >= 2)
            return new Discard(null, others);
        others = Without(hand);
        return new Discard(null, others.Count >= 2 ? others : [.. hand]);
    }

    /// <summary>
    /// Overlapping neighbour pairs name the middle card twice; this keeps one entry per object, in
    /// order, while twins both stay.
    /// </summary>
    private static void AddOnce(List<Card> cards, Card card)
    {
        if (!cards.Contains(card))
            cards.Add(card);
    }
}
