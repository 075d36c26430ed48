/*
 * Plays 600 random checkers games and, at fixed plies, runs the game's own search and a second
 * implementation of it on the same position, depth and seed; value and move sequence must agree
 * exactly. The nested class works on a dictionary copied from the real board: MiniMax asks
 * GetGameWinner and GetPlayablePawns, lets GetBestMoveSequenceFromPosition build one candidate per
 * pawn, and recurses on the resulting board. Ties are settled by a random draw, so both searches
 * must list candidates in the same order and draw equally often. That makes the order of squares,
 * directions and recursive calls part of what is tested.
 */
using SubGames.BoardGames.Checkers;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>
/// The computer's search, restated line by line on a board of its own (a map of 64 squares to a pawn or none), and played
/// against the game's own on positions that the game's rules reach from the start.
/// </summary>
public sealed class CheckersRestatedTests
{
    [Fact]
    public void TheSearchChoosesAsItsRulesSay()
    {
        // This one generator supplies the search seeds as well as the moves, so adding or removing
        // a draw changes every later position.
        var games = new Rng(24);
        int compared = 0;
        var differences = new List<string>();
        for (int game = 0; game < 600; game++)
        {
            var board = Board.Start;
            bool clientsTurn = true;
            for (int ply = 0; ply < 90; ply++)
            {
                var moves = board.GetWholeMoves(clientsTurn);
                if (moves.Count == 0)
                    break;
                // Plies 3, 9, 15 and so on up to 87 are compared, at most fifteen in a game. All
                // are odd, so the search starts on the opponent's turn; the client's side is met
                // only inside the recursion.
                if (ply % 6 == 3)
                {
                    // The depth cycles through 1, 2 and 3: ply 3 gives 1, ply 9 gives 2, ply 15
                    // gives 3 and ply 21 gives 1 again.
                    int depth = 1 + ply / 6 % 3;
                    // The seed is drawn once and given to two fresh generators, so both searches
                    // see the same run of numbers.
                    long seed = games.Range(0, int.MaxValue);
                    var ours = Search.MiniMax(board.Snapshot(), depth, clientsTurn, new Rng(seed));
                    var text = Restated.MiniMax(Restated.From(board), depth, clientsTurn, new Rng(seed));
                    compared++;
                    if (ours.Value != text.Value || !ours.Sequence.SequenceEqual(text.Sequence))
                        differences.Add($"{board} depth {depth}: {ours.Value} {string.Join(' ', ours.Sequence)} / {text.Value} {string.Join(' ', text.Sequence)}");
                }
                var move = games.Pick(moves);
                // The first square of a move is where the pawn stands and the rest are its
                // landings, so a chain of captures is played hop by hop.
                for (int i = 1; i < move.Count; i++)
                    board.Play(move[i - 1], move[i]);
                clientsTurn = !clientsTurn;
            }
        }
        // Keeps the test from passing on too few positions if games began to end early; 600 games
        // give at most 9000.
        Assert.True(compared > 5000, $"{compared} positions");
        Assert.Empty(differences);
    }

    /// <summary>The computer's snapshot and search as its rules give them, with nothing shared but the generator.</summary>
    private static class Restated
    {
        private const int TotalCellInRow = 8, TotalCellInCol = 8;

        internal sealed record AiPawn(bool mIsClientsPawn, bool mIsKing);

        internal enum GameWinner { NONE, CLIENT, AI }

        /// <summary>
        /// TOP means a growing Y, which is forwards for the client's men, and BOTTOM a falling Y,
        /// forwards for the computer's.
        /// </summary>
        private enum MoveDirection { TOP_LEFT, TOP_RIGHT, BOTTOM_LEFT, BOTTOM_RIGHT }

        /// <summary>Squares in the real board's order: row 0 first, left to right.</summary>
        public static Dictionary<(int X, int Y), AiPawn?> From(Board board)
        {
            var map = new Dictionary<(int X, int Y), AiPawn?>();
            for (int y = 0; y < TotalCellInCol; y++)
            {
                for (int x = 0; x < TotalCellInRow; x++)
                    map[(x, y)] = board[new GridPos(x, y)] is { } pawn ? new AiPawn(pawn.IsClients, pawn.IsKing) : null;
            }
            return map;
        }

        /// <summary>
        /// The pawns themselves are shared between copies. That is enough because a pawn record is
        /// replaced, not altered, when it is crowned.
        /// </summary>
        private static Dictionary<(int X, int Y), AiPawn?> GetCopyOfBoard(Dictionary<(int X, int Y), AiPawn?> board) => new(board);

        /// <summary>
        /// The order listed here becomes the order of targets, and so decides which of several
        /// equally good chains is kept.
        /// </summary>
        private static MoveDirection[] GetPossibleMoveDirections(AiPawn pawn) =>
            pawn.mIsKing ? [MoveDirection.TOP_LEFT, MoveDirection.TOP_RIGHT, MoveDirection.BOTTOM_LEFT, MoveDirection.BOTTOM_RIGHT]
            : pawn.mIsClientsPawn ? [MoveDirection.TOP_LEFT, MoveDirection.TOP_RIGHT]
            : [MoveDirection.BOTTOM_LEFT, MoveDirection.BOTTOM_RIGHT];

