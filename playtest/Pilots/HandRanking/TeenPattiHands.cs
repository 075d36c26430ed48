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
