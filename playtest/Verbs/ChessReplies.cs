using System.Diagnostics;
using SubGames.BoardGames.Chess.Scripts;
using SubGames.BoardGames.ChessEngine;

namespace Parlour.Playtest;

/// <summary>For the bench: how long the engine takes to answer at the hard level's two ends, over positions of random games.</summary>
internal static class ChessReplies
{
    private const int Count = 24;

    public static void Measure()
    {
        var positions = Positions(new Rng(1));
        foreach (int strength in new[] { EloManager.Strength(Elo.HARD, 0), EloManager.Strength(Elo.HARD, 100) })
        {
            List<double> times = [];
            foreach (var (fen, index) in positions.Select((fen, index) => (fen, index)))
            {
                long start = Stopwatch.GetTimestamp();
                ChessModule.ReplyFor(fen, strength, index, out _);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"  chess reply at strength {strength}: median {times[times.Count / 2]:F0} ms, "
                + $"95th {times[(int)(0.95 * (times.Count - 1))]:F0} ms, worst {times[^1]:F0} ms, over {times.Count} positions");
        }
    }

    // Every fourth position of random games that go on, from the opening to the middle game.
    private static List<string> Positions(Rng random)
    {
        const string Start = "rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1";
        List<string> positions = [];
        while (positions.Count < Count)
        {
            string fen = Start;
            for (int ply = 0; ply < 40 && positions.Count < Count; ply++)
            {
                var moves = ChessModule.Successors(fen).Where(move => move.CanMove).ToList();
                if (moves.Count == 0)
                    break;
                if (ply % 4 == 2)
                    positions.Add(fen);
                fen = random.Pick(moves).After + " - - 0 1"; // Castling is not followed.
            }
        }
        return positions;
    }
}
