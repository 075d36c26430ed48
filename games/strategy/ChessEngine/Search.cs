namespace SubGames.BoardGames.ChessEngine;

/// <summary>How hard the engine looks and how loosely it judges: a depth, a budget of nodes and a spread of noise.</summary>
public readonly record struct Strength(int Depth, long Nodes, int Noise)
{
    // Strength, depth, nodes, noise in centipawns: a newcomer at the top, a strong player at the foot.
    private static readonly (int Elo, double Depth, double Nodes, double Noise)[] s_table =
    [
        (200, 1, 4_000, 300),
        (700, 2, 20_000, 120),
        (800, 2, 30_000, 90),
        (1600, 4, 150_000, 20),
        (1800, 5, 250_000, 10),
        (2500, 64, 2_000_000, 0),
    ];

    /// <summary>Interpolates the table; nodes on a log scale.</summary>
    public static Strength For(int elo)
    {
        elo = Math.Clamp(elo, s_table[0].Elo, s_table[^1].Elo);
        int i = 0;
        while (i < s_table.Length - 2 && elo > s_table[i + 1].Elo)
            i++;
        var (low, high) = (s_table[i], s_table[i + 1]);
        double t = (elo - low.Elo) / (double)(high.Elo - low.Elo);
        return new Strength(
            (int)Math.Floor(low.Depth + (high.Depth - low.Depth) * t + 1e-9),
            (long)Math.Exp(Math.Log(low.Nodes) + (Math.Log(high.Nodes) - Math.Log(low.Nodes)) * t),
            (int)Math.Round(low.Noise + (high.Noise - low.Noise) * t));
    }
}

/// <summary>
/// The positions a search has seen. One table serves every reply of a game, made or cleared when a search starts on the
/// engine's thread, so that the game's thread never allocates or clears its megabytes.
/// </summary>
internal sealed class SearchTable
{
    public const int Size = 1 << 18;

    private (ulong Key, int Move, int Depth, int Score, byte Bound)[]? _entries;

    public (ulong Key, int Move, int Depth, int Score, byte Bound)[] Entries => _entries!;

    /// <summary>Empties the table for a new search.</summary>
    public void Clear()
    {
        if (_entries == null)
            _entries = new (ulong, int, int, int, byte)[Size];
        else
            Array.Clear(_entries);
    }
}

/// <summary>Alpha-beta with iterative deepening, a capture search at the horizon and a table of positions seen.</summary>
internal sealed class Search(EngineBoard board, Strength strength, Func<int, int> noise, IReadOnlySet<ulong> played, SearchTable? table = null)
{
    private const int Infinity = 1_000_000, Mate = 100_000;
    private const int TableSize = SearchTable.Size;

    // Above this much noise, a mate counts as no more than this above the position as it stands.
    private const int MateBlindNoise = 100, SeenMate = 600;

    private static readonly int[] s_value = [0, 100, 320, 330, 500, 900, 0];

    // Piece-square bonuses, from white's side with a1 first, for pawn, knight, bishop, rook, queen and king.
    private static readonly int[][] s_placement =
    [
        [0, 0, 0, 0, 0, 0, 0, 0, 5, 10, 10, -20, -20, 10, 10, 5, 5, -5, -10, 0, 0, -10, -5, 5, 0, 0, 0, 20, 20, 0, 0, 0,
            5, 5, 10, 25, 25, 10, 5, 5, 10, 10, 20, 30, 30, 20, 10, 10, 50, 50, 50, 50, 50, 50, 50, 50, 0, 0, 0, 0, 0, 0, 0, 0],
        [-50, -40, -30, -30, -30, -30, -40, -50, -40, -20, 0, 5, 5, 0, -20, -40, -30, 5, 10, 15, 15, 10, 5, -30,
            -30, 0, 15, 20, 20, 15, 0, -30, -30, 5, 15, 20, 20, 15, 5, -30, -30, 0, 10, 15, 15, 10, 0, -30,
            -40, -20, 0, 0, 0, 0, -20, -40, -50, -40, -30, -30, -30, -30, -40, -50],
        [-20, -10, -10, -10, -10, -10, -10, -20, -10, 5, 0, 0, 0, 0, 5, -10, -10, 10, 10, 10, 10, 10, 10, -10,
            -10, 0, 10, 10, 10, 10, 0, -10, -10, 5, 5, 10, 10, 5, 5, -10, -10, 0, 5, 10, 10, 5, 0, -10,
            -10, 0, 0, 0, 0, 0, 0, -10, -20, -10, -10, -10, -10, -10, -10, -20],
        [0, 0, 0, 5, 5, 0, 0, 0, -5, 0, 0, 0, 0, 0, 0, -5, -5, 0, 0, 0, 0, 0, 0, -5, -5, 0, 0, 0, 0, 0, 0, -5,
            -5, 0, 0, 0, 0, 0, 0, -5, -5, 0, 0, 0, 0, 0, 0, -5, 5, 10, 10, 10, 10, 10, 10, 5, 0, 0, 0, 0, 0, 0, 0, 0],
        [-20, -10, -10, -5, -5, -10, -10, -20, -10, 0, 5, 0, 0, 0, 0, -10, -10, 5, 5, 5, 5, 5, 0, -10, 0, 0, 5, 5, 5, 5, 0, -5,
            -5, 0, 5, 5, 5, 5, 0, -5, -10, 0, 5, 5, 5, 5, 0, -10, -10, 0, 0, 0, 0, 0, 0, -10, -20, -10, -10, -5, -5, -10, -10, -20],
        [20, 30, 10, 0, 0, 10, 30, 20, 20, 20, 0, 0, 0, 0, 20, 20, -10, -20, -20, -20, -20, -20, -20, -10,
            -20, -30, -30, -40, -40, -30, -30, -20, -30, -40, -40, -50, -50, -40, -40, -30, -30, -40, -40, -50, -50, -40, -40, -30,
            -30, -40, -40, -50, -50, -40, -40, -30, -30, -40, -40, -50, -50, -40, -40, -30],
    ];

