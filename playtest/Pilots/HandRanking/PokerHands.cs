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
}
