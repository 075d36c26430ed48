/*
 * Decides whether a GameData filled from saved text describes a state that the rules could have
 * reached. IsPlayable joins separate tests of phase, scores, seats, cards, hand sizes and
 * contract, and stops at the first that fails. SavedGameReader calls it once all members are read,
 * since the tests compare fields with one another. Nothing is repaired here: one failed test
 * rejects the whole game.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Tells a game that can be played on from a text that merely parses.</summary>
public static class SavedGameCheck
{
    public static bool IsPlayable(GameData data) =>
        data.currGameState is > GameState.RoundBegin and <= GameState.RoundEnd && data.currRoundCount is >= 0 and < int.MaxValue &&
        IsSound(data.clientTeamData) && IsSound(data.opponentTeamData) &&
        AreSeatsSound(data) && AreCardsSound(data) && AreHandsSound(data) && IsContractSound(data);

    /// <summary>
    /// The bounds exclude 6 and -6, because RoundResult counts a game with such a score as over.
    /// </summary>
    private static bool IsSound(TeamData team) =>
        team.gameScoreCount is > -RoundResult.GameTarget and < RoundResult.GameTarget &&
        team.roundScoreCount is >= 0 and <= Pack.TotalPoints;

    private static bool AreSeatsSound(GameData data)
    {
        int[] optional =
        [
            data.bidWinnerIndex, data.marriagePlayerIndex, data.doubleRoundPlayerIndex, data.redoubleRoundPlayerIndex,
            data.handWinner, data.lastHandWinningCardIndex,
        ];
        // The last two tests pair the last trick's seats with its cards: no seat may occur twice,
        // and both lists must be equally long.
        return Seats.Exists(data.dealerIndex) && optional.All(seat => seat == Seats.Nobody || Seats.Exists(seat)) &&
            data.singleHandPlayerIndex is Seats.Nobody or Seats.Human && data.teamWithoutTrumpIndex is >= Seats.Nobody and <= 1 &&
            data.playerToCards.Keys.All(Seats.Exists) && data.lastHandSeq.All(Seats.Exists) &&
            data.lastHandSeq.Distinct().Count() == data.lastHandSeq.Count && data.lastHandSeq.Count == data.lastHandCards.Count;
    }

    private static bool AreCardsSound(GameData data)
    {
        // A card may lie in one live hand or in the last trick, but not in both or twice. The
        // cards in playerICards must be known ones too, but stay out of the duplicate test, as
        // they repeat what the live hands hold.
        var placed = data.playerToCards.Values.SelectMany(hand => hand).Concat(data.lastHandCards).ToList();
        return placed.Concat(data.playerICards.SelectMany(hand => hand)).All(IsKnown) &&
            placed.DistinctBy(card => (card.TnCardType, card.CardValue)).Count() == placed.Count;
    }

    private static bool IsKnown(TwentyNineCard card) =>
        card.TnCardType.IsSuit() && (int)card.CardType == (int)card.TnCardType &&
        card.CardValue is >= TwentyNineCard.Seven and <= Card.Ace &&
        card.CardPoint == TwentyNineCard.GetCardPointBasedOnCardValue(card.CardValue);

    // A game is saved between phases and between tricks, so the phase fixes the size of every hand.
    private static bool AreHandsSound(GameData data)
    {
        // CardDistribution1 must come before the range arm, which would otherwise claim it and
        // expect four cards.
        var (dealt, mostTricks) = data.currGameState switch
        {
            GameState.CardDistribution1 => (0, 0),
            <= GameState.CardDistribution2 => (Pack.PacketSize, 0),
            GameState.SingleHand => (Pack.HandSize, 0),
            GameState.CardPlay => (Pack.HandSize, TrickRules.TricksPerRound - 1),
            _ => (Pack.HandSize, TrickRules.TricksPerRound),
        };
        var playing = TrickRules.HandSequence(data);
        // A playing seat has given up one card per counted trick: in CardPlay with currHandCount
        // at 3 it must hold 8 - 3 = 5, while a seat outside the sequence still holds 8. A seat
        // without an entry counts as holding 0.
        return data.currHandCount >= 0 && data.currHandCount <= mostTricks && Seats.From(Seats.Human).All(seat =>
            (data.playerToCards.GetValueOrDefault(seat)?.Count ?? 0) == dealt - (playing.Contains(seat) ? data.currHandCount : 0));
    }

    private static bool IsContractSound(GameData data)
    {
        var phase = data.currGameState;
        var hasBid = data.bidWinnerIndex != Seats.Nobody && data.winningBid is >= Auction.MinimumCallAllowed and <= Auction.MaximumCall;
        if ((phase > GameState.Bidding && !hasBid) || (phase < GameState.CardPlay && (data.IsSingleHand || data.isTrumpShown)))
            return false;
        if (data.marriagePlayerIndex != Seats.Nobody && !data.trumpCardType.IsSuit())
            return false;
        // From here on each return settles one case and relies on the earlier ones being ruled
        // out. Before trump is chosen, and in a single hand, no trace of a trump may remain.
        if (phase <= GameState.TrumpSelection || data.IsSingleHand)
            return data is { trumpCardType: TNCardType.NONE, isSeventhCardTrump: false, seventhCard: null, isTrumpShown: false };
        if (!data.isSeventhCardTrump)
            return data.seventhCard is null && (data.trumpCardType.IsSuit() || data.trumpCardType == TNCardType.JOKER);
        // Until the second packet is dealt there is no seventh card to name, so the trump is still
        // the SEVENTH marker.
        if (phase <= GameState.CardDistribution2)
            return data is { bidWinnerIndex: Seats.Human, trumpCardType: TNCardType.SEVENTH, seventhCard: null };

        // Later the card is known and its suit is the trump. While the flag is set, the trump must
        // be hidden and the card still in the human's hand.
        return data is { bidWinnerIndex: Seats.Human, isTrumpShown: false, seventhCard: { } seventh } &&
            seventh.TnCardType == data.trumpCardType && data.playerToCards[Seats.Human].Any(seventh.Matches);
    }
}
