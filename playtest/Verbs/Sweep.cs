using System.Collections.Concurrent;

namespace Parlour.Playtest;

/// <summary>The play and monkey verbs: many flights on all cores.</summary>
internal sealed class Sweep(bool withMonkey, bool isVerbose)
{
    private const string FailureFolder = "artifacts/failures";

    private readonly ConcurrentDictionary<(string Game, string What), int> _tallies = new();
    private int _passed;
    private int _failed;

    private string Verb => withMonkey ? "monkey" : "play";

    public int Run(IReadOnlyList<MiniGameObject> games, SeedRange seeds)
    {
        var flights = from seed in seeds.Seeds from game in games select (game, seed);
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
        try
        {
            flight.Fly();
            Interlocked.Increment(ref _passed);
        }
        catch (Exception fault)
        {
            Interlocked.Increment(ref _failed);
            string picture = $"{FailureFolder}/{game.Id}-{Verb}-{seed}.png";
            flight.Host.SavePicture(picture);
            Console.WriteLine($"""
                FAILED {game.Id} seed {seed} at {flight.Host.World.Time:F2} s: {(fault is PlaytestFailure ? fault.Message : fault)}
                  repeat:  dotnet run -c Release --project playtest -- {Verb} --game {game.Id} --seeds {seed}..{seed}
                  picture: {picture}
                """);
        }
        foreach (var (what, count) in flight.Tallies)
            _tallies.AddOrUpdate((game.Id, what), count, (_, sum) => sum + count);
    }
}
