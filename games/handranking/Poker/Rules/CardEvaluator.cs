using Playing_card.Scripts;

using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>Ranks hands of five to seven cards. An evaluation is a rank's offset plus a value within the rank.</summary>
public static class CardEvaluator
{
    /// <summary>The lowest and highest value of each rank, in rank order.</summary>
    private static readonly (int Min, int Max)[] s_handRankIValueMinMax =
        [(7, 14), (4, 28), (14, 66), (6, 42), (20, 60), (21, 54), (12, 68), (11, 69), (20, 55), (60, 60)];

    private static readonly string[] s_rankNames =
    [
        "High Card", "Pair", "Two Pairs", "Three Of A Kind", "Sequence", "Flush", "Full House", "Four Of A Kind",
        "Color Sequence", "Royal Flush",
    ];

    /// <summary>Each rank's lowest evaluation is one above the highest of the rank below.</summary>
    public static IReadOnlyList<int> HandRankIValue { get; } = RankOffsets.Build(s_handRankIValueMinMax);

    public static int mMinEvaluation => s_handRankIValueMinMax[0].Min;

    /// <summary>The top rank's offset, not its evaluation.</summary>
    public static int mMaxEvaluation => HandRankIValue[^1];

    public static string GetNameOfRank(int handRank) => handRank is >= 0 and < 10 ? s_rankNames[handRank] : "";

    public static string GetNameOfRank(HandRank handRank) => GetNameOfRank((int)handRank);

    public static (HandRank Rank, int Evaluation) EvaluateCards(IReadOnlyList<PokerCard> cards)
    {
        var sorted = SortedLowToHigh(cards);
        var pairs = GetPairValues(sorted);
        HandRank rank;
        if (pairs.Count > 0)
        {
            rank = GetMaxEqualValueCardCount(sorted) switch
            {
                4 => HandRank.FOUR_OF_A_KIND,
                3 => pairs.Count > 1 ? HandRank.FULL_HOUSE : HandRank.THREE_OF_A_KIND,
                _ => pairs.Count == 1 ? HandRank.PAIR : HandRank.TWO_PAIRS,
            };
        }
        else
        {
            bool isFlush = IsFlush(sorted), isStraight = IsStraight(sorted);
            rank = (isFlush, isStraight) switch
            {
                (true, true) => IsRoyalFlush(sorted) ? HandRank.ROYAL_FLUSH : HandRank.COLOR_SEQUENCE,
                (false, true) => HandRank.SEQUENCE,
                (true, false) => HandRank.FLUSH,
                _ => HandRank.HIGH_CARD,
            };
        }

        return (rank, HandRankIValue[(int)rank] + ValueOf(rank, sorted, pairs));
    }

    /// <summary>The cruder whole-hand reading of the estimate: flush and straight need not share cards, and sums run over all.</summary>
    public static (HandRank Rank, int Evaluation) EvaluateSevenCards(IReadOnlyList<PokerCard> cards) =>
        EvaluateSevenCards(cards, new List<PokerCard>(cards.Count), []);

    /// <summary>The same, sorting into and listing the pairs in the caller's lists, so that the estimate's loop makes nothing.</summary>
    public static (HandRank Rank, int Evaluation) EvaluateSevenCards(IReadOnlyList<PokerCard> cards, List<PokerCard> sorted, List<int> pairs)
    {
        SortLowToHigh(cards, sorted);
        GetPairValues(sorted, pairs);
        int most = GetMaxEqualValueCardCount(sorted);
        bool isFlush = IsFlush(sorted), isStraight = IsStraight(sorted);
        var rank =
            IsRoyalFlush(sorted) ? HandRank.ROYAL_FLUSH
            : isFlush && isStraight ? HandRank.COLOR_SEQUENCE
            : most == 4 ? HandRank.FOUR_OF_A_KIND
            : most == 3 && pairs.Count > 1 ? HandRank.FULL_HOUSE
            : isFlush ? HandRank.FLUSH
            : isStraight ? HandRank.SEQUENCE
            : most == 3 ? HandRank.THREE_OF_A_KIND
            : pairs.Count > 1 ? HandRank.TWO_PAIRS
            : pairs.Count == 1 ? HandRank.PAIR
            : HandRank.HIGH_CARD;
        return (rank, HandRankIValue[(int)rank] + ValueOf(rank, sorted, pairs));
    }

    /// <summary>A high card counts its top card, a pair twice its value, three of a kind three times; the rest sum every card.</summary>
    private static int ValueOf(HandRank rank, List<PokerCard> sorted, List<int> pairs) => rank switch
    {
        HandRank.HIGH_CARD => sorted[^1].Value,
        HandRank.PAIR => 2 * pairs[0],
        HandRank.THREE_OF_A_KIND => GetThreeOfAKindSumVal(sorted),
        _ => SumOf(sorted),
    };

