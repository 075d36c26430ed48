/*
 * Replays how the computer, which plays TOP, picks a move in Sixteen Beads. Load sets the board
 * and memory, and must come before ThinkNewMove or Choices. GetMove has GetMoveReport grade each
 * candidate in six passes, sorts the graded ones into three classes with ProcessMovesAsClass, and
 * then tries a bait move, the classes in turn and the blunders. The board is one shared field that
 * the evaluations change and put back, so the order of those steps matters. GetPathArray turns the
 * choice into points and writes the bait memory, while GetMove and its callers keep the last move.
 */
using SubGames.BoardGames.SixteenBeads.AI;

namespace Parlour.Playtest;

/// <summary>
/// The Sixteen Beads computer's grading and choice as their rules give them, on a board of its own of 45 cells: 0 no point, 1
/// empty, 2 top, 3 bottom. It knows nothing of the game's own code but its memory's record.
/// </summary>
public sealed class SixteenBeadsComputerRules
{
    private const int Empty = 1, TOP = 2, BOTTOM = 3;

    /// <summary>
    /// UNKNOWN is a grade still open. A candidate that keeps it to the end is reported among the
    /// blunders.
    /// </summary>
    private enum MoveType { BEST, GOOD, NORMAL, BLUNDER, UNKNOWN }

    private enum AfterMove { RISK, COUNTER_RISK, SAFE }

    private enum Kind { EMPTY, CURRENT, MOVE, CUT, FORBIDDEN }

    private static readonly int[] mostValuablePoints = [20, 24];
    private static readonly int[] cornersPoints = [10, 14, 30, 34];
    private static readonly int[] topPlayerImportents = [10, 14, 20, 24, 30, 34];
    private static readonly int[] notMoveInOppning = [10, 14, 15, 19];
    private static readonly int[] mustMoveInOppning = [16, 17, 18];

    /// <summary>
    /// Indexed by point and read by pass 1, which compares a capture's two ends. From 10 to 20 the
    /// gain is 3 - 2 = 1, from 20 to 10 it is -1.
    /// </summary>
    private static readonly int[] positionalValue =
    [
        0, 2, -1, 2, 0, 0, 0, -3, 0, 0, 2, 0, 0, 0, 2, 0, -4, 0, -4, 0, 3, -1, 0, -1, 3,
        0, -4, 0, -4, 0, 2, 0, 0, 0, 2, 0, 0, -3, 0, 0, 0, 2, -1, 2, 0,
    ];

    /// <summary>
    /// A second scale, also by point, which IsBetterPoint uses to rank landings: 20 and 24 count 9,
    /// the four corners 6 and point 12 counts 5.
    /// </summary>
    private static readonly int[] realPositionalValue =
    [
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 6, 2, 5, 2, 6, 3, 4, 1, 4, 3, 9, 3, 1, 3, 9,
        3, 4, 1, 4, 3, 6, 2, 5, 2, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
    ];

    // The lines of the board, each entry in its order: the neighbours of each point, the landings of its jumps, and the lines
    // through it as pairs of its neighbours on either side.
    private static readonly int[][] wayMove = Table(
        "1:2,6 2:1,3,7 3:2,8 6:1,7,12 7:2,6,8,12 8:3,7,12 10:11,15,16 11:10,12,16 12:6,7,8,11,13,16,17,18 13:12,14,18 "
        + "14:13,18,19 15:10,16,20 16:10,11,12,15,17,20,21,22 17:12,16,18,22 18:12,13,14,17,19,22,23,24 19:14,18,24 "
        + "20:15,16,21,25,26 21:16,20,22,26 22:16,17,18,21,23,26,27,28 23:18,22,24,28 24:18,19,23,28,29 25:20,26,30 "
        + "26:20,21,22,25,27,30,31,32 27:22,26,28,32 28:22,23,24,27,29,32,33,34 29:24,28,34 30:25,26,31 31:26,30,32 "
        + "32:26,27,28,31,33,36,37,38 33:28,32,34 34:28,29,33 36:32,37,41 37:32,36,38,42 38:32,37,43 41:36,42 "
        + "42:37,41,43 43:38,42");

    private static readonly int[][] wayCutFrom = Table(
        "1:3,12 2:12 3:1,12 6:8,18 7:17 8:6,16 10:12,22,20 11:13,21 12:1,2,3,10,14,20,22,24 13:11,23 14:12,22,24 "
        + "15:17,25 16:8,18,28,26 17:7,15,19,27 18:6,16,26,28 19:17,29 20:10,12,22,30,32 21:11,23,31 "
        + "22:10,12,14,20,24,30,32,34 23:13,21,33 24:12,14,22,32,34 25:15,27 26:16,18,28,38 27:17,25,29,37 "
        + "28:16,18,26,36 29:19,27 30:20,22,32 31:21,33 32:20,22,24,30,34,41,42,43 33:23,31 34:24,22,32 36:28,38 37:27 "
        + "38:26,36 41:32,43 42:32 43:32,41");

    private static readonly int[][] wayCutIt = Table(
        "2:1,3 6:1,12 7:2,12,6,8 8:3,12 11:10,12 12:6,18,7,17,8,16,11,13 13:12,14 15:10,20 16:10,22,11,21,12,20,15,17 "
        + "17:12,22,16,18 18:12,24,13,23,14,22,17,19 19:14,24 20:15,25 21:16,26,20,22 22:16,28,17,27,18,26,21,23 "
        + "23:18,28,22,24 24:19,29 25:20,30 26:20,32,21,31,22,30,25,27 27:22,32,26,28 28:22,34,23,33,24,32,27,29 "
        + "29:24,34 31:30,32 32:26,38,27,37,28,36,31,33 33:32,34 36:32,41 37:32,42,36,38 38:32,43 42:41,43");

