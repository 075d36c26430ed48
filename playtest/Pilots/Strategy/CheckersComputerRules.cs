namespace Parlour.Playtest;

/// <summary>
/// The Checkers computer's search as its rules give it, on a board of its own: one candidate chain per movable pawn, a minimax
/// of the chosen depth whose node hands up the evaluation right after the candidate it draws, and ties drawn at random. Since
/// the draws below a node change what it hands up, each node's value is a set: the values that some draw can give. A root
/// candidate is allowed when some draw can make it one of the best.
/// </summary>
public static class CheckersComputerRules
{
    private const int Side = 8;
    private const int Win = 1_000_000;

    // The four diagonals in the order every list of them takes: up-left, up-right, down-left, down-right.
    private static readonly (int X, int Y)[] s_ways = [(-1, 1), (1, 1), (-1, -1), (1, -1)];

    /// <summary>
    /// The chains the computer may play from this board, each as the start square and its landings. Cells are indexed y * 8 + x
    /// with y = 0 the client's home row: 1 a client man, 2 a client king, -1 a computer man, -2 a computer king, 0 empty.
    /// </summary>
    public static List<List<(int X, int Y)>> AllowedChoices(sbyte[] board, int depth)
    {
        var allowed = new List<List<(int, int)>>();
        Node(board, depth, isClients: false, allowed);
        return allowed;
    }

    private static bool IsClients(sbyte pawn) => pawn > 0;

    private static bool IsKing(sbyte pawn) => Math.Abs(pawn) == 2;

    private static bool Inside(int x, int y) => x is >= 0 and < Side && y is >= 0 and < Side;

    private static IEnumerable<(int X, int Y)> Ways(sbyte pawn) =>
        s_ways.Where(way => IsKing(pawn) || way.Y == (IsClients(pawn) ? 1 : -1));

    /// <summary>A pawn's targets in the order of its ways; only its captures when it has one.</summary>
    private static (bool HasCut, List<(int X, int Y)> Targets) LegalMoves(sbyte[] board, int x, int y)
    {
        sbyte pawn = board[y * Side + x];
        var targets = new List<(int, int)>();
        if (pawn == 0)
            return (false, targets);
        foreach (var (dx, dy) in Ways(pawn))
        {
            int nx = x + dx, ny = y + dy;
            if (!Inside(nx, ny))
                continue;
            sbyte next = board[ny * Side + nx];
            if (next == 0)
                targets.Add((nx, ny));
            else if (IsClients(next) != IsClients(pawn) && Inside(nx + dx, ny + dy) && board[(ny + dy) * Side + nx + dx] == 0)
                targets.Add((nx + dx, ny + dy));
        }
        var cuts = targets.Where(t => Math.Abs(t.Item1 - x) == 2).ToList();
        return cuts.Count > 0 ? (true, cuts) : (false, targets);
    }

    private static int Evaluate(sbyte[] board)
    {
        int value = 0;
        foreach (sbyte pawn in board)
            value += pawn switch { -1 => 1, -2 => 2, 1 => -1, 2 => -2, _ => 0 };
        return value;
    }

    /// <summary>None (0) while both sides can move, the client (1) when only it can, else the computer (2).</summary>
    private static int Winner(sbyte[] board)
    {
        bool client = false, computer = false;
        for (int i = 0; i < board.Length && !(client && computer); i++)
        {
            if (board[i] == 0 || (IsClients(board[i]) ? client : computer))
                continue;
            if (LegalMoves(board, i % Side, i / Side).Targets.Count > 0)
                (client, computer) = (client || IsClients(board[i]), computer || !IsClients(board[i]));
        }
        return client && computer ? 0 : client ? 1 : 2;
    }

    private static List<(int X, int Y)> Playable(sbyte[] board, bool isClients)
    {
        var pawns = new List<(int X, int Y, bool HasCut)>();
        for (int i = 0; i < board.Length; i++)
        {
            if (board[i] == 0 || IsClients(board[i]) != isClients)
                continue;
            var (hasCut, targets) = LegalMoves(board, i % Side, i / Side);
            if (targets.Count > 0)
                pawns.Add((i % Side, i / Side, hasCut));
        }
        bool anyCut = pawns.Any(p => p.HasCut);
        return [.. pawns.Where(p => !anyCut || p.HasCut).Select(p => (p.X, p.Y))];
    }

    /// <summary>The pawn's best chain: two for each capture and one for a crowning step, the first of equal scores.</summary>
    private static (sbyte[] Board, List<(int X, int Y)> Landings, int Score) BestSequence(sbyte[] board, int x, int y, bool mustCut)
    {
        var (hasCut, targets) = LegalMoves(board, x, y);
        if (board[y * Side + x] == 0 || targets.Count == 0 || (mustCut && !hasCut))
            return (board, [], 0);
        (sbyte[] Board, List<(int, int)> Landings, int Score) best = (board, [], int.MinValue);
        foreach (var (tx, ty) in targets)
        {
            var copy = (sbyte[])board.Clone();
            sbyte pawn = copy[y * Side + x];
            int score;
            if (!hasCut)
            {
                // A man that steps onto its far row is crowned here; one that gets there by a capture goes on as a man.
                int farRow = IsClients(pawn) ? Side - 1 : 0;
                bool crowned = ty == farRow && y != farRow;
                score = crowned ? 1 : 0;
                if (crowned)
                    pawn = (sbyte)(IsClients(pawn) ? 2 : -2);
            }
            else
            {
                copy[(y + ty) / 2 * Side + (x + tx) / 2] = 0;
                score = 2;
            }
            copy[y * Side + x] = 0;
            copy[ty * Side + tx] = pawn;
            var landings = new List<(int, int)> { (tx, ty) };
            var after = copy;
            if (hasCut)
            {
                var (next, more, extra) = BestSequence(copy, tx, ty, mustCut: true);
                landings.AddRange(more);
                score += extra;
                after = next;
            }
            if (score > best.Score)
                best = (after, landings, score);
        }
        return best;
    }

    /// <summary>
    /// The values a node may hand up. At the root it also lists the candidates that some draw makes one of the best.
    /// </summary>
    private static HashSet<int> Node(sbyte[] board, int depth, bool isClients, List<List<(int, int)>>? rootChoices)
    {
        int winner = Winner(board);
        if (winner != 0)
            return [winner == 2 ? Win : -Win];
        var playable = depth > 0 ? Playable(board, isClients) : [];
        if (playable.Count == 0)
            return [Evaluate(board)];
        var candidates = new List<(sbyte[] Board, List<(int, int)> Path, HashSet<int> Values)>();
        foreach (var (x, y) in playable)
        {
            var (after, landings, _) = BestSequence((sbyte[])board.Clone(), x, y, mustCut: false);
            if (landings.Count == 0)
                continue;
            candidates.Add((after, [(x, y), .. landings], Node(after, depth - 1, !isClients, null)));
        }
        // The client takes the least, the computer the most: a candidate may be best when its most favourable value reaches
        // what every other candidate is sure to give.
        var possible = isClients
            ? candidates.Where(c => c.Values.Min() <= candidates.Min(o => o.Values.Max())).ToList()
            : candidates.Where(c => c.Values.Max() >= candidates.Max(o => o.Values.Min())).ToList();
        rootChoices?.AddRange(possible.Select(c => c.Path));
        return [.. possible.Select(c => Evaluate(c.Board))];
    }
}
