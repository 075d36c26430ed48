using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>Orders every three-card hand by one number, each kind of hand in a range of its own.</summary>
/// <remarks>Colours and sequences count by their sum, so A-2-3 (19) lies between 5-6-7 and 6-7-8; a pair counts only its pair.</remarks>
public static class CardEvaluator
{
    /// <summary>The lowest and highest value that each kind adds to its offset.</summary>
    private static readonly (int Min, int Max)[] s_handRankIValueMinMax = [(6, 38), (4, 28), (10, 38), (9, 39), (9, 39), (6, 42)];

    public static IReadOnlyList<int> HandRankIValue { get; } = RankOffsets.Build(s_handRankIValueMinMax);

    private static int TopEvaluation { get; } = GetCardGroupEvaluation(
        [new(Playing_card.Scripts.CardType.Spade, 14), new(Playing_card.Scripts.CardType.Heart, 14), new(Playing_card.Scripts.CardType.Diamond, 14)]);

    /// <summary>Sorts the given list by value, low to high.</summary>
    public static int GetCardGroupEvaluation(List<TeenPattiCard> cards)
    {
        cards.Sort((a, b) => a.Value.CompareTo(b.Value));
        int c0 = cards[0].Value, c1 = cards[1].Value, c2 = cards[2].Value;
        int sum = c0 + c1 + c2;
        bool isSequence = (c1 == c0 + 1 && c2 == c0 + 2) || (c0 == 2 && c1 == 3 && c2 == 14);
        if (c0 == c1 && c1 == c2)
            return HandRankIValue[(int)HandRank.TRAIL] + 3 * c1;
        if (cards[0].CardType == cards[1].CardType && cards[1].CardType == cards[2].CardType)
            return HandRankIValue[(int)(isSequence ? HandRank.PURE_SEQUENCE : HandRank.COLOR)] + sum;
        if (isSequence)
            return HandRankIValue[(int)HandRank.SEQUENCE] + sum;
        if (c0 == c1 || c1 == c2)
            return HandRankIValue[(int)HandRank.PAIR] + 2 * c1;
        return HandRankIValue[(int)HandRank.HIGH_CARD] + sum;
    }

    public static HandRank GetHandRankOfEval(int eval)
    {
        for (int rank = 0; rank < 5; rank++)
        {
            if (Lowest(rank) <= eval && eval < Lowest(rank + 1))
                return (HandRank)rank;
        }
        return HandRank.TRAIL;

        static int Lowest(int rank) => HandRankIValue[rank] + s_handRankIValueMinMax[rank].Min;
    }

    /// <summary>0 to 100, three aces being 100. Sorts the given list.</summary>
    public static int GetCardWinPercentage(List<TeenPattiCard> cards)
    {
        int bottom = s_handRankIValueMinMax[0].Min;
        return (GetCardGroupEvaluation(cards) - bottom) * 100 / (TopEvaluation - bottom);
    }

    /// <summary>Strictly better. Two high cards compare card by card from the top; anything else by its evaluation, so equal
    /// hands are not better.</summary>
    public static bool IsBetter(IEnumerable<TeenPattiCard> player1Cards, IEnumerable<TeenPattiCard> player2Cards)
    {
        List<TeenPattiCard> first = [.. player1Cards], second = [.. player2Cards];
        int e1 = GetCardGroupEvaluation(first), e2 = GetCardGroupEvaluation(second);
        if (GetHandRankOfEval(e1) != HandRank.HIGH_CARD || GetHandRankOfEval(e2) != HandRank.HIGH_CARD)
            return e1 > e2;
        for (int i = 2; i >= 0; i--)
        {
            if (first[i].Value != second[i].Value)
                return first[i].Value > second[i].Value;
        }
        return false;
    }
}