    private static int[][] Table(string text)
    {
        // Numbers the text does not name, such as 0, 4 or 35, keep an empty array, so loops over
        // their lines do nothing and need no check. An entry such as 1:2,6 puts 2 and 6 in row 1.
        var table = Enumerable.Repeat(Array.Empty<int>(), 45).ToArray();
        foreach (var entry in text.Split(' ').Select(entry => entry.Split(':')))
            table[int.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture)] = [.. entry[1].Split(',').Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];
        return table;
    }

    /// <summary>
    /// One step or capture with its grade. mPath and mRiskList are filled for captures that get a
    /// full chain worked out, and mHasPath tells whether that was done; the chain then replaces
    /// mFrom and mTo as the move played.
    /// </summary>
    private sealed class Candidate
    {
        public int mFrom, mTo;
        public MoveType mType;
        public bool mIsCut;
        public AfterMove mAfterMove;
        public List<int> mPath = [];
        public List<int> mRiskList = [];
        public bool mHasPath, mIsDone, mIsSelectedForAggressive;

        /// <summary>
        /// mRiskList is flat, two numbers for each threat: the point of the enemy bead, then the
        /// point where it would land.
        /// </summary>
        public int mRisk => mRiskList.Count / 2;
    }

    private int[] _board = new int[45];
    private int[] _backup = new int[45];
    private int[] _lastMove = [0, 0];
    private bool _isLastMoveAggressive;
    private int _aggressiveFrom, _aggressiveAt;
    private List<Candidate> _all = [];

    public string Grades { get; private set; } = "";

    public void Load(int[] board, int[] lastMove, BaitMemory memory)
    {
        // Board and last move are copied, so the grading's temporary changes do not reach the
        // caller's arrays.
        _board = [.. board];
        _lastMove = [.. lastMove];
        (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt) = (memory.mIsLastMoveAggressive, memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt);
    }

    // Whether the first pass weighed a positional gain in the last grading, and whether it counts that gain the other way.
    private bool _gainWeighed, _gainTurned;

    /// <summary>
    /// With the computer to move on this board: whether its grading weighs the positional gain of a capture that uncovers its
    /// origin, and whether that gain settles its choice, so that had it counted the other way, none of the moves it may make
    /// would be among them.
    /// </summary>
    public (bool Weighed, bool Decides) WeighUncoveringGain(int[] board, int[] lastMove, BaitMemory memory)
    {
        Load(board, lastMove, memory);
        _gainWeighed = false;
        var moves = Choices().Select(choice => string.Join('-', choice.Move)).ToHashSet();
        if (!_gainWeighed)
            return (false, false);
        // The first run has changed the last move and the bait memory, so they are loaded again to
        // let both runs start alike.
        Load(board, lastMove, memory);
        _gainTurned = true;
        try
        {
            // One move shared by both sets is enough to say that the gain does not decide.
            return (true, !Choices().Any(choice => moves.Contains(string.Join('-', choice.Move))));
        }
        finally
        {
            // Put back even after an exception, since a later grading on this object would
            // otherwise count the gain the wrong way round.
            _gainTurned = false;
        }
    }

    /// <summary>
    /// The order of the last move's two points matters: 16, 20 does not equal 20, 16.
    /// </summary>
    public bool SameMemory(int[] lastMove, BaitMemory memory) =>
        lastMove.SequenceEqual(_lastMove)
        && (memory.mIsLastMoveAggressive, memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt) == (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt);

    // Rules of the board.

    private static int Opposite(int code) => code == TOP ? BOTTOM : code == BOTTOM ? TOP : code;

    /// <summary>
    /// The jumped point is the mean of the two ends, as 15 is for 10 and 20. Jumps between point 12
    /// or 32 and the slanting corners have an odd sum and are rounded to the right neighbour: 1 and
    /// 12 give 13, then 12 / 2 = 6, while 3 and 12 give 15, then 16 / 2 = 8. For two points that
    /// are not a jump apart the result means nothing.
    /// </summary>
    private static int CutBeadIndex(int p1, int p2)
    {
        int s = p1 + p2;
        if (s % 2 == 1)
            s = s == 13 || s == 73 ? s - 1 : s + 1;
        return s / 2;
    }

    private Kind GetPositionBy(int from, int to)
    {
        if (_board[from] == Empty)
            return Kind.EMPTY;
        if (from == to)
            return Kind.CURRENT;
        if (wayMove[from].Contains(to) && _board[to] == Empty)
            return Kind.MOVE;
        if (wayCutFrom[from].Contains(to) && _board[to] == Empty && _board[CutBeadIndex(from, to)] == Opposite(_board[from]))
            return Kind.CUT;
        return Kind.FORBIDDEN;
    }

    /// <summary>
    /// The side comes from the argument and not from the bead's own cell, so it can be asked for a
    /// point where no such bead stands. Results keep the order of the line tables, which fixes the
    /// order of the candidates later.
    /// </summary>
    private List<int> NeighbourPoints(int bead, bool isCut, int player)
    {
        var result = new List<int>();
        foreach (int to in isCut ? wayCutFrom[bead] : wayMove[bead])
        {
            if (_board[to] == Empty && (!isCut || _board[CutBeadIndex(bead, to)] == Opposite(player)))
                result.Add(to);
        }
        return result;
    }

    private List<int> MoveAbleBeads(bool isCut, int player)
    {
        var result = new List<int>();
        for (int i = 0; i < 45; i++)
        {
            if (_board[i] == player && NeighbourPoints(i, isCut, player).Count > 0)
                result.Add(i);
        }
        return result;
    }

    /// <summary>
    /// Gives the landings a bead of this side would have if it stood on the point, whatever is
    /// there now.
    /// </summary>
    private List<int> GetCounterRisks(int bead, int player)
    {
        int held = _board[bead];
        _board[bead] = player;
        var result = NeighbourPoints(bead, true, player);
        _board[bead] = held;
        return result;
    }

    // Board evaluations.

    private List<int> GetRisks(int from, int to, int player, bool isCut)
    {
        // The move is played on the shared board, the lines through the landing are read, and the
        // cells are put back in reverse order. A line is a threat when one side of the bead is
        // empty and the other holds an enemy: a TOP bead landing on 11 with 10 empty and BOTTOM on
        // 12 gives the pair 12, 10.
        int cut = CutBeadIndex(from, to);
        int heldFrom = _board[from], heldTo = _board[to], heldCut = _board[cut];
        _board[from] = Empty;
        _board[to] = player;
        if (isCut)
            _board[cut] = Empty;
        var result = new List<int>();
        var pairs = wayCutIt[to];
        for (int k = 0; k + 1 < pairs.Length; k += 2)
        {
            int a = pairs[k], b = pairs[k + 1];
            if (_board[a] == Empty && _board[b] == Opposite(player))
                result.AddRange([b, a]);
            else if (_board[b] == Empty && _board[a] == Opposite(player))
                result.AddRange([a, b]);
        }
        if (isCut)
            _board[cut] = heldCut;
        _board[to] = heldTo;
        _board[from] = heldFrom;
        return result;
    }

    /// <summary>
    /// Looks from each empty point along its jumps: with 20 empty, TOP on 15 and BOTTOM on 10, bead
    /// 15 is at risk and 20 is the landing that would have to be filled. A bead is listed once, and
    /// a landing is listed only when it brings a new bead.
    /// </summary>
    private (List<int> RiskyBeads, List<int> RiskyEmptyPositions) GetRiskyBeads(int player)
    {
        List<int> beads = [], empties = [];
        for (int i = 0; i < 45; i++)
        {
            if (_board[i] != Empty)
                continue;
            foreach (int j in wayCutFrom[i])
            {
                int m = CutBeadIndex(i, j);
                if (_board[j] == Opposite(player) && _board[m] == player && !beads.Contains(m))
                {
                    beads.Add(m);
                    if (!empties.Contains(i))
                        empties.Add(i);
                }
            }
        }
        return (beads, empties);
    }

    /// <summary>The risk and the counter-risk of the six counts: the others steer nothing.</summary>
    private (int Risk, int CounterRisk) GetBeadPointInfo(int from, int to)
    {
        var kind = GetPositionBy(from, to);
        if (_board[from] == Empty || kind is Kind.FORBIDDEN or Kind.EMPTY)
            return (0, 0);
        int mover = _board[from];
        int cut = CutBeadIndex(from, to);
        // The move is played for the two counts below, and a capture also takes its bead off,
        // because the emptied cell can open or close lines.
        if (kind != Kind.CURRENT)
        {
            _board[from] = Empty;
            _board[to] = mover;
            if (kind == Kind.CUT)
                _board[cut] = Empty;
        }
        int risk = 0, counterRisk = 0;
        var pairs = wayCutIt[to];
        for (int k = 0; k + 1 < pairs.Length; k += 2)
        {
            int a = _board[pairs[k]], b = _board[pairs[k + 1]];
            if ((a == Empty && b == Opposite(mover)) || (b == Empty && a == Opposite(mover)))
                risk++;
        }
        foreach (int t in wayCutFrom[to])
        {
            if (_board[CutBeadIndex(to, t)] == Opposite(mover) && _board[t] == Empty)
                counterRisk++;
        }
        // Fixed values are enough to undo the move: GetPositionBy has already shown that the
        // landing was empty and that a captured bead was the opponent's.
        if (kind != Kind.CURRENT)
        {
            _board[to] = Empty;
            _board[from] = mover;
            if (kind == Kind.CUT)
                _board[cut] = Opposite(mover);
        }
        return (risk, counterRisk);
    }

    /// <summary>
    /// Tells whether this side may leave the point empty without giving the opponent a landing.
    /// With TOP on 15 and BOTTOM on 20, point 10 fails, since 20 could jump 15 into it. The point's
    /// own content is not read.
    /// </summary>
    private bool IsSafeEmptyPointForCut(int i, int player)
    {
        foreach (int t in wayCutFrom[i])
        {
            if (_board[t] == Opposite(player) && _board[CutBeadIndex(i, t)] == player)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Tells whether a jump that lands on target ends there, with the bead just taken already off
    /// the board so that it cannot be counted again.
    /// </summary>
    private bool IsCutOnlyOneBead(int target, int cutIndex, int cutPlayer)
    {
        int held = _board[cutIndex];
        _board[cutIndex] = Empty;
        bool only = true;
        foreach (int t in wayCutFrom[target])
        {
            if (_board[t] == Empty && _board[CutBeadIndex(target, t)] == cutPlayer)
                only = false;
        }
        _board[cutIndex] = held;
        return only;
    }

    private int CountBeads(int player) => _board.Count(code => code == player);

    /// <summary>
    /// The mean point number, rounded down, as a rough place for a side's beads: 30, 34 and 41 give
    /// 105 / 3 = 35. A side without beads gives 0.
    /// </summary>
    private int GetBeadsCloud(int player)
    {
        int sum = 0, count = 0;
        for (int i = 0; i < 45; i++)
        {
            if (_board[i] == player)
                (sum, count) = (sum + i, count + 1);
        }
        return count == 0 ? 0 : sum / count;
    }

    // The grading.

    private void ThinkingStep1(bool isCut, int from, int to, int player)
    {
        bool originSafe = IsSafeEmptyPointForCut(from, player);
        var (risk, counterRisk) = GetBeadPointInfo(from, to);
        // For a capture a further jump outweighs a risk, for a plain step the risk comes first. A
        // plain step that uncovers its origin starts as UNKNOWN, and pass 6 alone can raise it; an
        // uncovered origin behind a capture is left for pass 1.
        var (type, after) = isCut
            ? counterRisk > 0 ? (MoveType.GOOD, AfterMove.COUNTER_RISK) : risk == 0 ? (MoveType.GOOD, AfterMove.SAFE) : (MoveType.UNKNOWN, AfterMove.RISK)
            : risk > 0 ? (MoveType.BLUNDER, AfterMove.RISK)
            : !originSafe ? (MoveType.UNKNOWN, AfterMove.RISK)
            : counterRisk > 0 ? (MoveType.GOOD, AfterMove.COUNTER_RISK) : (MoveType.NORMAL, AfterMove.SAFE);
        _all.Add(new Candidate { mFrom = from, mTo = to, mType = type, mIsCut = isCut, mAfterMove = after });
    }

    private (List<int> Path, List<int> RiskList) GetBestPathInfo(int s, int player)
    {
        // The bead is lifted so that a chain may cross or return to its start. When there is no
        // jump the early return leaves the point empty, which pass 3 makes good by copying the
        // whole board back after each reply it tries.
        _board[s] = Empty;
        var l = GetCounterRisks(s, player);
        if (l.Count == 0)
            return ([], []);
        var paths = l.Select(t => new List<int> { s, t }).ToList();
        var complete = paths.Select(_ => false).ToList();
        // Chains grow one jump per turn until none can go on. Paths added inside the loop are
        // reached in the same sweep, and the search ends because each jump uses up an enemy bead.
        while (complete.Contains(false))
        {
            for (int i = 0; i < paths.Count; i++)
            {
                if (complete[i])
                    continue;
                // All paths share one board, so the beads this path has jumped are taken off
                // before looking for its next jump and put back afterwards.
                var path = paths[i];
                var emptied = new List<int>();
                for (int k = 0; k + 1 < path.Count; k++)
                {
                    int m = CutBeadIndex(path[k], path[k + 1]);
                    _board[m] = Empty;
                    emptied.Add(m);
                }
                var c = GetCounterRisks(path[^1], player);
                if (c.Count == 0)
                {
                    complete[i] = true;
                }
                else
                {
                    // The other branches must be copied before the path itself takes the first
                    // landing, or they would carry that landing too.
                    for (int k = 1; k < c.Count; k++)
                    {
                        paths.Add([.. path, c[k]]);
                        complete.Add(false);
                    }
                    path.Add(c[0]);
                }
                foreach (int m in emptied)
                    _board[m] = Opposite(player);
            }
        }
        _board[s] = player;
        return FindTheBestPath(paths, player, s);
    }

    private (List<int> Path, List<int> RiskList) FindTheBestPath(List<List<int>> paths, int player, int startFrom)
    {
        // Each path is weighed by the threats around its last landing, with its last jump played.
        var risks = paths.Select(p => GetRisks(p[^2], p[^1], player, true)).ToList();
        int Risk(int i) => risks[i].Count / 2;
        (List<int>, List<int>) Chosen(int i) => (paths[i], risks[i]);
        if (paths.Count == 1)
            return Chosen(0);
        // Lengths count points, not jumps, so a single capture has length 2.
        int maxLen = paths.Max(p => p.Count);
        var home = Enumerable.Range(0, paths.Count).Where(i => paths[i][^1] == startFrom).ToList();
        var longest = Enumerable.Range(0, paths.Count).Where(i => paths[i].Count == maxLen).ToList();
        if (home.Count > 0)
        {
            int maxHomeLen = home.Max(i => paths[i].Count);
            // A chain that ends where it began is preferred even when it is one point shorter than
            // the longest. With lengths 4 and 5, a longest chain without risk wins first, then a
            // returning chain of 4 without risk, and only then the general rule below.
            if (maxHomeLen + 1 >= maxLen)
            {
                if (maxHomeLen < maxLen)
                {
                    foreach (int i in longest)
                    {
                        if (Risk(i) == 0)
                            return Chosen(i);
                    }
                }
                foreach (int i in home)
                {
                    if (paths[i].Count == maxHomeLen && Risk(i) == 0)
                        return Chosen(i);
                }
            }
        }
        foreach (int i in longest)
        {
            if (Risk(i) == 0)
                return Chosen(i);
        }
        // With a risk on every longest chain the smallest one wins, and the strict comparison
        // keeps the earliest on a tie.
        int best = longest[0];
        foreach (int i in longest)
        {
            if (Risk(i) < Risk(best))
                best = i;
        }
        return Chosen(best);
    }

    private (List<Candidate> Best, List<Candidate> Good, List<Candidate> Normal, List<Candidate> Blunder, bool PlayAggressive) GetMoveReport(int player)
    {
        int opponent = Opposite(player);
        var moveBeads = MoveAbleBeads(false, player);
        var cutBeads = MoveAbleBeads(true, player);
        _all = [];
        if (moveBeads.Count == 0 && cutBeads.Count == 0)
            return ([], [], [], [], false);
        _backup = [.. _board];
        // A bead that can both step and capture is in both lists, so it is visited twice and its
        // candidates are entered twice. That can give it more weight in a random draw.
        foreach (int b in moveBeads.Concat(cutBeads))
        {
            if (moveBeads.Contains(b))
            {
                foreach (int n in wayMove[b])
                {
                    if (_board[n] == Empty)
                        ThinkingStep1(false, b, n, player);
                }
            }
            if (cutBeads.Contains(b))
            {
                foreach (int t in wayCutFrom[b])
                {
                    if (_board[t] == Empty && _board[CutBeadIndex(b, t)] == opponent)
                        ThinkingStep1(true, b, t, player);
                }
            }
        }

        // Pass 1, from the first candidate.
        foreach (var c in _all)
        {
            // ThinkingStep1 grades a plain step NORMAL only when its origin passes this same test,
            // so what gets beyond this line is a capture that was graded without risk but uncovers
            // its origin.
            if (!(c.mType == MoveType.NORMAL || (c.mType == MoveType.GOOD && c.mIsCut && c.mAfterMove == AfterMove.SAFE)) || IsSafeEmptyPointForCut(c.mFrom, player))
                continue;
            c.mIsDone = true;
            // The capture is a blunder outright when an enemy could jump into the emptied origin
            // from a point where a TOP bead would have a jump of its own. Otherwise the difference
            // in positional value decides, and zero gives NORMAL.
            bool blunder = wayCutFrom[c.mFrom].Any(t => _board[t] == opponent && _board[CutBeadIndex(c.mFrom, t)] == player && GetCounterRisks(t, TOP).Count > 0);
            int gain = (positionalValue[c.mTo] - positionalValue[c.mFrom]) * (_gainTurned ? -1 : 1);
            _gainWeighed |= !blunder && gain != 0;
            c.mType = blunder ? MoveType.BLUNDER
                : gain > 0 ? MoveType.GOOD
                : gain < 0 ? MoveType.BLUNDER
                : MoveType.NORMAL;
        }
        // Passes 2 to 6 work on this list, so the first candidate keeps its grade from
        // ThinkingStep1 and pass 1, while still counting in the report.
        var rest = _all.Skip(1).ToList();

        // Pass 2.
        foreach (var c in rest)
        {
            if (c.mIsDone || c.mType != MoveType.GOOD || c.mAfterMove != AfterMove.COUNTER_RISK)
                continue;
            // The chain search is given the origin alone, so the path may open with a different
            // jump than mTo. A chain without risk is settled as BEST; one with a risk becomes
            // UNKNOWN, which sends it on to pass 3.
            if (c.mIsCut)
            {
                (c.mPath, c.mRiskList) = GetBestPathInfo(c.mFrom, player);
                c.mHasPath = true;
                if (c.mRisk == 0)
                    (c.mType, c.mIsDone) = (MoveType.BEST, true);
                else
                    c.mType = MoveType.UNKNOWN;
            }
            else if (!IsSafeEmptyPointForCut(c.mFrom, opponent))
            {
                (c.mType, c.mIsDone) = (MoveType.BLUNDER, true);
            }
        }

        // Pass 3.
        foreach (var c in rest)
        {
            if (c.mIsDone || !c.mIsCut || c.mType is not (MoveType.UNKNOWN or MoveType.GOOD))
                continue;
            if (!c.mHasPath)
            {
                (c.mPath, c.mRiskList) = GetBestPathInfo(c.mFrom, player);
                c.mHasPath = true;
            }
            // Holds the longest reply, in points, over the enemy beads that threaten the end of
            // the chain. Each is tried with the chain's captured beads gone and the TOP bead on
            // its last point.
            int s = 0;
            for (int k = 0; k + 1 < c.mRiskList.Count; k += 2)
            {
                for (int j = 0; j + 1 < c.mPath.Count; j++)
                    _board[CutBeadIndex(c.mPath[j], c.mPath[j + 1])] = Empty;
                _board[c.mPath[^1]] = player;
                s = Math.Max(s, GetBestPathInfo(c.mRiskList[k], opponent).Path.Count);
                // A fresh copy each time keeps _backup itself unchanged and clears both the chain
                // and whatever the reply search left behind.
                _board = [.. _backup];
            }
            int n = c.mPath.Count;
            // Compares the reply's length with the chain's. A single capture, n = 2, answered by a
            // double, s = 3, is a blunder; s = 2 is an even trade, raised to BEST when the capture
            // takes the bead on the last bait's origin. A double, n = 3, answered by a single is
            // GOOD. Without a reply s is 0 and the grade is BEST.
            c.mType = s > n ? MoveType.BLUNDER
                : s == n ? (_isLastMoveAggressive && CutBeadIndex(c.mFrom, c.mTo) == _aggressiveFrom && !mostValuablePoints.Contains(c.mFrom) ? MoveType.BEST : MoveType.NORMAL)
                : s == n - 1 ? MoveType.GOOD
                : MoveType.BEST;
            c.mIsDone = true;
        }

        // Pass 4.
        foreach (var c in rest)
        {
            // In these tests the "or" belongs to the pattern after "is", so the conditions joined
            // by && apply to both grades. The tests run in order and each sees the grade left by
            // the one before.
            if (!c.mIsCut && c.mType is MoveType.BEST or MoveType.GOOD && mostValuablePoints.Contains(c.mFrom))
                c.mType = wayMove[c.mFrom].Any(n => _board[n] == opponent) ? MoveType.BLUNDER : MoveType.NORMAL;
            if (!c.mIsCut && c.mType is MoveType.BEST or MoveType.GOOD && cornersPoints.Contains(c.mFrom))
                c.mType = MoveType.NORMAL;
            if (!c.mIsCut && c.mType is MoveType.GOOD or MoveType.NORMAL)
            {
                if (c.mTo == 12 && c.mFrom < 10)
                    c.mType = MoveType.BEST;
                else if (c.mFrom == 12)
                    c.mType = MoveType.NORMAL;
            }
            // A chain is judged by where it ends, a single move by its landing.
            int target = c.mHasPath ? c.mPath[^1] : c.mTo;
            if (c.mType is MoveType.GOOD or MoveType.NORMAL && (mostValuablePoints.Contains(target) || cornersPoints.Contains(target)))
                c.mType = MoveType.BEST;
            // Comes last so that it overrides any grade: taking the bead that stands on the bait's
            // origin is the point of having baited, unless the capture would give up 20 or 24.
            if (c.mIsCut && _isLastMoveAggressive && CutBeadIndex(c.mFrom, c.mTo) == _aggressiveFrom && !mostValuablePoints.Contains(c.mFrom))
                c.mType = MoveType.BEST;
        }

        if (CountBeads(TOP) > 10)
        {
            // Pass 5: bait steps.
            foreach (var c in rest)
            {
                // A bait is a step graded as a blunder that is worth its risk, and point 22 is not
                // used for one.
                if (c.mIsCut || c.mType != MoveType.BLUNDER || c.mTo == 22)
                    continue;
                var r = GetRisks(c.mFrom, c.mTo, TOP, false);
                bool acceptable = true;
                for (int k = 0; k + 1 < r.Count && acceptable; k += 2)
                {
                    int l = r[k + 1];
                    // Points 20 and 24 are emptied for the take-back test, so that a bead standing
                    // there is not counted as the one that takes back, and then restored for the
                    // next threat.
                    int held20 = _board[20], held24 = _board[24];
                    bool only = IsCutOnlyOneBead(l, c.mTo, TOP);
                    _board[20] = _board[24] = Empty;
                    bool takesBack = GetRisks(l, c.mFrom, BOTTOM, true).Count > 0;
                    (_board[20], _board[24]) = (held20, held24);
                    acceptable = only && takesBack;
                }
                // Each threat must end after one capture and allow a take-back. A blunder without
                // any threat at its landing is no bait, hence the count. The mark makes
                // GetPathArray remember the step if it is chosen.
                if (r.Count > 0 && acceptable)
                    (c.mType, c.mIsSelectedForAggressive) = (MoveType.GOOD, true);
            }

            // Pass 6: leaving the apex.
            if (rest.FirstOrDefault(c => c.mFrom == 12 && !c.mIsCut && c.mType == MoveType.UNKNOWN) is { } apex)
            {
                // The step is played by hand, so that the enemies able to jump into the emptied 12
                // can be listed. The bait holds if there is at least one and each of them both
                // stops at 12 and can be taken there.
                int bead = _board[12];
                _board[12] = Empty;
                _board[apex.mTo] = bead;
                var p = wayCutFrom[12].Where(t => _board[t] == BOTTOM && _board[CutBeadIndex(12, t)] == TOP).ToList();
                bool failed = false;
                foreach (int t in p)
                {
                    if (!(IsCutOnlyOneBead(12, CutBeadIndex(t, 12), TOP) && GetRisks(t, 12, BOTTOM, true).Count > 0))
                    {
                        failed = true;
                        break;
                    }
                }
                _board[apex.mTo] = Empty;
                _board[12] = bead;
                if (p.Count > 0 && !failed)
                    (apex.mType, apex.mIsSelectedForAggressive) = (MoveType.GOOD, true);
            }
        }

        // True when no capture is graded BEST or GOOD, so a worthwhile capture rules out the bait
        // moves.
        bool playAggressive = !_all.Any(c => c.mIsCut && c.mType is MoveType.BEST or MoveType.GOOD);
        var report = (
            _all.Where(c => c.mType == MoveType.BEST).ToList(),
            _all.Where(c => c.mType == MoveType.GOOD).ToList(),
            _all.Where(c => c.mType == MoveType.NORMAL).ToList(),
            _all.Where(c => c.mType is MoveType.BLUNDER or MoveType.UNKNOWN).ToList(),
            playAggressive);
        _board = [.. _backup];
        return report;
    }

    // The choice.

    private sealed record Info(List<Candidate> GotoRiskyEmpty, List<Candidate> MustMovingOpening, List<Candidate> MoveRiskyBead, List<Candidate> GotoMostValuable, List<Candidate> GotoImportant);

    private List<int> GetMove(Func<List<Candidate>, Candidate> pick)
    {
        var report = GetMoveReport(TOP);
        // Reads like 16-20 BEST or 10x20 GOOD, in the order the candidates were entered, with x
        // for a capture. A capture is shown by its first landing, not by its whole chain.
        Grades = string.Join(", ", _all.Select(c => $"{c.mFrom}{(c.mIsCut ? 'x' : '-')}{c.mTo} {c.mType}"));
        var (riskyBeads, riskyEmpty) = GetRiskyBeads(TOP);
        List<Candidate> first = [], second = [], third = [];
        var blunder = report.Blunder;
        var info = new Info([], [], [], [], []);
        foreach (var list in new[] { report.Best, report.Good, report.Normal })
            ProcessMovesAsClass(list, riskyBeads, riskyEmpty, first, second, third, blunder, info);

        List<int> move = [];
        // Each stage runs only while no move has been found, and an empty list means that a stage
        // had nothing to offer. The first call of HardLevelMove may add to the third class, so
        // that class has to come last.
        if (report.PlayAggressive)
            move = GetAggressiveMove(info, first);
        if (move.Count == 0)
            move = HardLevelMove(first, third, false, pick);
        if (move.Count == 0)
            move = HardLevelMove(second, third, false, pick);
        if (move.Count == 0)
            move = HardLevelMove(third, third, true, pick);
        if (move.Count == 0 && blunder.Count > 0)
            move = GetPathArray(pick(blunder));
        if (move.Count == 2)
            _lastMove = [move[0], move[1]];
        return move;
    }

    /// <summary>The computer's turn, as far as the board and the memory go: a chain forgets the last single move.</summary>
    public List<int> ThinkNewMove(Rng random)
    {
        var move = GetMove(group => group[random.Range(0, group.Count)]);
        if (move.Count > 2)
            _lastMove = [0, 0];
        return move;
    }

    /// <summary>
    /// Every move the computer may make here, each with the memory it leaves: one, or each of the group it draws from at
    /// random. The rules' memory is then the first's.
    /// </summary>
    public List<(List<int> Move, int[] LastMove, (bool, int, int) Bait)> Choices()
    {
        // The memory is saved before the trial run because choosing a move writes to it.
        var (lastMove, bait) = (_lastMove, (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt));
        List<Candidate>? drawnFrom = null;
        var move = ThinkNewMove(group => (drawnFrom = group)[0]);
        // Nothing was drawn when the bait rules chose the move or when there was no move at all,
        // so the trial run's result is the single answer.
        if (drawnFrom == null)
            return [(move, _lastMove, (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt))];
        var choices = new List<(List<int>, int[], (bool, int, int))>();
        // Going backwards leaves the first candidate's memory in the fields at the end, and
        // inserting at the front keeps the group's order. The saved memory is set again for each
        // candidate, since each one is an alternative and not a sequel.
        foreach (var c in drawnFrom.AsEnumerable().Reverse())
        {
            (_lastMove, (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt)) = (lastMove, bait);
            var path = GetPathArray(c);
            _lastMove = path.Count == 2 ? [path[0], path[1]] : path.Count > 2 ? [0, 0] : _lastMove;
            choices.Insert(0, (path, _lastMove, (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt)));
        }
        return choices;
    }

    private List<int> ThinkNewMove(Func<List<Candidate>, Candidate> pick)
    {
        var move = GetMove(pick);
        if (move.Count > 2)
            _lastMove = [0, 0];
        return move;
    }

    private void ProcessMovesAsClass(List<Candidate> list, List<int> riskyBeads, List<int> riskyEmpty, List<Candidate> first,
        List<Candidate> second, List<Candidate> third, List<Candidate> blunder, Info info)
    {
        int b = CountBeads(BOTTOM);
        foreach (var c in list)
        {
            if (c.mIsCut && !mostValuablePoints.Contains(c.mFrom))
            {
                // An even capture reaches the first class only if it takes a bead on 20 or 24, as
                // 15 to 25 does by jumping 20. A capture that leaves 20 or 24 needs a chain of at
                // least two jumps, or it joins the blunders.
                if (c.mType == MoveType.NORMAL)
                    (c.mHasPath && c.mPath.Count == 2 && mostValuablePoints.Contains(CutBeadIndex(c.mPath[0], c.mPath[1])) ? first : second).Add(c);
                else
                    first.Add(c);
            }
            else if (c.mIsCut)
            {
                (c.mHasPath && c.mPath.Count > 2 ? first : blunder).Add(c);
            }
            else if (b > 6)
            {
                // The info lists are notes for GetAggressiveMove and may hold one candidate
                // several times, while the branches below place it in one class. Their order is a
                // ranking: filling a threatened landing comes before moving the threatened bead.
                if (mostValuablePoints.Contains(c.mTo))
                    info.GotoMostValuable.Add(c);
                if (mustMoveInOppning.Contains(c.mFrom))
                    info.MustMovingOpening.Add(c);
                if (riskyEmpty.Contains(c.mTo))
                {
                    first.Add(c);
                    info.GotoRiskyEmpty.Add(c);
                }
                else if (riskyBeads.Contains(c.mFrom))
                {
                    // With a single landing to worry about, another bead may fill it instead, so
                    // moving the threatened one waits in the third class, except for the opening
                    // beads.
                    if (riskyEmpty.Count == 1 && !mustMoveInOppning.Contains(c.mFrom))
                    {
                        third.Add(c);
                    }
                    else
                    {
                        first.Add(c);
                        info.MoveRiskyBead.Add(c);
                    }
                }
                else if (topPlayerImportents.Contains(c.mTo))
                {
                    first.Add(c);
                    info.GotoImportant.Add(c);
                }
                else if (c.mFrom == 12)
                {
                    if (c.mTo < 9)
                    {
                        third.Add(c);
                    }
                    else
                    {
                        first.Add(c);
                        info.GotoImportant.Add(c);
                    }
                }
                else if (mostValuablePoints.Contains(c.mFrom))
                {
                    blunder.Add(c);
                }
                else if (notMoveInOppning.Contains(c.mFrom))
                {
                    third.Add(c);
                }
                else
                {
                    second.Add(c);
                    if (c.mTo == 12)
                        info.GotoImportant.Add(c);
                }
            }
            else
            {
                // With six or fewer enemy beads left, steps that bring the point number closer to
                // the mean of theirs come first. For a mean of 35, going from 22 to 27 cuts the
                // distance from 13 to 8.
                int cloud = GetBeadsCloud(BOTTOM);
                (Math.Abs(cloud - c.mTo) < Math.Abs(cloud - c.mFrom) ? first : second).Add(c);
            }
        }
    }

    /// <summary>
    /// True for a plain step between the last move's two points, in either direction. The 0, 0 left
    /// after a chain matches nothing, as point 0 has no lines.
    /// </summary>
    private bool UndoesLastMove(Candidate c) => !c.mIsCut && _lastMove.Contains(c.mFrom) && _lastMove.Contains(c.mTo);

    private List<int> HardLevelMove(List<Candidate> list, List<Candidate> third, bool isThirdClass, Func<List<Candidate>, Candidate> pick)
    {
        var groups = Enumerable.Range(0, 6).Select(_ => new List<Candidate>()).ToArray();
        foreach (var c in list.ToList())
        {
            if (UndoesLastMove(c))
            {
                // A step that undoes the last one is put off to the third class, and there it
                // shares the lowest group, so it is played only when little else is left.
                if (!isThirdClass)
                    third.Add(c);
                else
                    groups[5].Add(c);
                continue;
            }
            // Groups rank by grade, and within a grade a worked-out chain comes before a single
            // move. The pick is made from the first group that is not empty.
            int? group = c.mType switch
            {
                MoveType.BEST => c.mHasPath ? 0 : 1,
                MoveType.GOOD => c.mHasPath ? 2 : 3,
                MoveType.NORMAL => c.mHasPath ? 4 : 5,
                _ => null,
            };
            if (group is { } g)
                groups[g].Add(c);
        }
        foreach (var g in groups)
        {
            if (g.Count > 0)
                return GetPathArray(pick(g));
        }
        return [];
    }

    private List<int> GetPathArray(Candidate c)
    {
        // A chain returns before the bait memory is touched. A single move does write to it,
        // setting or clearing the flag, so this must be called only for a move being chosen, or
        // with the memory restored afterwards as Choices does.
        if (c.mHasPath)
            return [.. c.mPath];
        if (c.mIsSelectedForAggressive)
            (_isLastMoveAggressive, _aggressiveFrom, _aggressiveAt) = (true, c.mFrom, c.mTo);
        else
            _isLastMoveAggressive = false;
        return [c.mFrom, c.mTo];
    }

    private List<int> GetAggressiveMove(Info info, List<Candidate> first)
    {
        // After a bait, or once the point it went to is empty, the answer looked for first is a
        // capture of the bead now standing on the bait's origin.
        if (_isLastMoveAggressive || _board[_aggressiveAt] == Empty)
        {
            foreach (var c in first)
            {
                if (GetPositionBy(c.mFrom, c.mTo) == Kind.CUT && CutBeadIndex(c.mFrom, c.mTo) == _aggressiveFrom)
                    return GetPathArray(c);
            }
        }
        // The first list with a candidate left decides, so this order is a ranking of aims, and
        // the lists after it are not compared.
        foreach (var list in new[] { info.MoveRiskyBead, info.GotoRiskyEmpty, info.GotoMostValuable, info.GotoImportant, info.MustMovingOpening })
        {
            if (list.FirstOrDefault(UndoesLastMove) is { } repeated)
                list.Remove(repeated);
            if (list.Count == 0)
                continue;
            var best = list[0];
            foreach (var c in list.Skip(1))
            {
                if (IsBetterPoint(best, c))
                    best = c;
            }
            return GetPathArray(best);
        }
        return [];
    }

    /// <summary>
    /// Landing value decides first, then the higher row of the landing, then the lower row of the
    /// origin. Landings 10 and 30 both count 6, and 30 wins because 30 / 5 = 6 is above 10 / 5 = 2.
    /// A full tie keeps the earlier candidate.
    /// </summary>
    private static bool IsBetterPoint(Candidate old, Candidate now) =>
        realPositionalValue[now.mTo] > realPositionalValue[old.mTo]
        || (realPositionalValue[now.mTo] == realPositionalValue[old.mTo]
            && (now.mTo / 5 > old.mTo / 5 || (now.mTo / 5 == old.mTo / 5 && now.mFrom / 5 < old.mFrom / 5)));
}
