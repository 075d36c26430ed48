namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>One contest: every seat lays down a group and the strongest takes them all.</summary>
public static class Contest
{
    public const int SeatCount = 4;

    /// <summary>The seat that leads, then each higher seat, wrapping round.</summary>
    public static List<int> CardPlayingOrder(int lead, int seatCount = SeatCount) =>
        [.. Enumerable.Range(0, seatCount).Select(k => (lead + k) % seatCount)];

    /// <summary>Five for each card below ten, ten for ten to ace. Every card of a group counts, a last group's fourth too.</summary>
    public static int CalculateScore(IEnumerable<ICard> cards) => cards.Sum(card => card.Value < 10 ? 5 : 10);

    /// <summary>The seat that wins, given each seat's group in playing order. Only a group's first three cards are ranked.</summary>
    public static int Winner(IReadOnlyList<int> playingOrder, IReadOnlyList<IReadOnlyList<ICard>> groups) =>
        playingOrder[GroupRanking.GetWinnerIndex([.. groups.Select(group => GroupRanking.GetCombinationValue(group))])];

    /// <summary>
    /// Shuffles so that every card leaves its place: each position swaps with one drawn strictly below it.
    /// </summary>
    public static void ShuffleDeck<T>(IList<T> deck, Rng random)
    {
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    /// <summary>The hand positions of a contest's group: three a contest, the last of Hazari's four taking four.</summary>
    public static Range GroupOf(int contest, int handSize) => contest * 3 + 4 == handSize ? (contest * 3)..handSize : (contest * 3)..(contest * 3 + 3);
}