        private static bool IsCellValid((int X, int Y) at) => at.X >= 0 && at.X < TotalCellInRow && at.Y >= 0 && at.Y < TotalCellInCol;

        private static bool IsCellEmpty(Dictionary<(int X, int Y), AiPawn?> board, (int X, int Y) at) => board[at] == null;

        private static bool IsPawnCut((int X, int Y) from, (int X, int Y) to) => Math.Abs(from.X - to.X) == 2 && Math.Abs(from.Y - to.Y) == 2;

        /// <summary>
        /// Depth 1 looks at the neighbouring square and depth 2 at the one behind an enemy pawn.
        /// From (2, 4) to TOP_RIGHT, an enemy on (3, 5) leads to a second call from there, which
        /// returns (4, 6) if it is empty. A second pawn in line, a pawn of the same side or the
        /// edge gives (-1, -1), which no real square can equal.
        /// </summary>
        private static (int X, int Y) GetPossibleDirectionPos(Dictionary<(int X, int Y), AiPawn?> board, (int X, int Y) from, MoveDirection direction, int depth, bool isClients)
        {
            var next = direction switch
            {
                MoveDirection.TOP_LEFT => (from.X - 1, from.Y + 1),
                MoveDirection.TOP_RIGHT => (from.X + 1, from.Y + 1),
                MoveDirection.BOTTOM_LEFT => (from.X - 1, from.Y - 1),
                _ => (from.X + 1, from.Y - 1),
            };
            if (!IsCellValid(next))
                return (-1, -1);
            if (IsCellEmpty(board, next))
                return next;
            if (depth == 1 && board[next]!.mIsClientsPawn != isClients)
                return GetPossibleDirectionPos(board, next, direction, 2, isClients);
            return (-1, -1);
        }

        private static (bool HasCut, List<(int X, int Y)> Targets) GetLegalMoves(Dictionary<(int X, int Y), AiPawn?> board, (int X, int Y) at)
        {
            if (board[at] is not { } pawn)
                return (false, []);
            var targets = new List<(int X, int Y)>();
            foreach (var direction in GetPossibleMoveDirections(pawn))
            {
                var target = GetPossibleDirectionPos(board, at, direction, 1, pawn.mIsClientsPawn);
                if (target != (-1, -1))
                    targets.Add(target);
            }
            // One capture among a pawn's targets removes its plain steps, so the list returned
            // holds either captures or steps, not both.
            var cuts = targets.Where(target => IsPawnCut(at, target)).ToList();
            return cuts.Count > 0 ? (true, cuts) : (false, targets);
        }

        /// <summary>
        /// Compulsory capture for the whole side: once any pawn can cut, those that can only step
        /// are left out. The result follows the map's order, which MiniMax relies on for its ties.
        /// </summary>
        private static List<(int X, int Y)> GetPlayablePawns(Dictionary<(int X, int Y), AiPawn?> board, bool isClientsTurn)
        {
            var withMoves = new List<(int X, int Y)>();
            var withCuts = new List<(int X, int Y)>();
            foreach (var (at, pawn) in board)
            {
                if (pawn == null || pawn.mIsClientsPawn != isClientsTurn)
                    continue;
                var (hasCut, targets) = GetLegalMoves(board, at);
                if (targets.Count > 0)
                    withMoves.Add(at);
                if (hasCut)
                    withCuts.Add(at);
            }
            return withCuts.Count > 0 ? withCuts : withMoves;
        }

        /// <summary>
        /// Compares rows only and does not look at mIsKing, so a king stepping from row 6 to row 7
        /// for the client counts here too.
        /// </summary>
        private static bool IsPawnNewKing((int X, int Y) from, (int X, int Y) to, bool isClientsPawn) =>
            isClientsPawn ? from.Y != TotalCellInCol - 1 && to.Y == TotalCellInCol - 1 : from.Y != 0 && to.Y == 0;

