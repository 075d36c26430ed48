using SubGames.CardGames.Poker;

namespace Parlour.Playtest;

/// <summary>The referee's own ordering of Poker hands: the category first; below two pairs the made cards and then every card
/// from the top; from two pairs up the sum of the five, the ace counting 14 even at the foot of A-2-3-4-5.</summary>
internal static class PokerHands
{
    public static readonly string[] Names =
    [
        "High Card", "Pair", "Two Pairs", "Three Of A Kind", "Sequence", "Flush", "Full House", "Four Of A Kind",
        "Color Sequence", "Royal Flush",
    ];

    /// <summary>A hand's place in the order: its category, then the numbers that break a tie, compared in turn.</summary>
    public readonly record struct Strength(int Category, int[] Ties) : IComparable<Strength>
    {
        public int CompareTo(Strength other)
        {
            if (Category != other.Category)
                return Category.CompareTo(other.Category);
            for (int i = 0; i < Math.Min(Ties.Length, other.Ties.Length); i++)
            {
                if (Ties[i] != other.Ties[i])
                    return Ties[i].CompareTo(other.Ties[i]);
            }
            return 0;
        }

        public string Name => Names[Category];
    }

    /// <summary>The strongest five of a seat's hole cards and the board.</summary>
    public static Strength Best(IReadOnlyList<PokerCard> cards)
    {
        Strength? best = null;
        int n = cards.Count;
        for (int a = 0; a < n; a++)
            for (int b = a + 1; b < n; b++)
                for (int c = b + 1; c < n; c++)
                    for (int d = c + 1; d < n; d++)
                        for (int e = d + 1; e < n; e++)
                        {
                            var strength = OfFive([cards[a], cards[b], cards[c], cards[d], cards[e]]);
                            if (best is not { } so || strength.CompareTo(so) > 0)
                                best = strength;
                        }
        return best ?? throw new ArgumentException("fewer than five cards");
    }

    public static Strength OfFive(IReadOnlyList<PokerCard> five)
    {
        int[] high = [.. five.Select(card => card.Value).OrderDescending()];
        var groups = high.GroupBy(value => value).Select(group => (Value: group.Key, Count: group.Count()))
            .OrderByDescending(group => group.Count).ThenByDescending(group => group.Value).ToArray();
        bool isFlush = five.All(card => card.CardType == five[0].CardType);
        bool isStraight = groups.Length == 5 && (high[0] - high[4] == 4 || high.SequenceEqual([14, 5, 4, 3, 2]));
        int sum = high.Sum();
        int category = (groups[0].Count, groups.Length) switch
        {
            (4, _) => 7,
            (3, 2) => 6,
            (3, _) => 3,
            (2, 3) => 2,
            (2, _) => 1,
            _ when isFlush && isStraight => high[4] == 10 ? 9 : 8,
            _ when isFlush => 5,
            _ when isStraight => 4,
            _ => 0,
        };
        return category switch
        {
            0 => new(0, high),
            1 or 3 => new(category, [groups[0].Value, .. high]),
            _ => new(category, [sum]),
        };
    }

    /// <summary>
    /// Hole cards for up to five places, and the board, of matches in which a rarely deciding rule decides: an A-2 that
    /// makes A-2-3-4-5 against a 6-2 that makes 6-5-4-3-2, with no pair among either's seven cards; or three nines on
    /// the board, which every place shares and only the kickers tell apart.
    /// </summary>
    private static readonly (string[] Holes, string Board)[] s_stacks =
    [
        (["Qh Jh", "As 2d", "6s 2c", "Kc Qc", "8s 8h"], "5h 4d 3c 9s Kd"),
        (["Ah Kd", "Ac Qh", "Jh Td", "7s 6d", "8c 3s"], "9h 9d 9c 2s 4h"),
    ];

    /// <summary>Stacks every third match from the second with the low straight, and every third from the third with equal trips.</summary>
    public static void Stack<TVisual>(List<TVisual> visuals, List<PokerCard> cards, int match, int places)
    {
        if (match < 2 || match % 3 == 0)
            return;
        var (holes, board) = s_stacks[match % 3 - 1];
        var words = holes.Take(places).Append(board).SelectMany(hand => hand.Split(' '));
        foreach (var (place, word) in words.Index())
        {
            int value = "23456789TJQKA".IndexOf(word[0]) + 2, suit = "shcd".IndexOf(word[1]);
            int at = cards.FindIndex(card => card.Value == value && (int)card.CardType == suit);
            (cards[at], cards[place]) = (cards[place], cards[at]);
            (visuals[at], visuals[place]) = (visuals[place], visuals[at]);
        }
    }

    private static readonly int[] s_offsets = [0, 11, 26, 87, 110, 150, 193, 251, 301, 297];

    /// <summary>The whole-hand reading behind the strength bar once all seven cards are known: a flush and a straight need
    /// not share cards, a pair counts twice its value, three of a kind three times the lowest three's, a high card its top,
    /// and everything else the sum of all seven.</summary>
    public static int SevenCardEvaluation(IReadOnlyList<PokerCard> cards)
    {
        int[] values = [.. cards.Select(card => card.Value).Order()];
        var counts = values.GroupBy(value => value).ToDictionary(group => group.Key, group => group.Count());
        int most = counts.Values.Max();
        int repeated = counts.Count(entry => entry.Value >= 2);
        bool isFlush = cards.GroupBy(card => card.CardType).Any(suit => suit.Count() >= 5);
        var distinct = counts.Keys.ToHashSet();
        bool isStraight = Enumerable.Range(2, 10).Any(low => Enumerable.Range(low, 5).All(distinct.Contains))
            || new[] { 14, 2, 3, 4, 5 }.All(distinct.Contains);
        bool isRoyal = cards.GroupBy(card => card.CardType).Any(suit => new[] { 10, 11, 12, 13, 14 }.All(value => suit.Any(card => card.Value == value)));
        int category =
            isRoyal ? 9
            : isFlush && isStraight ? 8
            : most == 4 ? 7
            : most == 3 && repeated > 1 ? 6
            : isFlush ? 5
            : isStraight ? 4
            : most == 3 ? 3
            : repeated > 1 ? 2
            : repeated == 1 ? 1
            : 0;
        int value = category switch
        {
            0 => values[^1],
            1 => 2 * counts.Single(entry => entry.Value >= 2).Key,
            3 => 3 * counts.Where(entry => entry.Value == 3).Min(entry => entry.Key),
            _ => values.Sum(),
        };
        return s_offsets[category] + value;
    }

    /// <summary>The bar's lit tenths for an evaluation: its place between the lowest, 7, and the top rank's offset, 297.</summary>
    public static int LitTenths(int evaluation) => Math.Clamp(((evaluation - 7) * 100 / 290 + 9) / 10, 1, 10);
}