    private static int SumOf(List<PokerCard> cards)
    {
        int sum = 0;
        foreach (var card in cards)
            sum += card.Value;
        return sum;
    }

    /// <summary>From two pairs up, hands of one rank compare by their evaluations; below that, equal ones by their kickers.</summary>
    public static HandWinner GetHandWinner(IReadOnlyList<PokerCard> player1Cards, IReadOnlyList<PokerCard> player2Cards)
    {
        var (rank1, eval1) = EvaluateCards(player1Cards);
        var (rank2, eval2) = EvaluateCards(player2Cards);
        if (rank1 != rank2)
            return rank2 > rank1 ? HandWinner.PLAYER2 : HandWinner.PLAYER1;
        if (eval1 != eval2)
            return eval2 > eval1 ? HandWinner.PLAYER2 : HandWinner.PLAYER1;
        return rank1 is HandRank.HIGH_CARD or HandRank.PAIR or HandRank.THREE_OF_A_KIND
            ? GetKickerCardWinner(player1Cards, player2Cards)
            : HandWinner.DRAW;
    }

    public static HandWinner GetKickerCardWinner(IReadOnlyList<PokerCard> player1Cards, IReadOnlyList<PokerCard> player2Cards)
    {
        var first = SortedHighToLow(player1Cards);
        var second = SortedHighToLow(player2Cards);
        for (int i = 0; i < first.Count && i < second.Count; i++)
        {
            if (first[i].Value != second[i].Value)
                return first[i].Value > second[i].Value ? HandWinner.PLAYER1 : HandWinner.PLAYER2;
        }
        return HandWinner.DRAW;
    }

    /// <summary>Every n-card subset in index order, depth first, each keeping the order of the given cards.</summary>
    public static List<List<PokerCard>> GenerateCombinations(IReadOnlyList<PokerCard> cards, int n)
    {
        List<List<PokerCard>> combinations = [];
        var chosen = new List<PokerCard>(n);
        Choose(0);
        return combinations;

        void Choose(int from)
        {
            if (chosen.Count == n)
            {
                combinations.Add([.. chosen]);
                return;
            }
            for (int i = from; i <= cards.Count - (n - chosen.Count); i++)
            {
                chosen.Add(cards[i]);
                Choose(i + 1);
                chosen.RemoveAt(chosen.Count - 1);
            }
        }
    }

    /// <summary>Among equal hands the earliest in index order stays the best.</summary>
    public static List<PokerCard> GetBestCardCombo(IReadOnlyList<PokerCard> cards)
    {
        var combinations = GenerateCombinations(cards, 5);
        var best = combinations[0];
        foreach (var candidate in combinations.Skip(1))
        {
            if (GetHandWinner(best, candidate) == HandWinner.PLAYER2)
                best = candidate;
        }
        return best;
    }

    /// <summary>The cards that make the combination, from a seat's hole cards followed by the community cards; empty when none match.</summary>
    public static List<PokerCard> GetComboCards(IReadOnlyList<PokerCard> cards, HandRank handRank)
    {
        var high = SortedHighToLow(cards);
        switch (handRank)
        {
            case HandRank.HIGH_CARD:
                return high.Count > 0 ? [high[0]] : [];
            case HandRank.PAIR:
                return [.. GetPairCards(high).Take(2)];
            case HandRank.TWO_PAIRS:
                return [.. GetPairCards(high).Take(4)];
            case HandRank.THREE_OF_A_KIND:
                return GetThreeOfAKindCards(high);
            case HandRank.FULL_HOUSE:
                var three = GetThreeOfAKindCards(high);
                if (three.Count == 0)
                    return [];
                var rest = high.FindAll(card => card.Value != three[0].Value);
                return [.. three, .. GetPairCards(rest).Take(2)];
            case HandRank.FLUSH:
                var bySuit = cards.OrderBy(card => (int)card.CardType).ToList();
                return FirstRun(bySuit, 5, (a, b) => a.CardType == b.CardType);
            case HandRank.FOUR_OF_A_KIND:
                return FirstRun(high, 4, (a, b) => a.Value == b.Value);
            case HandRank.SEQUENCE or HandRank.COLOR_SEQUENCE or HandRank.ROYAL_FLUSH:
                return FirstRun(high, 5, (a, b) => a.Value == b.Value + 1);
            default:
                return [];
        }
    }

    public static List<int> GetPairValues(IReadOnlyList<PokerCard> sorted) => GetPairValues(sorted, []);

