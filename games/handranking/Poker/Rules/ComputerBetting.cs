namespace SubGames.CardGames.Poker;

/// <summary>A computer seat's betting for one match: a budget from its estimate and a bluff share drawn each match. It checks
/// or makes a fixed raise when nothing is owed, and calls or folds when something is; it never raises over a bet.</summary>
public sealed class ComputerBetting
{
    public const int MinBluff = 15;
    public const int MaxBluff = 50;
    public const int RaiseStrength = 60;

    /// <summary>The stack when the match was set up, after the blinds.</summary>
    public int InitTotalChipAmount { get; private set; }

    public int BluffPercentage { get; private set; }

    /// <summary>Chips put in by calls this match; raises and blinds do not count.</summary>
    public int TotalChipGiveAmount { get; private set; }

    /// <summary>The last estimate received; -1 when none has come this match.</summary>
    public int WinProbability { get; set; } = -1;

    /// <summary>The estimate current at the end of the seat's last turn; -1 only before its first turn of the scene.</summary>
    public int PrevWinProbability { get; private set; } = -1;

    /// <summary>What the last decision went by, and the budget it had.</summary>
    public (int Probability, int Budget) LastReading { get; private set; }

    /// <summary>The bluff share is drawn by the caller, in <see cref="MinBluff"/> to <see cref="MaxBluff"/>.</summary>
    public void OnMatchInit(int stack, int bluffPercentage)
    {
        InitTotalChipAmount = stack;
        BluffPercentage = bluffPercentage;
        TotalChipGiveAmount = 0;
        WinProbability = -1;
    }

    /// <summary>The answer and the raise it adds. <paramref name="wantsEstimate"/>: a predicted estimate should follow.</summary>
    public (TurnGiveWay Way, int Raise) Decide(int owed, int stack, int latestRaiseAmount, Rng random, out bool wantsEstimate)
    {
        int p = latestRaiseAmount >= 1 && PrevWinProbability != -1 ? PrevWinProbability : WinProbability;
        int budget = InitTotalChipAmount * p / 100 + (BluffPercentage >= 1 ? InitTotalChipAmount * BluffPercentage / 100 : 0);
        LastReading = (p, budget);

        (TurnGiveWay, int) answer = (TurnGiveWay.CHECK, 0);
        if (owed <= 0)
        {
            if (p >= RaiseStrength && random.Range(1, 101) >= 40)
            {
                int size = p < 80 ? 100 : p < 90 ? 200 : 400;
                if (budget - TotalChipGiveAmount >= size)
                    answer = (TurnGiveWay.RAISE, size);
            }
        }
        else if (Math.Min(stack, TotalChipGiveAmount + owed) <= budget)
        {
            TotalChipGiveAmount += owed;
            answer = (TurnGiveWay.CALL, 0);
        }
        else
        {
            answer = (TurnGiveWay.FOLD, 0);
        }

        PrevWinProbability = WinProbability;
        wantsEstimate = p != WinProbability;
        return answer;
    }
}
