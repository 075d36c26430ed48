using SubGames.CardGames.TeenPatti;

namespace Parlour.Playtest;

/// <summary>The referee's own ordering of Teen Patti hands: trail, pure sequence, sequence, colour, pair, high card; trails by
/// their value, colours and sequences by their sum (so A-2-3, 19, lies between 5-6-7 and 6-7-8), a pair by its value alone,
/// and high cards card by card from the top.</summary>
internal static class TeenPattiHands
{
    private static readonly int[] s_offsets = [0, 35, 54, 84, 115, 149];

    public readonly record struct Strength(int Category, int[] Ties, int Evaluation) : IComparable<Strength>
    {
        public int CompareTo(Strength other)
        {
            if (Category != other.Category)
                return Category.CompareTo(other.Category);
            for (int i = 0; i < Ties.Length; i++)
            {
                if (Ties[i] != other.Ties[i])
                    return Ties[i].CompareTo(other.Ties[i]);
            }
            return 0;
        }

        /// <summary>How the strength bar reads it, from 0 to 100: three aces are 191 and the weakest hand 6.</summary>
        public int Percentage => (Evaluation - 6) * 100 / (191 - 6);
    }

    /// <summary>
    /// Hands for the positions of a match, in dealing order, in which a rarely deciding rule decides: two equal high
    /// cards, K-9-4 of mixed suits, the strongest at the table, so that the later of them must take a show between them,
    /// and a K-9-3 that only its last card puts below them; or an A-2-3 against 5-6-7 and 4-5-6, which it beats by its
    /// sum of 19.
    /// </summary>
    private static readonly string[][] s_stacks =
    [
        ["Kd 9c 4h", "Ks 9d 4c", "Kh 9s 3d", "Jh 7c 2d", "Th 6s 2c"],
        ["Ah 2s 3c", "5d 6h 7s", "4c 5h 6d", "Kd 9c 4h", "Qs 8d 3h"],
    ];

    /// <summary>Stacks every third match from the second with equal high cards, and every third from the third with an A-2-3.</summary>
    public static void Stack<TVisual>(List<TVisual> visuals, List<TeenPattiCard> cards, int match)
    {
        if (match < 2 || match % 3 == 0)
            return;
        var hands = s_stacks[match % 3 - 1];
        foreach (var (place, word) in hands.SelectMany(hand => hand.Split(' ')).Index())
        {
            int value = "23456789TJQKA".IndexOf(word[0]) + 2, suit = "shcd".IndexOf(word[1]);
            int at = cards.FindIndex(card => card.Value == value && (int)card.CardType == suit);
            (cards[at], cards[place]) = (cards[place], cards[at]);
            (visuals[at], visuals[place]) = (visuals[place], visuals[at]);
        }
    }

    public static Strength Of(IReadOnlyList<TeenPattiCard> cards)
    {
        int[] high = [.. cards.Select(card => card.Value).OrderDescending()];
        int sum = high.Sum();
        bool isSuited = cards.All(card => card.CardType == cards[0].CardType);
        bool isRun = (high[0] == high[1] + 1 && high[1] == high[2] + 1) || high.SequenceEqual([14, 3, 2]);
        var (category, ties, value) =
            high[0] == high[2] ? (5, new[] { high[0] }, 3 * high[0])
            : isSuited && isRun ? (4, [sum], sum)
            : isRun ? (3, [sum], sum)
            : isSuited ? (2, [sum], sum)
            : high[0] == high[1] || high[1] == high[2] ? (1, [high[1]], 2 * high[1])
            : (0, high, sum);
        return new(category, ties, s_offsets[category] + value);
    }
}
