namespace Parlour.Engine;

/// <summary>The clock counts whole microseconds, so that two equal delays fall due together exactly.</summary>
internal static class Ticks
{
    public const long Never = long.MaxValue;

    private const double PerSecond = 1_000_000;

    public static long FromSeconds(double seconds) => seconds > 0 ? (long)Math.Round(seconds * PerSecond) : 0;

    public static double ToSeconds(long ticks) => ticks / PerSecond;
}
