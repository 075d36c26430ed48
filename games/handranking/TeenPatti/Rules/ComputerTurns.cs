namespace SubGames.CardGames.TeenPatti;

/// <summary>A computer seat's turns in one match. It may look at its cards, calls (now and then doubling the stake) until what
/// it has paid reaches its budget, then shows when a show can be called and packs otherwise.</summary>
/// <remarks>The budget test uses the total before the turn's payment, so the last call can take it past the budget.</remarks>
public sealed class ComputerTurns(TeenPattiTable table, int seat)
{
    public const int SeeChance = 60;
    public const int DoubleChance = 30;
    public const int AcceptChance = 80;

    /// <summary>What its turns have put in this match, the boot not included.</summary>
    public int TotalBetChipAmount { get; private set; }

    /// <summary>Fixed at the deal.</summary>
    public int Budget { get; set; }

    /// <summary>While blind: always once its payments reach the limit for staying hidden, else at a draw of 60 or less in 100.</summary>
    public bool WantsToSee(Rng random) =>
        !table.Seen[seat] && (TotalBetChipAmount >= ComputerBudget.mMaxChipCountPlayWhereAICanStayHidden || random.Range(1, 101) <= SeeChance);

    public TurnGiveWay ChooseWay() =>
        TotalBetChipAmount < Budget ? TurnGiveWay.CALL : table.IsShowCallable ? TurnGiveWay.SHOW : TurnGiveWay.PACK;

    /// <summary>After its pause: a call doubles the stake at a draw of 30 or less in 100, and a paying way counts its payment.</summary>
    public void Pay(TurnGiveWay way, Rng random)
    {
        if (way == TurnGiveWay.CALL && random.Range(1, 101) <= DoubleChance)
            table.RaiseChipBetAmount(2);
        if (way != TurnGiveWay.PACK)
            TotalBetChipAmount += table.GetBettingChipAmount(seat);
    }

    /// <summary>Whatever the cards.</summary>
    public static bool AcceptsSideShow(Rng random) => random.Range(1, 101) <= AcceptChance;

    public void OnRoundRestart() => (TotalBetChipAmount, Budget) = (0, 0);
}
