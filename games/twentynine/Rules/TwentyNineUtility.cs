namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The card rules that the whole game shares: who takes a trick, how hands are ordered, and picks from a list of cards.</summary>
public static class TwentyNineUtility
{
    /// <summary>Present once the player has finished a first game. Another game of the collection writes it.</summary>
    public const string isFirstGameEverKey = "vmkzkfsuyairm9bhodnvrtcnlqxgvckm0uglko0n";
    public const string isFirstRoundOfTheDayKey = "IsGameFirstOpened";

    public static IReadOnlyList<TNCardType> Suits { get; } = [TNCardType.SPADE, TNCardType.HEART, TNCardType.CLUB, TNCardType.DIAMOND];

    /// <summary>The order of the suits in a hand, in which the colours alternate.</summary>
    public static IReadOnlyList<TNCardType> HandOrder { get; } = [TNCardType.SPADE, TNCardType.DIAMOND, TNCardType.CLUB, TNCardType.HEART];

    public static bool IsSuit(this TNCardType type) => type is >= TNCardType.SPADE and <= TNCardType.DIAMOND;

    /// <summary>The seat that is winning the trick. A card of the trump suit is a plain discard unless it was played as a trump.</summary>
    public static int GetMaxCardHolderIndexWRtoTrump(HandData trick, TNCardType trumpType)
    {
        var (winner, best) = trick.playedCards.GetAt(0);
        foreach (var (seat, card) in trick.playedCards)
        {
            var wins = card.TnCardType == best.TnCardType ? card.Beats(best) : card.playedAsTrump && card.TnCardType == trumpType;
            if (wins)
                (winner, best) = (seat, card);
        }

        return winner;
    }

    public static int GetTotalPoints(HandData trick) => trick.playedCards.Values.Points();

    /// <summary>The cards grouped by suit, the strongest of each suit first.</summary>
    public static List<TwentyNineCard> ArrangeCardsByCardType(IReadOnlyList<TwentyNineCard> cards) =>
        [.. HandOrder.SelectMany(suit => cards.OfSuit(suit).OrderByDescending(card => card.Rank))];

    /// <summary>The strongest card, where a trump never gets ahead by points, only by face value at equal points.</summary>
    public static int GetMaxCardIndex(IReadOnlyList<TwentyNineCard> cards, TNCardType trumpType) => GetExtremeIndex(cards, trumpType, 1);

    /// <summary>The mirror of <see cref="GetMaxCardIndex"/>.</summary>
    public static int GetMinCardIndex(IReadOnlyList<TwentyNineCard> cards, TNCardType trumpType) => GetExtremeIndex(cards, trumpType, -1);

    /// <summary>The first of the lowest cards, or null when there are no cards.</summary>
    public static TwentyNineCard? GetMinCard(IEnumerable<TwentyNineCard> cards) => cards.MinBy(card => card.Rank);

    /// <summary>The strongest card that is not a jack, or any card when all are jacks.</summary>
    public static int GetMaxCardWithoutJack(List<TwentyNineCard> cards, Rng random) =>
        cards.Where(card => !card.IsJack).MaxBy(card => card.Rank) is { } best ? cards.IndexOf(best) : random.Range(0, cards.Count);

    /// <summary>True (percentage + 1) times in 101, so even a chance of 0 comes true now and then.</summary>
    public static bool IsOddInFavor(this Rng random, int percentage) => random.Range(0, 101) <= percentage;

    private static int GetExtremeIndex(IReadOnlyList<TwentyNineCard> cards, TNCardType trumpType, int direction)
    {
        var best = 0;
        for (var i = 1; i < cards.Count; i++)
        {
            var morePoints = direction * (cards[i].CardPoint - cards[best].CardPoint);
            var higherFace = direction * (cards[i].CardValue - cards[best].CardValue) > 0;
            if ((morePoints > 0 && cards[i].TnCardType != trumpType) || (morePoints == 0 && higherFace))
                best = i;
        }

        return best;
    }
}
