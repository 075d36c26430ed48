namespace SubGames.CardGames.TeenPatti;

/// <summary>What a computer seat is willing to put into the pot in a match, fixed at the deal by its hand and the pot limit.</summary>
public static class ComputerBudget
{
    public const int mMaxChipCountPlayWhereAICanStayHidden = 60;
    public const int mExtraCoinBetPercentage = 10;
    public const int MinRandomBudget = 20;
    public const int MaxRandomBudget = 50;

    /// <summary>In single precision, rounded down, plus a tenth; a tiny one is now and then replaced by a random one.</summary>
    public static int For(int winPercentage, int seatsAtDeal, Rng random)
    {
        int share = TeenPattiTable.mMaxTotalChipAmount / seatsAtDeal;
        int budget = (int)MathF.Floor(winPercentage / 100f * share);
        budget += (int)MathF.Floor(mExtraCoinBetPercentage / 100f * budget);
        if (random.Range(1, 11) <= 8 && budget <= MinRandomBudget)
            budget = random.Range(MinRandomBudget, MaxRandomBudget);
        return budget;
    }
}
