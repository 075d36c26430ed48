namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>How a computer seat values its suits, for its bid and for its choice of trump.</summary>
public static class HandStrength
{
    private const int QueenJackBonus = 2;

    /// <summary>A suit's worth as trump: its points and its length.</summary>
    public static int GetSuitTotalPointsForTrumpSelection(List<TwentyNineCard> suit) =>
        suit.Points() + suit.Count + (IsMarriageAcceptableForBid(suit) ? QueenJackBonus : 0);

    /// <summary>A side suit's worth: its points, where an unguarded nine counts only 1.</summary>
    public static int GetNonTrumpTotalPointForBid(List<TwentyNineCard> suit) =>
        suit is [{ CardValue: TwentyNineCard.Nine }] ? 1 : suit.Points();

    /// <summary>The best suit's worth, and half the worth of the suits beside the intended trump.</summary>
    public static int BidPower(List<TwentyNineCard> cards, TNCardType trump)
    {
        var sides = TwentyNineUtility.Suits.Where(suit => suit != trump).Sum(suit => GetNonTrumpTotalPointForBid(cards.OfSuit(suit)));
        return GetTrumpSuitTotalPoints(cards) + sides / 2;
    }

    private static int GetTrumpSuitTotalPoints(List<TwentyNineCard> cards) =>
        TwentyNineUtility.Suits.Max(suit => GetSuitTotalPointsForTrumpSelection(cards.OfSuit(suit)));

    private static bool IsMarriageAcceptableForBid(List<TwentyNineCard> suit) =>
        suit.Count > 2 && suit.Any(card => card.IsJack) && suit.Any(card => card.CardValue == Card.Queen);
}
