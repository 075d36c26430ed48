namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The order of play in a trick, what the human may play, and what the table remembers of each card.</summary>
public static class TrickRules
{
    public const int TricksPerRound = 8;

    /// <summary>The seats of the next trick. A single hand's declarer always leads, and its partner sits out.</summary>
    public static List<int> HandSequence(GameData data)
    {
        if (data.IsSingleHand)
            return [.. Seats.From(data.singleHandPlayerIndex).Where(seat => seat != Seats.PartnerOf(data.singleHandPlayerIndex))];

        return [.. Seats.From(data.handWinner == Seats.Nobody ? Seats.After(data.dealerIndex) : data.handWinner)];
    }

    /// <summary>Adds a card to the trick and notes it in the game data. Returns whether it is the highest trump on another suit.</summary>
    public static bool Play(GameData data, HandData trick, int seat, TwentyNineCard card)
    {
        var isOpenTrump = data.isTrumpShown && card.TnCardType == data.trumpCardType;
        var isOverTrump = isOpenTrump && IsOverTrump(trick, card);
        if (isOverTrump)
            data.isTrumpPlayedAgainstCardType[trick.LedCard!.TnCardType.ToString()] = true;

        var played = card.CardValue switch
        {
            Card.Jack => data.isJackPlayed,
            TwentyNineCard.Nine => data.isNinePlayed,
            Card.Ace => data.isAcePlayed,
            TwentyNineCard.Ten => data.isTenPlayed,
            _ => null,
        };
        played?[card.TnCardType.ToString()] = true;

        card.playedAsTrump |= isOpenTrump;
        trick.playedCards.Add(seat, card);
        return isOverTrump;
    }

    /// <summary>
    /// The cards that the human is held to, or none when the choice is free. The human follows suit, and right after calling for
    /// the trump plays one. The hidden seventh card counts for neither.
    /// </summary>
    public static List<TwentyNineCard> RequiredCards(GameData data, HandData trick, bool hasRevealedTrump)
    {
        if (trick.LedCard is not { } led)
            return [];

        var open = data.playerToCards[Seats.Human].FindAll(card => !card.Matches(data.seventhCard));
        var following = open.OfSuit(led.TnCardType);
        return following.Count == 0 && hasRevealedTrump ? open.OfSuit(data.trumpCardType) : following;
    }

    // The ten counts as an over-trump on the ace as well, although it does not take the trick from it.
    private static bool IsOverTrump(HandData trick, TwentyNineCard trump) =>
        trick.LedCard is { } led && led.TnCardType != trump.TnCardType &&
        !trick.playedCards.Values.OfSuit(trump.TnCardType)
            .Any(earlier => earlier.CardPoint > trump.CardPoint || (trump.CardPoint == 0 && earlier.Beats(trump)));
}
