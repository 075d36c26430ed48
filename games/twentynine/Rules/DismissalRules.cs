namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The deals that are not played out, each with the reason that the table gives. A null reason means play on.</summary>
public static class DismissalRules
{
    public const string EveryonePassed = "Everyone passed";

    /// <summary>After four cards: the human, when first to bid, need not bid on a hand without points.</summary>
    public static string? OfFirstPackets(GameData data) =>
        Seats.After(data.dealerIndex) == Seats.Human && !data.playerToCards[Seats.Human].HasCardWithPoint()
            ? "You don't have any point cards!"
            : null;

    /// <summary>Before the first trick.</summary>
    public static string? OfFullHands(GameData data)
    {
        var bidder = data.bidWinnerIndex;
        if (data.isSeventhCardTrump && !HasTrumpCardWithPoint(data, bidder))
            return "You don't have any trump point card!!";

        foreach (var seat in Seats.From(Seats.Human))
        {
            if (FaultOf(data.playerToCards[seat]) is { } fault)
                return GetPlayerString(seat) + fault;
        }

        if (data.isSeventhCardTrump && !DoesOpponentHaveTrump(data, bidder))
            return (Seats.IsClientTeam(bidder) ? "Opponent" : "Your") + " team got no trump card!";

        return null;
    }

    /// <summary>The team that faces the bidder without a single trump, or -1. That comes to light only with the reveal.</summary>
    public static int AnyTeamDoesntHaveTrumpCheck(GameData data) =>
        data.trumpCardType.IsSuit() && !DoesOpponentHaveTrump(data, data.bidWinnerIndex)
            ? Seats.TeamOf(Seats.After(data.bidWinnerIndex))
            : Seats.Nobody;

    public static string? OfReveal(GameData data) =>
        data.teamWithoutTrumpIndex == Seats.Nobody
            ? null
            : (Seats.IsClientTeam(data.teamWithoutTrumpIndex) ? "Your team" : "Opponents") + " do not have any Trump card";

    public static string? OfTrickStart(GameData data) =>
        data.currHandCount >= TrickRules.TricksPerRound && !data.IsSingleHand && !data.isTrumpShown
            ? "Trump not shown till last round!"
            : null;

    private static string? FaultOf(List<TwentyNineCard> hand) =>
        !hand.HasCardWithPoint() ? " got no Point Card !"
        : !hand.HasMoreThanOneCardType() ? " got only One Card Type !"
        : hand.HasFourJacks() ? " got four JACKS !"
        : null;

    private static string GetPlayerString(int seat) => seat switch
    {
        Seats.Human => "You ",
        Seats.Right => "Opponent (Right) ",
        Seats.Partner => "Your Partner ",
        _ => "Opponent (Left) ",
    };

    private static bool DoesOpponentHaveTrump(GameData data, int playedIndex) =>
        Seats.OpponentsOf(playedIndex).Any(seat => data.playerToCards[seat].Holds(data.trumpCardType));

    // The hidden seventh card itself does not count.
    private static bool HasTrumpCardWithPoint(GameData data, int seat) =>
        data.playerToCards[seat].OfSuit(data.trumpCardType).Exists(card => card.CardPoint > 0 && !card.Matches(data.seventhCard));
}