        /// <summary>
        /// Follows one pawn through its best chain. The first call passes false and so allows a
        /// plain step; the calls after a capture pass true, so the chain ends with no landings and
        /// score 0 when nothing more can be cut. Two captures score 2 + 2 + 0 = 4, a crowning step
        /// 1 and any other step 0.
        /// </summary>
        private static (Dictionary<(int X, int Y), AiPawn?> Board, List<(int X, int Y)> Landings, int Score) GetBestMoveSequenceFromPosition(
            Dictionary<(int X, int Y), AiPawn?> board, (int X, int Y) pawnPos, bool isPawnCuttingMust)
        {
            var (hasCut, targets) = GetLegalMoves(board, pawnPos);
            if (board[pawnPos] == null || targets.Count == 0 || (isPawnCuttingMust && !hasCut))
                return (board, [], 0);
            var best = (Board: board, Landings: new List<(int X, int Y)>(), Score: int.MinValue);
            foreach (var target in targets)
            {
                var copy = GetCopyOfBoard(board);
                var pawn = copy[pawnPos]!;
                int score;
                if (!hasCut)
                {
                    score = 0;
                    if (IsPawnNewKing(pawnPos, target, pawn.mIsClientsPawn))
                    {
                        score = 1;
                        pawn = pawn with { mIsKing = true };
                    }
                }
                else
                {
                    // The cut pawn stands midway between the two squares. It is set to null rather
                    // than removed, because lookups need all 64 keys and the order of enumeration
                    // must not change. A man reaching the far row by a capture stays a man here.
                    copy[((pawnPos.X + target.X) / 2, (pawnPos.Y + target.Y) / 2)] = null;
                    score = 2;
                }
                copy[pawnPos] = null;
                copy[target] = pawn;
                var list = new List<(int X, int Y)> { target };
                if (hasCut)
                {
                    var chain = GetBestMoveSequenceFromPosition(copy, target, true);
                    list.AddRange(chain.Landings);
                    score += chain.Score;
                    copy = chain.Board;
                }
                // Only a higher score replaces the best, so the first of equal targets stays.
                if (score > best.Score)
                    best = (copy, list, score);
            }
            return best;
        }

        /// <summary>
        /// Counts from the computer's side, a king worth two men: five men and a king against six
        /// men give 5 - 6 + 2 = 1.
        /// </summary>
        private static int EvaluateBoard(Dictionary<(int X, int Y), AiPawn?> board)
        {
            int computerMen = 0, clientMen = 0, computerKings = 0, clientKings = 0;
            foreach (var pawn in board.Values)
            {
                if (pawn is { mIsClientsPawn: true, mIsKing: true })
                    clientKings++;
                else if (pawn is { mIsClientsPawn: true })
                    clientMen++;
                else if (pawn is { mIsKing: true })
                    computerKings++;
                else if (pawn != null)
                    computerMen++;
            }
            return computerMen - clientMen + 2 * (computerKings - clientKings);
        }

        private static GameWinner GetGameWinner(Dictionary<(int X, int Y), AiPawn?> board)
        {
            bool client = false, computer = false;
            foreach (var (at, pawn) in board)
            {
                if (client && computer)
                    break;
                if (pawn == null || GetLegalMoves(board, at).Targets.Count == 0)
                    continue;
                if (pawn.mIsClientsPawn)
                    client = true;
                else
                    computer = true;
            }
            // Whose turn it is plays no part: a side with no legal move has lost, and if neither
            // can move the computer is the winner.
            return client && computer ? GameWinner.NONE : client ? GameWinner.CLIENT : GameWinner.AI;
        }

        public static (int Value, List<GridPos> Sequence) MiniMax(Dictionary<(int X, int Y), AiPawn?> board, int depth, bool isClientsTurn, Rng random)
        {
            // Checked before the depth, so a win is seen at depth 0 too. Past this point both
            // sides have a move, so the playable list is empty only when the depth has run out.
            var winner = GetGameWinner(board);
            if (winner != GameWinner.NONE)
                return (winner == GameWinner.AI ? 1_000_000 : -1_000_000, []);
            var playable = depth > 0 ? GetPlayablePawns(board, isClientsTurn) : [];
            if (playable.Count == 0)
                return (EvaluateBoard(board), []);
            // The client takes the lowest value and the computer the highest. No value reaches
            // these starting bounds, so the first candidate always replaces them.
            int best = isClientsTurn ? int.MaxValue : int.MinValue;
            var bests = new List<(Dictionary<(int X, int Y), AiPawn?> Board, List<(int X, int Y)> Sequence)>();
            foreach (var at in playable)
            {
                var candidate = GetBestMoveSequenceFromPosition(GetCopyOfBoard(board), at, false);
                if (candidate.Landings.Count == 0)
                    continue;
                var sequence = new List<(int X, int Y)> { at };
                sequence.AddRange(candidate.Landings);
                // The same generator goes down into each reply, so inner ties use up draws before
                // this level makes its own.
                int v = MiniMax(candidate.Board, depth - 1, !isClientsTurn, random).Value;
                if (v == best)
                {
                    bests.Add((candidate.Board, sequence));
                }
                else if (isClientsTurn ? v < best : v > best)
                {
                    bests.Clear();
                    bests.Add((candidate.Board, sequence));
                    best = v;
                }
            }
            var drawn = bests[random.Range(0, bests.Count)];
            // The value handed up is the count on the board right after the drawn move, not the
            // searched value in best. A win found deeper therefore steers the choice at its own
            // level but is not passed further up as 1,000,000.
            return (EvaluateBoard(drawn.Board), [.. drawn.Sequence.Select(at => new GridPos(at.X, at.Y))]);
        }
    }
}
