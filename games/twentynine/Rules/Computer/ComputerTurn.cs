using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TwentyNineUtility;

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>A computer seat's choice of one card. The computer plays with open cards: it sees every hand, and the hidden trump.</summary>
public sealed partial class ComputerTurn(GameData data, int seat, IReadOnlyList<HandData> previousTricks, HandData trick, Rng random)
{
    /// <summary>The choice includes a call for the trump, which the seat makes before it plays the card.</summary>
    public bool CallsForTrump { get; private set; }

    private List<TwentyNineCard> Hand => data.playerToCards[seat];

    private TNCardType Trump => data.trumpCardType;

    private List<TwentyNineCard> TrumpCards => Hand.OfSuit(Trump);

    private bool IsTrumpShown => data.isTrumpShown || CallsForTrump;

    private IEnumerable<TwentyNineCard> Table => trick.playedCards.Values;

    private int CardsOnTable => trick.playedCards.Count;

    private bool IsThird => CardsOnTable == 2;

    private bool IsLast => CardsOnTable == 3;

    private TwentyNineCard Led => trick.LedCard!;

    private int Winner => GetMaxCardHolderIndexWRtoTrump(trick, Trump);

    private TwentyNineCard WinningCard => trick.playedCards[Winner];

    private bool IsPartnerWinning => Winner == Seats.PartnerOf(seat);

    /// <summary>The next seat in turn order, whether or not it has played already.</summary>
    private int Next => Seats.After(seat);

    /// <summary>Chooses the card, and marks it if it is played as a trump. The hand keeps it until the table takes it.</summary>
    public TwentyNineCard GiveCard()
    {
        var card = CardsOnTable == 0 ? Hand[AIOnLead()] : PlayLogicalCard();
        return CallsForTrump && card.TnCardType != Trump && Hand.Holds(Trump) ? GiveMustTrumpCardOnTrumpReveal() : card;
    }

    private int AIOnLead()
    {
        var bestIndex = GetMaxCardIndex(Hand, TNCardType.NONE);
        var best = Hand[bestIndex];
        var suit = best.TnCardType;
        var isSafe = best.IsJack ? !data.isTrumpPlayedAgainstCardType[suit.ToString()] : IsHigherCardPlayed(best) && !CanBeTrumped(suit);
        var index = isSafe ? bestIndex : Hand.GetMinCardIndexFromListWithZeroPoint(suit);

        // The bidder does not give its own trump away by leading it.
        if (index >= 0 && (suit != Trump || seat != data.bidWinnerIndex))
            return index;

        index = GetMaxCardIndex(Hand, Trump);
        return IsHigherCardPlayed(Hand[index]) ? index : Hand.GetMinCardIndexExceptTrumpCard(Trump);
    }

    private TwentyNineCard PlayLogicalCard()
    {
        var isPartnerSafe = IsPartnerWinning && (IsLast || WinningCard.IsJack || WinningCard.TnCardType == Trump);
        if (Hand.Holds(Led.TnCardType) || isPartnerSafe || Trump == TNCardType.JOKER)
            return GetCardFromListBasedOnFirstPlayedCard();

        return Trump.IsSuit() ? PlayTrumpCard() : GetMinCard(Hand)!;
    }

    // A lower trump is given up sooner than a point card, but never a trump of the same rank.
    private TwentyNineCard PlayAnyLowestCard()
    {
        var side = GetMinCard(Hand.Without(Trump));
        var card = side is null ? Hand[^1] : side.CardPoint > 0 ? GetMinCard([side, .. Hand])! : side;
        card.playedAsTrump |= card.TnCardType == Trump && IsTrumpShown;
        return card;
    }
}
