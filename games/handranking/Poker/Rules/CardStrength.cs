namespace SubGames.CardGames.Poker;

/// <summary>A quick 0 to 100 (now and then more) for how strong some known cards are: they are completed to seven at random,
/// many times, and the whole-hand evaluations averaged.</summary>
/// <remarks>The random cards are drawn independently, so they may repeat a known card or each other.</remarks>
public static class CardStrength
{
    public const int LoopCount = 2000;
    public const int MaxCardCount = 7;

    /// <summary>Runs on a worker thread, so <paramref name="random"/> must be its own. A cancelled estimate stops early; its
    /// result is never delivered.</summary>
    public static int Estimate(IReadOnlyList<PokerCard> cards, Rng random, CancellationToken cancellation = default)
    {
        if (cards.Count == MaxCardCount)
            return GetWinPercentage(CardEvaluator.EvaluateSevenCards(cards).Evaluation);

        // One hand is completed again and again in place: thousands of readings make nothing for the collector.
        List<PokerCard> completed = [.. cards], sorted = new(MaxCardCount);
        List<int> pairs = new(MaxCardCount / 2);
        while (completed.Count < MaxCardCount)
            completed.Add(new PokerCard(Playing_card.Scripts.CardType.None, 0));
        float sum = 0;
        for (int i = 0; i < LoopCount && !cancellation.IsCancellationRequested; i++)
        {
            for (int k = cards.Count; k < MaxCardCount; k++)
                DrawInto(completed[k], random);
            sum += CardEvaluator.EvaluateSevenCards(completed, sorted, pairs).Evaluation;
        }
        return GetWinPercentage(sum / LoopCount);
    }

    public static List<PokerCard> SetRandomCards(IReadOnlyList<PokerCard> cards, Rng random)
    {
        List<PokerCard> completed = [.. cards];
        while (completed.Count < MaxCardCount)
            completed.Add(DrawInto(new PokerCard(Playing_card.Scripts.CardType.None, 0), random));
        return completed;
    }

    /// <summary>Any suit, then any value, each drawn on its own.</summary>
    private static PokerCard DrawInto(PokerCard card, Rng random)
    {
        card.CardType = (Playing_card.Scripts.CardType)random.Range(0, 4);
        card.Value = random.Range(2, 15);
        return card;
    }

    /// <summary>The average placed between the lowest evaluation and the top rank's offset.</summary>
    public static int GetWinPercentage(float currCardsEval) =>
        (int)MathF.Ceiling((currCardsEval - CardEvaluator.mMinEvaluation) * 100)
        / (CardEvaluator.mMaxEvaluation - CardEvaluator.mMinEvaluation);
}
