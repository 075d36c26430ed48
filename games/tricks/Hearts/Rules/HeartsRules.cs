namespace SubGames.CardGames.Hearts;

/// <summary>Hearts' rules: points, the cards a seat may play, the passes, the computers' choices, the round's scores and the
/// game's end.</summary>
public static class HeartsRules
{
    public const int Seats = 4;
    public const int HandSize = 13;
    public const int PassSize = 3;
    public const int Target = 100;
    public const int RoundPoints = 26;
    public const int QueenPoints = 13;

    /// <summary>The passing modes of a round, in their order over a game.</summary>
    public const int PassLeft = 1, PassRight = 2, PassAcross = 3, NoPass = 4;

    public static int Point(CardType suit, int value) =>
        suit == CardType.Heart ? 1 : suit == CardType.Spade && value == Card.Queen ? QueenPoints : 0;

    public static int Point(ICard card) => Point(card.CardType, card.Value);

    public static bool IsTwoOfClubs(ICard card) => card.CardType == CardType.Club && card.Value == Card.Lowest;

    public static bool IsQueenOfSpades(ICard card) => card.CardType == CardType.Spade && card.Value == Card.Queen;

    /// <summary>The seat that receives a seat's cards in this passing mode, or -1 in a round without passing.</summary>
    public static int GetTradePartner(int tradeRoundCount, int seat) => tradeRoundCount switch
    {
        PassLeft => (seat + Seats - 1) % Seats,
        PassRight => (seat + 1) % Seats,
        PassAcross => (seat + 2) % Seats,
        _ => -1,
    };

    /// <summary>What the pass panel says of a passing mode.</summary>
    public static string PassText(int tradeRoundCount) => tradeRoundCount switch
    {
        PassLeft => "Pass to left",
        PassRight => "Pass to right",
        PassAcross => "Pass across",
        _ => "",
    };

    /// <summary>The seats of a trick in playing order, from its leader upwards.</summary>
    public static List<int> GetHandSequence(int leader) => [.. Enumerable.Range(0, Seats).Select(step => (leader + step) % Seats)];

    /// <summary>The positions in the hand that may be played. The two of clubs goes first, alone; a lead takes no card with points
    /// until one has been played, unless the hand holds nothing else; a follow keeps to the led suit when it can.</summary>
    public static List<int> GetPlayableIndexes(IReadOnlyList<ICard> hand, ICard? lead, bool isPointCardPlayed)
    {
        if (hand.Count == 1)
            return [0];

        int two = Enumerable.Range(0, hand.Count).FirstOrDefault(i => IsTwoOfClubs(hand[i]), -1);
        if (two >= 0)
            return [two];

        if (lead == null)
        {
            if (isPointCardPlayed)
                return TrickRules.All(hand);
            List<int> plain = [.. Enumerable.Range(0, hand.Count).Where(i => Point(hand[i]) == 0)];
            return plain.Count > 0 ? plain : TrickRules.All(hand);
        }

        var follow = TrickRules.GetCardTypeIndexes(hand, lead.CardType);
        return follow.Count > 0 ? follow : TrickRules.All(hand);
    }

    /// <summary>The positions of the cards in the computers' order: more points first, then the higher value; cards equal in
    /// both keep their order in the hand.</summary>
    public static List<int> InComparisonOrder<T>(IReadOnlyList<T> cards) where T : ICard =>
        [.. Enumerable.Range(0, cards.Count).OrderByDescending(i => Point(cards[i])).ThenByDescending(i => cards[i].Value)];

    /// <summary>The three cards a computer passes: the queen of spades if held, then its highest hearts, then its highest others.</summary>
    public static List<int> GetTradeIndexes<T>(IReadOnlyList<T> hand) where T : ICard => [.. InComparisonOrder(hand).Take(PassSize)];

    /// <summary>The position in the hand of the card a computer plays, by how many cards lie in the trick before it.</summary>
    public static int GetComputerCardIndex<T>(IReadOnlyList<T> hand, IReadOnlyList<int> playable, ICard? lead, int playedCount)
        where T : ICard
    {
        if (lead == null || playedCount == 0)
            return Lowest(playable);

        List<int> suit = TrickRules.GetCardTypeIndexes(hand, lead.CardType);
        if (suit.Count == 0)
            return Highest(TrickRules.All(hand));
        if (playedCount < Seats - 1)
            return Lowest(suit);

        // Last to play: the highest of the suit, unless a point card is among the choices.
        return playable.Any(i => Point(hand[i]) > 0) ? Lowest(suit) : Highest(suit);

        int Highest(IReadOnlyList<int> among) => Order(among)[0];
        int Lowest(IReadOnlyList<int> among) => Order(among)[^1];
        List<int> Order(IReadOnlyList<int> among) => [.. InComparisonOrder([.. among.Select(i => hand[i])]).Select(k => among[k])];
    }

    /// <summary>The position in the trick, in playing order, of the card that takes it: the highest of the led suit.</summary>
    public static int GetWinnerIndex<T>(IReadOnlyList<T> trick) where T : ICard => TrickRules.GetWinnerIndex(trick);

    /// <summary>The round's points by seat once a seat that took all 26 has shot the moon: it scores none, the others 26.</summary>
    public static int[] ScoreRound(IReadOnlyList<int> taken)
    {
        int moon = Enumerable.Range(0, Seats).FirstOrDefault(seat => taken[seat] == RoundPoints, -1);
        return moon < 0 ? [.. taken] : [.. Enumerable.Range(0, Seats).Select(seat => seat == moon ? 0 : RoundPoints)];
    }

    /// <summary>The seats by total, highest first; equal totals in seat order.</summary>
    public static List<int> GetRankingOrder(IReadOnlyList<int> totals) =>
        [.. Enumerable.Range(0, totals.Count).OrderByDescending(seat => totals[seat])];

    public static bool IsGameOver(IReadOnlyList<int> totals) => totals.Any(total => total >= Target);

    /// <summary>The seat with the lowest total; of several, the lowest seat.</summary>
    public static int GetWinner(IReadOnlyList<int> totals) =>
        Enumerable.Range(0, totals.Count).Aggregate((best, seat) => totals[seat] < totals[best] ? seat : best);

    /// <summary>Each seat's place on the scoreboard, 0 for the first: the lowest total first and, of equal totals, the lower seat
    /// first, as the winner is chosen, so that the first row is always the game's winner.</summary>
    public static int[] GetPlaces(IReadOnlyList<int> totals)
    {
        var places = new int[totals.Count];
        foreach (var (place, seat) in Enumerable.Range(0, totals.Count).OrderBy(seat => totals[seat]).Index())
            places[seat] = place;
        return places;
    }

    /// <summary>The place as the scoreboard writes it: "01." for the first.</summary>
    public static string PlaceText(int place) => $"0{place + 1}.";
}
