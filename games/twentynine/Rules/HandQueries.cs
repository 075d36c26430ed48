/*
 * Filters, counts and totals cards, so that rules such as HandStrength and DismissalRules can ask
 * about a hand in one call. No method here changes the cards it is given; the filters build new
 * lists in the original order. HasCardWithPoint rests on Points and HasFourJacks on GetJackCount,
 * while HasMarriagePairInTrump needs two lookups by suit and value to succeed.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Questions about a hand of cards.</summary>
public static class HandQueries
{
    /// <summary>
    /// No match gives an empty list, not null, so callers can go straight on to count or sum it.
    /// </summary>
    public static List<TwentyNineCard> OfSuit(this IEnumerable<TwentyNineCard> cards, TNCardType suit) =>
        [.. cards.Where(card => card.TnCardType == suit)];

    public static List<TwentyNineCard> Without(this IEnumerable<TwentyNineCard> cards, TNCardType suit) =>
        [.. cards.Where(card => card.TnCardType != suit)];

    public static bool Holds(this IEnumerable<TwentyNineCard> cards, TNCardType suit) => cards.Any(card => card.TnCardType == suit);

    public static bool Holds(this IEnumerable<TwentyNineCard> cards, TNCardType suit, int value) =>
        cards.Any(card => card.TnCardType == suit && card.CardValue == value);

    /// <summary>The first card of the suit that has no points, or -1.</summary>
    public static int GetMinCardIndexFromListWithZeroPoint(this List<TwentyNineCard> cards, TNCardType suit) =>
        cards.FindIndex(card => card.TnCardType == suit && card.CardPoint == 0);

    /// <summary>The first card that has no points and is no trump, or else the very first.</summary>
    public static int GetMinCardIndexExceptTrumpCard(this List<TwentyNineCard> cards, TNCardType trump) =>
        Math.Max(0, cards.FindIndex(card => card.TnCardType != trump && card.CardPoint == 0));

    public static int Points(this IEnumerable<TwentyNineCard> cards) => cards.Sum(card => card.CardPoint);

    public static int GetJackCount(this IEnumerable<TwentyNineCard> cards) => cards.Count(card => card.IsJack);

    public static bool HasCardWithPoint(this IEnumerable<TwentyNineCard> cards) => cards.Points() > 0;

    public static bool HasFourJacks(this IEnumerable<TwentyNineCard> cards) => cards.GetJackCount() == 4;

    /// <summary>
    /// Comparing with the first card is enough: if none differs from it, all share one suit. An
    /// empty hand gives false, because the lambda that reads cards[0] then never runs.
    /// </summary>
    public static bool HasMoreThanOneCardType(this IReadOnlyList<TwentyNineCard> cards) =>
        cards.Any(card => card.TnCardType != cards[0].TnCardType);

    public static bool HasMarriagePairInTrump(this IReadOnlyList<TwentyNineCard> cards, TNCardType trump) =>
        cards.Holds(trump, Card.King) && cards.Holds(trump, Card.Queen);
}