    private readonly SearchTable _positions = table ?? new SearchTable();
    private readonly int[,] _killers = new int[128, 2];
    private readonly ulong[] _path = new ulong[256];
    private int _ply;
    private bool _outOfNodes;

    public long Nodes { get; private set; }

    /// <summary>Set from another thread to end the search at once.</summary>
    public volatile bool Stopped;

    /// <summary>The move to play, or 0 when there is none; each root move's score is shifted by its noise.</summary>
    public int Best()
    {
        _positions.Clear();
        var roots = board.LegalMoves();
        if (roots.Count == 0)
            return 0;
        int rootEval = Evaluate();
        var jitter = new Dictionary<int, int>();
        foreach (int move in roots)
            jitter[move] = strength.Noise == 0 ? 0 : noise(strength.Noise);
        int best = roots[0];
        for (int depth = 1; depth <= strength.Depth; depth++)
        {
            int bestThisDepth = 0, bestNoisy = -Infinity;
            Order(roots, BestOf(board.Hash), 0);
            // Should the budget run out before any root move is scored, the first in order stands.
            if (depth == 1)
                best = roots[0];
            for (int i = 0; i < roots.Count; i++)
            {
                int move = roots[i];
                board.Make(move);
                _path[0] = board.Hash;
                _ply = 1;
                int alpha = bestNoisy == -Infinity ? -Infinity : bestNoisy - Math.Abs(jitter[move]) - SeenMate;
                int score = -Negamax(depth - 1, -Infinity, -alpha);
                board.Unmake();
                if (_outOfNodes || Stopped)
                    break;
                if (Noisy(score, move) > bestNoisy)
                    (bestNoisy, bestThisDepth) = (Noisy(score, move), move);
            }
            if (_outOfNodes || Stopped)
            {
                if (depth == 1 && bestThisDepth != 0)
                    best = bestThisDepth;
                break;
            }
            best = bestThisDepth;
            Store(board.Hash, best, -1, 0, 3);
        }
        return best;

        // A strong player tells mates apart by their length; a newcomer sees a mate as a good move among others.
        int Noisy(int score, int move) => Math.Abs(score) < Mate - 1000 ? score + jitter[move]
            : strength.Noise <= MateBlindNoise ? score
            : rootEval + Math.Sign(score) * SeenMate + jitter[move];
    }

    private int Negamax(int depth, int alpha, int beta)
    {
        if (Halts())
            return 0;
        ulong key = board.Hash;
        if (IsRepeated(key))
            return 0;
        bool inCheck = board.InCheck(board.Side);
        if (inCheck)
            depth++;
        if (depth <= 0)
            return Quiesce(alpha, beta, 0);

        ref var entry = ref _positions.Entries[key & (TableSize - 1)];
        int hashMove = entry.Key == key ? entry.Move : 0;
        if (entry.Key == key && entry.Depth >= depth)
        {
            int stored = FromTable(entry.Score);
            if (entry.Bound == 0 || entry.Bound == 1 && stored >= beta || entry.Bound == 2 && stored <= alpha)
                return stored;
        }

        var moves = new List<int>(48);
        board.Generate(moves);
        Order(moves, hashMove, _ply);
        int best = -Infinity, bestMove = 0, start = alpha, legal = 0;
        foreach (int move in moves)
        {
            if (!board.Make(move))
                continue;
            legal++;
            _path[_ply++] = board.Hash;
            int score = -Negamax(depth - 1, -beta, -alpha);
            _ply--;
            board.Unmake();
            if (_outOfNodes || Stopped)
                return 0;
            if (score > best)
                (best, bestMove) = (score, move);
            if (score > alpha)
                alpha = score;
            if (alpha >= beta)
            {
                if (board.Squares[EngineBoard.To(move)] == 0 && _ply < 128)
                    (_killers[_ply, 1], _killers[_ply, 0]) = (_killers[_ply, 0], move);
                break;
            }
        }
        if (legal == 0)
            return inCheck ? -Mate + _ply : 0;
        Store(key, bestMove, depth, best, best >= beta ? (byte)1 : best <= start ? (byte)2 : (byte)0);
        return best;
    }

