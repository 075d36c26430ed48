using System.Diagnostics;
using SubGames.BoardGames.Checkers;

namespace Parlour.Playtest;

/// <summary>For the bench: the computer's search at each of its depths, over positions of games played at random.</summary>
internal static class CheckersSearch
{
    private const int Positions = 60;

    public static void Measure()
    {
        var boards = Boards(new Rng(1));
        foreach (int depth in new[] { 1, 2, 3 })
        {
            var random = new Rng(depth);
            List<double> times = [];
            foreach (var (board, isClientsTurn) in boards)
            {
                long start = Stopwatch.GetTimestamp();
                Search.MiniMax(board.Copy(), depth, isClientsTurn, random);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"  checkers search depth {depth}: median {times[times.Count / 2]:F2} ms, "
                + $"95th {times[(int)(0.95 * (times.Count - 1))]:F2} ms, worst {times[^1]:F2} ms, over {times.Count} positions");
        }
    }

    // Positions from the opening to the endgame: every third of a few random games, with the side to move.
    private static List<(Board, bool)> Boards(Rng random)
    {
        List<(Board, bool)> boards = [];
        while (boards.Count < Positions)
        {
            var board = Board.Start;
            bool isClients = true;
            for (int ply = 0; board.GetGameWinner() == Winner.NONE && boards.Count < Positions; ply++)
            {
                var moves = board.GetWholeMoves(isClients);
                if (moves.Count == 0)
                    break;
                if (ply % 3 == 0)
                    boards.Add((board.Copy(), isClients));
                var move = random.Pick(moves);
                for (int i = 1; i < move.Count; i++)
                    board.Play(move[i - 1], move[i]);
                isClients = !isClients;
            }
        }
        return boards;
    }
}
