using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TwentyNineUtility;

namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

// Following suit, and throwing points to a partner who is winning.
public sealed partial class ComputerTurn
{
    private const int OpponentSparesJackChance = 30;

    private TwentyNineCard GetCardFromListBasedOnFirstPlayedCard()
    {
        if (Hand.Holds(Led.TnCardType))
            return Hand[CardTypeIndexFromList()];

        if (IsPartnerWinning && (IsLast ? JackToThrow() : SupportPartnersLead()) is { } support)
            return support;

        var hasCalled = CheckTrumpRevealNeed();
        if (Hand.Holds(Trump) && IsTrumpShown)
            return GetTrumpCardAfterTrumpReveal(isTrumpMust: hasCalled || Led.TnCardType == Trump) ?? Hand[0];

        var lowest = Hand[GetMinCardIndex(Hand, Trump)];
        if (!IsPartnerWinning)
            return lowest;

        var feed = GetFeedingCardForPartner();
        var isBeaten = DoesPlayerIHaveSuitCards(Next, Led.TnCardType) && DoesPlayerIHaveCounterToCard(Next, WinningCard);
        return !IsLast && (isBeaten || CanTrump(Next, Led.TnCardType)) ? lowest : feed;
    }

    // A jack is held back while it can still take a trick of its own, unless the nine can take that trick instead.
    private TwentyNineCard? JackToThrow() => Hand.Without(Trump).Find(card =>
    {
        var suit = card.TnCardType;
        var isWorthHolding = Seats.OpponentsOf(seat).Any(rival => DoesPlayerIHaveSuitCards(rival, suit)) && !CanBeTrumped(suit);
        return card.IsJack && (IsCardInHand(suit, TwentyNineCard.Nine) || !isWorthHolding);
    });

    // Null when the last seat is going to beat the partner in the suit led.
    private TwentyNineCard? SupportPartnersLead()
    {
        if (DoesPlayerIHaveCounterToCard(Next, Led))
            return null;
        if (!CanTrump(Next, Led.TnCardType))
            return GetFeedingCardForPartner();

        // The last seat is going to trump. If it can beat this seat's best trump, it can beat them all.
        if (TrumpCards is [var best, ..] && !DoesPlayerIHaveCounterToCard(Next, best))
            return best;

        return GetMinCard(Hand.Without(Trump)) ?? GetMinCard(Hand);
    }

    // Following suit, the seat plays its best card or its lowest, never one in between.
    private int CardTypeIndexFromList()
    {
        var suit = Hand.OfSuit(Led.TnCardType);
        return Hand.IndexOf(PlaysHigh(suit[0]) ? suit[0] : suit[^1]);
    }

    private bool PlaysHigh(TwentyNineCard best)
    {
        var isTrumpInTrick = Table.Any(card => card.playedAsTrump);
        if (!IsPartnerWinning)
        {
            var isTrumped = WinningCard.playedAsTrump && Led.TnCardType != Trump;
            return !isTrumped && best.Beats(WinningCard) && ((IsLast && !isTrumpInTrick) || IsHigherCardPlayed(best));
        }

        // Under a partner's trump that nobody can beat, only the best trump left in play is worth keeping.
        if (Led.TnCardType == Trump && GetMaxTrumpCard() is { } top && WinningCard.Beats(top))
            return top != best;
        if (isTrumpInTrick)
            return true;

        return DoesPlayerIHaveCounterToCard(Next, Led) ? !DoesPlayerIHaveCounterToCard(Next, best) : !CanTrump(Next, Led.TnCardType);
    }

    private TwentyNineCard GetFeedingCardForPartner()
    {
        var sides = Hand.Without(Trump);
        if (sides.Count == 0)
        {
            CheckTrumpRevealNeed();
            return Hand[GetMaxCardWithoutJack(Hand, random)];
        }

        var richest = sides.MaxBy(card => card.CardPoint)!;
        var isCareful = Seats.IsClientTeam(seat) || random.IsOddInFavor(OpponentSparesJackChance);
        var sparesJack = isCareful && richest.IsJack && !IsCardInHand(richest.TnCardType, TwentyNineCard.Nine) &&
            DoBothOpponentHaveSuit(richest.TnCardType);
        return sparesJack ? sides[GetMaxCardWithoutJack(sides, random)] : richest;
    }
}