    private static List<int> GetPairValues(IReadOnlyList<PokerCard> sorted, List<int> values)
    {
        values.Clear();
        for (int i = 0; i + 1 < sorted.Count; i++)
        {
            if (sorted[i].Value == sorted[i + 1].Value && !values.Contains(sorted[i].Value))
                values.Add(sorted[i].Value);
        }
        return values;
    }

    /// <summary>Values run from 2 to the ace, 14.</summary>
    public static int GetMaxEqualValueCardCount(IReadOnlyList<PokerCard> cards)
    {
        Span<int> counts = stackalloc int[15];
        int most = 0;
        for (int i = 0; i < cards.Count; i++)
            most = Math.Max(most, ++counts[cards[i].Value]);
        return most;
    }

    public static bool IsFlush(IReadOnlyList<PokerCard> cards)
    {
        Span<int> counts = stackalloc int[4];
        for (int i = 0; i < cards.Count; i++)
            counts[(int)cards[i].CardType]++;
        foreach (int count in counts)
        {
            if (count > 4)
                return true;
        }
        return false;
    }

    public static bool IsStraight(IReadOnlyList<PokerCard> sorted)
    {
        Span<int> distinct = stackalloc int[sorted.Count];
        int count = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            if (count == 0 || distinct[count - 1] != sorted[i].Value)
                distinct[count++] = sorted[i].Value;
        }
        if (count < 5)
            return false;
        if (distinct[0] == 2 && distinct[3] == 5 && distinct[count - 1] == 14)
            return true;

        int run = 1;
        for (int i = 0; i + 1 < count; i++)
        {
            run = distinct[i + 1] == distinct[i] + 1 ? run + 1 : 1;
            if (run == 5)
                return true;
        }
        return false;
    }

    /// <summary>Ten, jack, queen, king and ace of one suit standing next to each other in value order.</summary>
    public static bool IsRoyalFlush(IReadOnlyList<PokerCard> sorted)
    {
        bool isInRun = false;
        var suit = CardType.None;
        int steps = 0;
        for (int i = 0; i + 1 < sorted.Count; i++)
        {
            var (card, next) = (sorted[i], sorted[i + 1]);
            if (card.Value == 10 && !isInRun)
                (isInRun, suit, steps) = (true, card.CardType, 0);
            if (!isInRun)
                continue;
            if (card.CardType == suit && next.CardType == suit && next.Value == card.Value + 1)
            {
                if (++steps == 4)
                    return true;
            }
            else
            {
                isInRun = false;
            }
        }
        return false;
    }

    public static int GetThreeOfAKindSumVal(IReadOnlyList<PokerCard> sorted)
    {
        for (int i = 0; i + 2 < sorted.Count; i++)
        {
            if (sorted[i].Value == sorted[i + 1].Value && sorted[i + 1].Value == sorted[i + 2].Value)
                return 3 * sorted[i].Value;
        }
        return 0;
    }

    /// <summary>Where a card's value equals the next card's, both are taken and the walk jumps two places.</summary>
    public static List<PokerCard> GetPairCards(IReadOnlyList<PokerCard> high)
    {
        List<PokerCard> pairs = [];
        for (int i = 0; i + 1 < high.Count;)
        {
            if (high[i].Value == high[i + 1].Value)
            {
                pairs.Add(high[i]);
                pairs.Add(high[i + 1]);
                i += 2;
            }
            else
            {
                i++;
            }
        }
        return pairs;
    }

    public static List<PokerCard> GetThreeOfAKindCards(IReadOnlyList<PokerCard> high) =>
        FirstRun(high, 3, (a, b) => a.Value == b.Value);

    public static List<PokerCard> SortedLowToHigh(IEnumerable<PokerCard> cards)
    {
        List<PokerCard> given = [.. cards];
        return SortLowToHigh(given, new List<PokerCard>(given.Count));
    }

    /// <summary>A stable sort by value into <paramref name="sorted"/>: cards of one value keep their order.</summary>
    private static List<PokerCard> SortLowToHigh(IReadOnlyList<PokerCard> cards, List<PokerCard> sorted)
    {
        sorted.Clear();
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].Value > card.Value)
                at--;
            sorted.Insert(at, card);
        }
        return sorted;
    }

    public static List<PokerCard> SortedHighToLow(IEnumerable<PokerCard> cards) => [.. cards.OrderByDescending(card => card.Value)];

    /// <summary>The first <paramref name="length"/> neighbours that are linked one to the next.</summary>
    private static List<PokerCard> FirstRun(IReadOnlyList<PokerCard> cards, int length, Func<PokerCard, PokerCard, bool> isLinked)
    {
        for (int end = 0, run = 0; end < cards.Count; end++)
        {
            run = end > 0 && isLinked(cards[end - 1], cards[end]) ? run + 1 : 1;
            if (run == length)
                return [.. cards.Skip(end - length + 1).Take(length)];
        }
        return [];
    }
}
