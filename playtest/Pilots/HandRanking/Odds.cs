namespace Parlour.Playtest;

/// <summary>How a count of chance events is weighed: a share that the draw gives less often than once in ten thousand flights,
/// on either side, is no draw's.</summary>
internal static class Odds
{
    public const double Unlikely = 1e-4;

    /// <summary>True when <paramref name="hits"/> of <paramref name="tries"/> is a likely count for a chance of
    /// <paramref name="chance"/> each: neither too few nor too many.</summary>
    public static bool IsLikely(int hits, int tries, double chance) =>
        AtMost(hits, tries, chance) >= Unlikely && AtMost(tries - hits, tries, 1 - chance) >= Unlikely;

    /// <summary>The chance of at most <paramref name="hits"/> in <paramref name="tries"/>.</summary>
    public static double AtMost(int hits, int tries, double chance)
    {
        double sum = 0;
        for (int k = 0; k <= hits; k++)
            sum += Math.Exp(LogChoose(tries, k) + k * Math.Log(chance) + (tries - k) * Math.Log(1 - chance));
        return sum;
    }

    private static double LogChoose(int n, int k)
    {
        double log = 0;
        for (int i = 1; i <= k; i++)
            log += Math.Log(n - k + i) - Math.Log(i);
        return log;
    }
}
