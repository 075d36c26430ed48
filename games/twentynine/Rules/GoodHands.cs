namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The strong hands that a stacked deal gives the human. The first four cards of each arrive before the bidding.</summary>
public sealed class GoodHands(Rng random)
{
    private const int MarriageOneIn = 10;

    private readonly List<TNCardType> _unusedSuits = [];

    public List<TwentyNineCard> Pick() =>
        random.Range(0, MarriageOneIn) == 0 ? GetClientPlayerMarriageCards()
        : random.Range(0, 2) == 1 ? GetGoodCards1()
        : GetGoodCards0();

    /// <summary>Jack, queen and king of one suit, and five cards of the others.</summary>
    public List<TwentyNineCard> GetClientPlayerMarriageCards()
    {
        var suit = DrawMainSuit();
        return FillUp([new(Card.Jack, suit), new(Card.Queen, suit), new(Card.King, suit)]);
    }

    /// <summary>Four high cards of one suit and a second jack. The rest is left to chance.</summary>
    public List<TwentyNineCard> GetGoodCards0()
    {
        var suit = DrawMainSuit();
        var third = random.Range(0, 2) == 1 ? TwentyNineCard.Ten : Card.King;
        var secondJack = new TwentyNineCard(Card.Jack, random.Take(_unusedSuits));
        return [new(Card.Jack, suit), new(TwentyNineCard.Nine, suit), new(third, suit), new(Card.Ace, suit), secondJack];
    }

    /// <summary>Four or five cards of one suit, headed by the jack.</summary>
    public List<TwentyNineCard> GetGoodCards1()
    {
        var suit = DrawMainSuit();
        var length = random.Range(4, 6);
        var values = ValuesAboveSeven();
        values.Remove(Card.Jack);

        List<TwentyNineCard> hand = [new(Card.Jack, suit)];
        while (hand.Count < length)
            hand.Add(new(random.Take(values), suit));

        return FillUp(hand);
    }

    private static List<int> ValuesAboveSeven() => [.. Enumerable.Range(TwentyNineCard.Seven + 1, Card.Ace - TwentyNineCard.Seven)];

    private TNCardType DrawMainSuit()
    {
        _unusedSuits.Clear();
        _unusedSuits.AddRange(TwentyNineUtility.Suits);
        return random.Take(_unusedSuits);
    }

    // Two cards of one side suit after another.
    private List<TwentyNineCard> FillUp(List<TwentyNineCard> hand)
    {
        while (hand.Count < Pack.HandSize)
        {
            var suit = random.Take(_unusedSuits);
            var values = ValuesAboveSeven();
            for (var i = 0; i < 2 && hand.Count < Pack.HandSize; i++)
                hand.Add(new(random.Take(values), suit));
        }

        return hand;
    }
}
