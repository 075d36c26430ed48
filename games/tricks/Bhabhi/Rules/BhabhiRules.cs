namespace SubGames.CardGames.Bhabhi;

/// <summary>Bhabhi's rules: who plays in a hand, what a seat may play, who takes a hand, what the computers play, and the
/// ranking of the round.</summary>
public static class BhabhiRules
{
    public const int Seats = 4;
    public const int HandSize = 13;

    public static bool IsAceOfSpades(ICard card) => card.CardType == CardType.Spade && card.Value == Card.Ace;

    /// <summary>The play order of a hand: from the leader, or the ace of spades' holder in the first hand, every seat still
    /// in play, upwards.</summary>
    public static List<int> GetCurrentHandSequence(IReadOnlyCollection<int> playerRankings, int aceOfSpadesHolderIndex, int handWinnerIndex)
    {
        int start = handWinnerIndex < 0 ? aceOfSpadesHolderIndex : handWinnerIndex;
        return [.. Enumerable.Range(0, Seats).Select(step => (start + step) % Seats).Where(seat => !playerRankings.Contains(seat))];
    }

    /// <summary>The position of the highest card of the led suit; other suits never win.</summary>
    public static int GetWinningCardIndex<T>(IReadOnlyList<T> playedCards) where T : ICard => TrickRules.GetWinnerIndex(playedCards);

    /// <summary>Whether the card played at this position stops the hand: it is not of the led suit.</summary>
    public static bool IsTholla<T>(IReadOnlyList<T> playedCards, int position) where T : ICard =>
        position > 0 && playedCards[position].CardType != playedCards[0].CardType;

    /// <summary>Any card may be led; a follow keeps to the led suit when it can.</summary>
    public static List<int> GetPlayableIndexes<T>(IReadOnlyList<T> hand, IReadOnlyList<ICard> playedCards) where T : ICard
    {
        if (playedCards.Count == 0)
            return TrickRules.All(hand);
        var follow = TrickRules.GetCardTypeIndexes(hand, playedCards[0].CardType);
        return follow.Count > 0 ? follow : TrickRules.All(hand);
    }

    /// <summary>The position in the hand of a computer's card. It leads its lowest card of a suit that has not come back to its
    /// leader; follows with its highest card under the winning one, else its lowest of the suit; and when void throws its
    /// highest card. Equal values go to the first in hand order.</summary>
    public static int GetPlayingCardIndex<T>(IReadOnlyList<T> hand, IReadOnlyList<ICard> playedCards, IReadOnlyCollection<CardType> triedSuits)
        where T : ICard
    {
        if (playedCards.Count == 0)
        {
            var suits = Card.Suits.Where(suit => !triedSuits.Contains(suit) && hand.Any(card => card.CardType == suit)).ToList();
            if (suits.Count == 0)
                suits = [.. Card.Suits];
            return First(Enumerable.Range(0, hand.Count).Where(i => suits.Contains(hand[i].CardType)), (a, b) => a < b);
        }

        var suit = TrickRules.GetCardTypeIndexes(hand, playedCards[0].CardType);
        if (suit.Count == 0)
            return First(TrickRules.All(hand), (a, b) => a > b);

        int winner = playedCards[GetWinningCardIndex(playedCards)].Value;
        var below = suit.Where(i => hand[i].Value < winner).ToList();
        return below.Count > 0 ? First(below, (a, b) => a > b) : First(suit, (a, b) => a < b);

        int First(IEnumerable<int> among, Func<int, int, bool> isBetter) =>
            among.Aggregate((best, i) => isBetter(hand[i].Value, hand[best].Value) ? i : best);
    }

    /// <summary>Adds the seats that have no cards left to the ranking, in seat order.</summary>
    public static void SetWinnerRanking(List<int> ranking, IReadOnlyList<int> cardCounts)
    {
        for (int seat = 0; seat < Seats; seat++)
        {
            if (!ranking.Contains(seat) && cardCounts[seat] == 0)
                ranking.Add(seat);
        }
    }

    /// <summary>Over once the human is out, or three seats are.</summary>
    public static bool IsRoundOver(IReadOnlyList<int> cardCounts) => cardCounts[0] == 0 || cardCounts.Count(count => count == 0) >= 3;

    /// <summary>The whole ranking: those out in the order they went, then the rest by fewest cards, the lower seat first.</summary>
    public static List<int> GetFinalRanking(IReadOnlyList<int> ranking, IReadOnlyList<int> cardCounts) =>
        [.. ranking, .. Enumerable.Range(0, Seats).Where(seat => !ranking.Contains(seat)).OrderBy(seat => cardCounts[seat])];

    /// <summary>The end panel's three places, first, second and last.</summary>
    public static int[] GetShownPlaces(IReadOnlyList<int> ranking) => [ranking[0], ranking[1], ranking[^1]];
}
