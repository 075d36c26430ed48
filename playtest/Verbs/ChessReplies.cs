namespace Parlour.Playtest;

/// <summary>For the bench: how long the engine takes to answer at the hard level's top, in the first moves of games against the
/// hard level's bottom.</summary>
internal static class ChessReplies
{
    private const int Games = 2;
    private const int Plies = 40;

    public static void Measure()
    {
        ChessVerb.Match(2500, 1800, Games, 1, out var times, Plies);
        times.Sort();
        Console.WriteLine($"  chess reply at strength 2500 against 1800: median {times[times.Count / 2]:F0} ms, "
            + $"95th {times[(int)(0.95 * (times.Count - 1))]:F0} ms, worst {times[^1]:F0} ms, over {times.Count} replies");
    }
}