    // Counts a node, and says whether the search must end: the budget spent, in any iteration, or a stop from outside.
    private bool Halts()
    {
        if (++Nodes >= strength.Nodes)
            _outOfNodes = true;
        return _outOfNodes || Stopped;
    }

    private bool IsRepeated(ulong key)
    {
        for (int i = _ply - 3; i >= 0; i -= 2)
        {
            if (_path[i] == key)
                return true;
        }
        return played.Contains(key);
    }

    // Mate scores count from the root; the table keeps them counted from the position itself.
    private void Store(ulong key, int move, int depth, int score, byte bound) =>
        _positions.Entries[key & (TableSize - 1)] = (key, move, depth, score > Mate - 1000 ? score + _ply : score < 1000 - Mate ? score - _ply : score, bound);

    private int FromTable(int score) => score > Mate - 1000 ? score - _ply : score < 1000 - Mate ? score + _ply : score;

    private int BestOf(ulong key) => _positions.Entries[key & (TableSize - 1)] is var entry && entry.Key == key ? entry.Move : 0;

    private int Quiesce(int alpha, int beta, int qply)
    {
        if (Halts())
            return 0;
        int standPat = Evaluate();
        if (standPat >= beta)
            return standPat;
        if (standPat > alpha)
            alpha = standPat;
        if (qply > 12)
            return alpha;
        var moves = new List<int>(16);
        board.Generate(moves, capturesOnly: true);
        Order(moves, 0, -1);
        foreach (int move in moves)
        {
            if (!board.Make(move))
                continue;
            _ply++;
            int score = -Quiesce(-beta, -alpha, qply + 1);
            _ply--;
            board.Unmake();
            if (_outOfNodes || Stopped)
                return 0;
            if (score >= beta)
                return score;
            if (score > alpha)
                alpha = score;
        }
        return alpha;
    }

    private void Order(List<int> moves, int first, int ply)
    {
        var keys = new int[moves.Count];
        for (int i = 0; i < moves.Count; i++)
        {
            int move = moves[i];
            int taken = EngineBoard.Kind(board.Squares[EngineBoard.To(move)]);
            int mover = EngineBoard.Kind(board.Squares[EngineBoard.From(move)]);
            keys[i] = move == first ? -1_000_000
                : taken != 0 ? -10_000 - s_value[taken] * 10 + s_value[mover] / 10
                : EngineBoard.Promotion(move) != 0 ? -9_000
                : ply is >= 0 and < 128 && (_killers[ply, 0] == move || _killers[ply, 1] == move) ? -5_000
                : 0;
        }
        var array = moves.ToArray();
        Array.Sort(keys, array);
        moves.Clear();
        moves.AddRange(array);
    }

    /// <summary>From the side to move: material, placement, and for a side left with its bare king, its distance from the edge.</summary>
    private int Evaluate()
    {
        int score = 0, whiteMaterial = 0, blackMaterial = 0;
        for (int s = 0; s < 128; s++)
        {
            if ((s & 0x88) != 0)
            {
                s += 7;
                continue;
            }
            int piece = board.Squares[s];
            if (piece == 0)
                continue;
            int kind = EngineBoard.Kind(piece);
            bool white = EngineBoard.Colour(piece) == 0;
            int index = white ? (s >> 4) * 8 + (s & 7) : (7 - (s >> 4)) * 8 + (s & 7);
            int value = s_value[kind] + (kind == EngineBoard.King ? 0 : s_placement[kind - 1][index]);
            if (white)
            {
                score += value;
                whiteMaterial += s_value[kind];
            }
            else
            {
                score -= value;
                blackMaterial += s_value[kind];
            }
        }
        // The king hides in the middlegame and comes out once the queens and most pieces are gone.
        bool endgame = whiteMaterial + blackMaterial < 2600;
        score += KingPlace(board.Kings[0], white: true, endgame) - KingPlace(board.Kings[1], white: false, endgame);
        if (blackMaterial == 0 && whiteMaterial > 300)
            score += Cornered(board.Kings[1], board.Kings[0]);
        else if (whiteMaterial == 0 && blackMaterial > 300)
            score -= Cornered(board.Kings[0], board.Kings[1]);
        return board.Side == 0 ? score : -score;
    }

    private static int KingPlace(int square, bool white, bool endgame)
    {
        int file = square & 7, rank = square >> 4;
        if (!endgame)
            return s_placement[5][(white ? rank : 7 - rank) * 8 + file];
        return 30 - 10 * (Math.Max(3 - file, file - 4) + Math.Max(3 - rank, rank - 4));
    }

    // A bare king is worth less the nearer it stands to an edge and to the other king.
    private static int Cornered(int bare, int other)
    {
        int file = bare & 7, rank = bare >> 4;
        int fromCentre = Math.Max(3 - file, file - 4) + Math.Max(3 - rank, rank - 4);
        int apart = Math.Abs(file - (other & 7)) + Math.Abs(rank - (other >> 4));
        return 200 + fromCentre * 40 + (14 - apart) * 20;
    }
}
