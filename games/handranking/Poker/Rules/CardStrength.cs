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

        float sum = 0;
        for (int i = 0; i < LoopCount && !cancellation.IsCancellationRequested; i++)
            sum += CardEvaluator.EvaluateSevenCards(SetRandomCards(cards, random)).Evaluation;
        return GetWinPercentage(sum / LoopCount);
    }

    public static List<PokerCard> SetRandomCards(IReadOnlyList<PokerCard> cards, Rng random)
    {
        List<PokerCard> completed = [.. cards];
        while (completed.Count < MaxCardCount)
            completed.Add(new PokerCard((Playing_card.Scripts.CardType)random.Range(0, 4), random.Range(2, 15)));
        return completed;
    }

    /// <summary>The average placed between the lowest evaluation and the top rank's offset.</summary>
    public static int GetWinPercentage(float currCardsEval) =>
        (int)MathF.Ceiling((currCardsEval - CardEvaluator.mMinEvaluation) * 100)
        / (CardEvaluator.mMaxEvaluation - CardEvaluator.mMinEvaluation);
}
