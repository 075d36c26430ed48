using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TwentyNineUtility;

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

// Trumping, and calling for the hidden trump.
public sealed partial class ComputerTurn
{
    private const int MarriageWorthCallingAbove = 17;

    // A trump marked here takes the trick even if the trump stays hidden.
    private TwentyNineCard PlayTrumpCard()
    {
        if (IsPartnerWinning && !OpponentHasTrumpAssumption())
            return GetCardFromListBasedOnFirstPlayedCard();

        TwentyNineCard card;
        if (!Hand.Holds(Trump))
            card = GetCardFromListBasedOnFirstPlayedCard();
        else if (WinningCard.TnCardType != Trump)
            card = AsTrump(GetCardFromListBasedOnFirstPlayedCard());
        else
            card = TrumpCards[0].Beats(WinningCard) ? AsTrump(TrumpCards[0]) : PlayAnyLowestCard();

        CheckTrumpRevealNeed();
        return card;
    }

    private static TwentyNineCard AsTrump(TwentyNineCard card)
    {
        card.playedAsTrump = true;
        return card;
    }

    // The one place where the computer counts cards instead of looking.
    private bool OpponentHasTrumpAssumption()
    {
        var played = previousTricks.SelectMany(past => past.playedCards).Where(play => play.Value.TnCardType == Trump).ToList();
        var unseen = Pack.Size / Suits.Count - played.Count - TrumpCards.Count;
        return unseen > 0 && !(unseen <= 2 && played.Count > 0 && Seats.AreTeammates(played[^1].Key, seat));
    }

    /// <summary>For a seat that cannot follow: decides whether to call for the trump now.</summary>
    private bool CheckTrumpRevealNeed()
    {
        if (IsTrumpShown || data.IsSingleHand)
            return false;

        var hasMarriage = Hand.HasMarriagePairInTrump(Trump) || data.playerToCards[Seats.PartnerOf(seat)].HasMarriagePairInTrump(Trump);
        var marriagePays = !Seats.AreTeammates(seat, data.bidWinnerIndex) || data.winningBid > MarriageWorthCallingAbove;
        var isPartnerSafe = IsPartnerWinning && (IsLast || !CanNextSeatTake(Led));
        return CallsForTrump = (hasMarriage && marriagePays) || !isPartnerSafe;
    }

    // Null when the seat would rather discard and holds only trumps.
    private TwentyNineCard? GetTrumpCardAfterTrumpReveal(bool isTrumpMust)
    {
        var topOnTable = Table.OfSuit(Trump).Where(card => card.playedAsTrump).MaxBy(card => card.Rank);
        var lowestTrump = TrumpCards[^1];
        var overTrump = topOnTable is null ? null : TrumpCards.FindLast(card => card.Beats(topOnTable));
        var discard = isTrumpMust ? lowestTrump : GetMinCard(Hand.Without(Trump));

        if (IsLast && IsPartnerWinning)
            return GetFeedingCardForPartner();
        if (IsThird && Table.Points() == 0)
            return discard ?? lowestTrump;
        if (topOnTable is null)
            return lowestTrump;
        if (IsThird)
            return overTrump ?? discard;

        return (IsLast ? overTrump : null) ?? discard ?? lowestTrump;
    }

    // Whoever calls for the trump has to play one.
    private TwentyNineCard GiveMustTrumpCardOnTrumpReveal()
    {
        var topOnTable = Table.OfSuit(Trump).MaxBy(card => card.Rank);
        return IsLast && topOnTable is not null && TrumpCards[0].Beats(topOnTable) ? TrumpCards[0] : TrumpCards[^1];
    }
}
