namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

// What the seat finds out by looking at the four hands and at what has been played.
public sealed partial class ComputerTurn
{
    /// <summary>The cards above this one are all in the seat's hand, or all played. A mix of the two does not count.</summary>
    private bool IsHigherCardPlayed(TwentyNineCard card) => IsTheHighestCardOnMe(card) || card.CardValue switch
    {
        TwentyNineCard.Nine => CheckIsJackPlayed(card),
        Card.Ace => CheckIsJackPlayed(card) && CheckIsNinePlayed(card),
        TwentyNineCard.Ten => CheckIsJackPlayed(card) && CheckIsNinePlayed(card) && CheckIsAcePlayed(card),
        _ => false,
    };

    private bool IsTheHighestCardOnMe(TwentyNineCard card) => card.CardValue switch
    {
        Card.Jack => true,
        TwentyNineCard.Nine => IsCardInHand(card.TnCardType, Card.Jack),
        Card.Ace => IsCardInHand(card.TnCardType, Card.Jack, TwentyNineCard.Nine),
        TwentyNineCard.Ten => IsCardInHand(card.TnCardType, Card.Jack, TwentyNineCard.Nine, Card.Ace),
        _ => false,
    };

    private bool IsCardInHand(TNCardType suit, params int[] values) => values.All(value => Hand.Holds(suit, value));

    private bool CheckIsJackPlayed(TwentyNineCard card) => data.isJackPlayed[card.TnCardType.ToString()];

    private bool CheckIsNinePlayed(TwentyNineCard card) => data.isNinePlayed[card.TnCardType.ToString()];

    private bool CheckIsAcePlayed(TwentyNineCard card) => data.isAcePlayed[card.TnCardType.ToString()];

    private bool DoesPlayerIHaveSuitCards(int targetPlayerIndex, TNCardType suit) => data.playerToCards[targetPlayerIndex].Holds(suit);

    private bool DoesPlayerIHaveCounterToCard(int targetPlayerIndex, TwentyNineCard card) =>
        data.playerToCards[targetPlayerIndex].Exists(other => other.TnCardType == card.TnCardType && other.Beats(card));

    private bool DoBothOpponentHaveSuit(TNCardType suit) => Seats.OpponentsOf(seat).All(rival => DoesPlayerIHaveSuitCards(rival, suit));

    private bool CanBeTrumped(TNCardType suit) => Seats.OpponentsOf(seat).Any(rival => CanTrump(rival, suit));

    private bool CanTrump(int player, TNCardType suit) =>
        !DoesPlayerIHaveSuitCards(player, suit) && DoesPlayerIHaveSuitCards(player, Trump);

    /// <summary>The next seat holds a higher card of this one's suit, or none of that suit and a trump.</summary>
    private bool CanNextSeatTake(TwentyNineCard card) => DoesPlayerIHaveCounterToCard(Next, card) || CanTrump(Next, card.TnCardType);

    private TwentyNineCard? GetMaxTrumpCard() => data.playerToCards.Values.SelectMany(hand => hand.OfSuit(Trump)).MaxBy(card => card.Rank);
}
