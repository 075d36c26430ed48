namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The 32 cards from seven to ace, and the way they go round the table: twice a packet of four to each seat.</summary>
public static class Pack
{
    public const int Size = 32;
    public const int TotalPoints = 28;
    public const int PacketSize = 4;
    public const int HandSize = 8;

    public static List<TwentyNineCard> NewCards() =>
    [
        .. TwentyNineUtility.Suits.SelectMany(suit =>
            Enumerable.Range(TwentyNineCard.Seven, Size / 4).Select(value => new TwentyNineCard(value, suit))),
    ];

    /// <summary>The left seat deals first, so that the human opens. After a single hand, whoever took the last trick deals.</summary>
    public static int NextDealer(GameData data) =>
        data.currRoundCount == 0 ? Seats.Left
        : !data.IsSingleHand ? Seats.After(data.dealerIndex)
        : data.handWinner == Seats.Nobody ? Seats.Left
        : data.handWinner;

    /// <summary>The eight cards that each seat is going to get from the pack, in the order of the deal.</summary>
    public static List<List<TwentyNineCard>> Hands(IReadOnlyList<TwentyNineCard> pack, int dealer)
    {
        List<List<TwentyNineCard>> hands = [[], [], [], []];
        foreach (var (index, packet) in pack.Chunk(PacketSize).Index())
            hands[(dealer + 1 + index) % Seats.Count].AddRange(packet);

        return hands;
    }

    /// <summary>Orders the pool so that the deal brings the human the given cards first. All other cards fall at random.</summary>
    public static List<TwentyNineCard> SetFixedDeck(List<TwentyNineCard> pool, List<TwentyNineCard> forHuman, int dealer, Rng random)
    {
        List<List<TwentyNineCard>> hands = [forHuman.ConvertAll(wanted => pool.First(wanted.Matches)), [], [], []];
        var rest = pool.Except(hands[Seats.Human]).ToList();
        foreach (var hand in hands)
        {
            while (hand.Count < HandSize)
                hand.Add(random.Take(rest));
        }

        return InDealOrder(hands, dealer);
    }

    /// <summary>The pack that deals each seat its hand, first packet first: the opposite of <see cref="Hands"/>.</summary>
    public static List<TwentyNineCard> InDealOrder(IReadOnlyList<List<TwentyNineCard>> hands, int dealer)
    {
        var inTurn = Seats.From(Seats.After(dealer)).Select(seat => hands[seat]).ToList();
        return [.. inTurn.SelectMany(hand => hand[..PacketSize]), .. inTurn.SelectMany(hand => hand[PacketSize..])];
    }
}
