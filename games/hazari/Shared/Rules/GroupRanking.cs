namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// Ranks a group of three cards: troy, colour run, run, colour, pair, high card. One number, the group value, decides
/// every comparison; the class ranges never overlap. Aces are high, and A-3-2 is the only sequence with a low ace.
/// </summary>
public static class GroupRanking
{
    /// <summary>The group's value, in single precision and in the order the sums are written. A missing card makes it 0.</summary>
    public static float GetCombinationValue(ICard? first, ICard? second, ICard? third)
    {
        if (first == null || second == null || third == null)
            return 0;
        if (first.Value == second.Value && second.Value == third.Value)
            return first.Value * HazariCardCombination.TROY;

        int[] sorted = [.. new[] { first.Value, second.Value, third.Value }.OrderDescending()];
        float high = sorted[0], middle = sorted[1], low = sorted[2];
        bool isConsecutive = high == middle + 1 && high == low + 2;
        bool isLowAce = sorted is [Card.Ace, 3, 2];
        if (first.CardType == second.CardType && second.CardType == third.CardType)
        {
            if (isConsecutive)
                return Sum(Sum(high + HazariCardCombination.COLOR_RUN, middle), low);
            if (isLowAce)
                return HazariCardCombination.COLOR_RUN + 38;
            return Sum(Sum(10 * high + HazariCardCombination.COLOR, middle / 10), low / 100);
        }
        if (isConsecutive)
            return Sum(Sum(high + HazariCardCombination.RUN, middle), low);
        if (isLowAce)
            return HazariCardCombination.RUN + 38;
        if (high == middle)
            return Sum(10 * high + HazariCardCombination.PAIR, low / 10);
        if (middle == low)
            return Sum(10 * middle + HazariCardCombination.PAIR, high / 10);
        return Sum(Sum(10 * high + HazariCardCombination.HIGH_CARD, middle / 10), low / 100);

        // Each step is rounded to single precision, so that equal groups compare equal on every machine.
        static float Sum(float a, float b) => (float)(a + b);
    }

    public static float GetCombinationValue(IReadOnlyList<ICard?> group) => GetCombinationValue(group[0], group[1], group[2]);

    /// <summary>The class name of a group value.</summary>
    public static string ReturnComboName(float value) => value switch
    {
        >= HazariCardCombination.TROY => "Troy",
        >= HazariCardCombination.COLOR_RUN => "Color Run",
        >= HazariCardCombination.RUN => "Run",
        >= HazariCardCombination.COLOR => "Color",
        >= HazariCardCombination.PAIR => "Pair",
        _ => "High Card",
    };

    public static bool IsTroy(IReadOnlyList<int> values) => values[0] == values[1] && values[1] == values[2];

    public static bool IsColor(IReadOnlyList<CardType> suits) => suits[0] == suits[1] && suits[1] == suits[2];

    public static bool IsColorRun(IReadOnlyList<int> values, IReadOnlyList<CardType> suits) => IsColor(suits) && IsSequence(values);

    /// <summary>Three consecutive values, or A-3-2. Suits are not looked at.</summary>
    public static bool IsRun(IReadOnlyList<int> values) => IsSequence(values);

    public static bool IsPair(IReadOnlyList<int> values) => values[0] == values[1] || values[1] == values[2] || values[0] == values[2];

    /// <summary>The first class whose test passes, in the order troy, colour run, run, colour, pair.</summary>
    public static Combo Classify(IReadOnlyList<ICard> group)
    {
        int[] values = [group[0].Value, group[1].Value, group[2].Value];
        CardType[] suits = [group[0].CardType, group[1].CardType, group[2].CardType];
        if (IsTroy(values))
            return Combo.Troy;
        if (IsColorRun(values, suits))
            return Combo.ColorRun;
        if (IsRun(values))
            return Combo.Run;
        if (IsColor(suits))
            return Combo.Color;
        return IsPair(values) ? Combo.Pair : Combo.HighCard;
    }

    /// <summary>"2" to "10", then "J", "Q", "K", and "A" for anything above the king.</summary>
    public static string GetCardName(int value) => value switch
    {
        <= 10 => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        Card.Jack => "J",
        Card.Queen => "Q",
        Card.King => "K",
        _ => "A",
    };

    /// <summary>The label that names a played group on the table, as "Run of A-K-Q" or "Pair of 7".</summary>
    public static string GetGroupOfCardPowerName(IReadOnlyList<ICard> group)
    {
        int[] descending = [.. group.Take(3).Select(card => card.Value).OrderDescending()];
        string names = string.Join("-", descending.Select(GetCardName));
        return Classify(group) switch
        {
            Combo.Troy => "Troy of " + GetCardName(descending[0]),
            Combo.ColorRun => "Color-Run of " + names,
            Combo.Run => "Run of " + names,
            Combo.Color => GetCardName(descending[0]) + " top color",
            Combo.Pair => "Pair of " + GetCardName(descending[1]),
            _ => GetCardName(descending[0]) + " top High-Card",
        };
    }

    /// <summary>
    /// The class of the best three of four cards and their positions. Subsets are tried as 012, 013, 023, 123 and a
    /// later one wins only with a strictly stronger class, whatever the values. All high cards give no positions.
    /// </summary>
    public static (Combo Combo, List<int> Positions) GetGroupCombo(IReadOnlyList<ICard> four)
    {
        var best = (Combo: Combo.HighCard, Positions: new List<int>());
        foreach (int[] subset in SubsetsOfFour)
        {
            var combo = Classify([.. subset.Select(i => four[i])]);
            if (combo < best.Combo)
                best = (combo, [.. subset]);
        }
        return best;
    }

    /// <summary>The three-card subsets of four, in the order they are tried, each with the position it leaves out.</summary>
    public static readonly IReadOnlyList<int[]> SubsetsOfFour = [[0, 1, 2], [0, 1, 3], [0, 2, 3], [1, 2, 3]];

    /// <summary>The position of the winning group in playing order: the strongest value, the later of equals.</summary>
    public static int GetWinnerIndex(IReadOnlyList<float> values)
    {
        float best = 0;
        int winner = -1;
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] >= best)
                (best, winner) = (values[i], i);
        }
        return winner;
    }

    private static bool IsSequence(IReadOnlyList<int> values)
    {
        int[] ascending = [.. values.Order()];
        return (ascending[1] == ascending[0] + 1 && ascending[2] == ascending[1] + 1) || ascending is [2, 3, Card.Ace];
    }
}
