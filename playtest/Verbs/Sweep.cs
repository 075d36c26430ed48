/*
 * Flies each game with each seed, with or without random input, and returns 1 if any flight
 * failed. Run spreads the flights over threads; each Fly has its own Flight and watchdog, and adds
 * its outcome to counters and tallies shared by all, hence the atomic updates. Run prints the
 * totals once the flights are over, unless a watchdog ends the process first.
 */
using System.Collections.Concurrent;

namespace Parlour.Playtest;

/// <summary>The play and monkey verbs: many flights on all cores.</summary>
internal sealed class Sweep(bool withMonkey, bool isVerbose)
{
    private const string FailureFolder = "artifacts/failures";

    /// <summary>In real time, and long enough for a computer player's search on a busy machine.</summary>
    private static readonly TimeSpan s_longestFrame = TimeSpan.FromMinutes(2);

    private readonly ConcurrentDictionary<(string Game, string What), int> _tallies = new();
    private int _passed;
    private int _failed;

    private string Verb => withMonkey ? "monkey" : "play";

    public int Run(IReadOnlyList<MiniGameObject> games, SeedRange seeds)
    {
        // Evaluated lazily with seeds outermost, so the games all get the first seed before the
        // second is begun.
        var flights = from seed in seeds.Seeds from game in games select (game, seed);
        // Without buffering, a thread takes one flight at a time, so a slow flight doesn't hold up
        // others reserved behind it.
        Parallel.ForEach(
            Partitioner.Create(flights, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = isVerbose ? 1 : Environment.ProcessorCount },
            flight => Fly(flight.game, flight.seed));

        foreach (var game in _tallies.OrderBy(tally => tally.Key).GroupBy(tally => tally.Key.Game))
            Console.WriteLine($"{game.Key}: {string.Join(", ", game.Select(tally => $"{tally.Key.What} x{tally.Value}"))}");
        Console.WriteLine($"{_passed} passed, {_failed} failed");
        return _failed == 0 ? 0 : 1;
    }

    private void Fly(MiniGameObject game, int seed)
    {
        using var flight = new Flight(game, seed, withMonkey);
        flight.Host.Log.IsVerbose = isVerbose;
        // Declared after the flight and so disposed before it, which stops the timer while the
        // flight it reads still exists.
        using var watchdog = Watch(flight, game, seed);
        try
        {
            flight.Fly();
            Interlocked.Increment(ref _passed);
        }
        catch (Exception fault)
        {
            Interlocked.Increment(ref _failed);
            string report = Describe(flight, game, seed, fault is PlaytestFailure ? fault.Message : fault.ToString());
            Console.WriteLine($"{report}\n  picture: {SavePicture(flight, $"{FailureFolder}/{game.Id}-{Verb}-{seed}.png")}");
        }
        // Reached after a failure too, so the tallies include what a failed flight did before it
        // stopped.
        foreach (var (what, count) in flight.Tallies)
            _tallies.AddOrUpdate((game.Id, what), count, (_, sum) => sum + count);
    }

    /// <summary>A frame that never ends cannot be stopped, so it ends the whole sweep, but not without saying where.</summary>
    private Timer Watch(Flight flight, MiniGameObject game, int seed)
    {
        double lastSeen = -1;
        return new Timer(_ => Look(), null, s_longestFrame, s_longestFrame);

        void Look()
        {
            // Two looks in a row at the same virtual time mean a stuck frame. One that sticks at
            // minute 3 is noted at minute 4 and reported at minute 6.
            if (flight.Host.World.Time == lastSeen)
            {
                Console.WriteLine(Describe(flight, game, seed, "a frame never ended"));
                // The stuck flight never reaches the catch in Fly, so it is added to the count
                // here.
                Console.WriteLine($"{_passed} passed, {_failed + 1} failed");
                Environment.Exit(1);
            }
            lastSeen = flight.Host.World.Time;
        }
    }

    private string Describe(Flight flight, MiniGameObject game, int seed, string reason) => $"""
        FAILED {game.Id} seed {seed} at {flight.Host.World.Time:F2} s: {reason}
          repeat:  dotnet run -c Release --project playtest -- {Verb} --game {game.Id} --seeds {seed}..{seed}
        """;

    private static string SavePicture(Flight flight, string path)
    {
        try
        {
            flight.Host.SavePicture(path);
            // A file error becomes text in the report, so that a folder that can't be written
            // doesn't hide the failure being reported.
            return path;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return $"none ({fault.Message})";
        }
    }
}
