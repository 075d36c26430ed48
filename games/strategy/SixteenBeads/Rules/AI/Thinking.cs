namespace SubGames.BoardGames.SixteenBeads.AI;

/// <summary>
/// Grades every step and capture of the computer: first by counts around its target, then by passes that follow whole chains
/// of captures, its own and the replies, consult the board's value tables and remember last turn's bait. The board is
/// changed only for the length of the call.
/// </summary>
public sealed class Thinking(Database database, MathAI math, BaitMemory memory)
{
    private const int BaitBeadCount = 10;

    /// <summary>The candidates of the current evaluation, in the order found.</summary>
    public List<MovePoint> AllMovePoints { get; } = [];

    public MoveReport GetMoveReport(Player player)
    {
        var moveBeads = math.MoveAbleBeads(BeadAction.MOVE, player);
        var cutBeads = math.MoveAbleBeads(BeadAction.CUT, player);
        if (moveBeads.Count == 0 && cutBeads.Count == 0)
            return MoveReport.Empty;
        database.SetBackupBoard();
        AllMovePoints.Clear();

        // A bead that can both step and capture is visited twice, and each visit adds all of its candidates.
        foreach (int bead in moveBeads.Concat(cutBeads))
        {
            if (moveBeads.Contains(bead))
            {
                foreach (int to in math.NeighbourPoints(bead, BeadAction.MOVE, player))
                    ThinkingStep1(BeadAction.MOVE, bead, to, player);
            }
            if (cutBeads.Contains(bead))
            {
                foreach (int to in math.NeighbourPoints(bead, BeadAction.CUT, player))
                    ThinkingStep1(BeadAction.CUT, bead, to, player);
            }
        }

        Player opponent = MathAI.OppositePlayer(player);
        foreach (var point in AllMovePoints)
            Pass1(point, player);
        // The first candidate keeps the grade that it has now.
        var rest = AllMovePoints.Skip(1).ToList();
        foreach (var point in rest)
            Pass2(point, player, opponent);
        foreach (var point in rest)
            Pass3(point, player, opponent);
        foreach (var point in rest)
            Pass4(point, player);
        if (math.CountBeads(Player.TOP) > BaitBeadCount)
        {
            foreach (var point in rest)
                Pass5(point);
            Pass6(rest.FirstOrDefault(point => point is { mFrom: 12, mAction: BeadAction.MOVE, mType: MoveType.UNKNOWN }));
        }

        bool hasGoodCut = AllMovePoints.Any(point => point is { mAction: BeadAction.CUT, mType: MoveType.BEST or MoveType.GOOD });
        var report = new MoveReport([], [], [], [], !hasGoodCut);
        foreach (var point in AllMovePoints)
        {
            (point.mType switch
            {
                MoveType.BEST => report.mBest,
                MoveType.GOOD => report.mGood,
                MoveType.NORMAL => report.mNormal,
                _ => report.mBlunder,
            }).Add(point);
        }
        database.RestoreBoard();
        return report;
    }

    /// <summary>The first grade, from the risks and threats around the target once the move is made.</summary>
    public void ThinkingStep1(BeadAction action, int beadIndex, int moveIndex, Player player)
    {
        var info = math.GetBeadPointInfo(beadIndex, moveIndex);
        bool isOriginSafe = math.IsSafeEmptyPointForCut(beadIndex, player);
        var (type, after) = action == BeadAction.CUT
            ? info.counterRisk > 0 ? (MoveType.GOOD, AfterMove.COUNTER_RISK)
            : info.risk == 0 ? (MoveType.GOOD, AfterMove.SAFE)
            : (MoveType.UNKNOWN, AfterMove.RISK)
            : info.risk > 0 ? (MoveType.BLUNDER, AfterMove.RISK)
            : !isOriginSafe ? (MoveType.UNKNOWN, AfterMove.RISK)
            : info.counterRisk > 0 ? (MoveType.GOOD, AfterMove.COUNTER_RISK)
            : (MoveType.NORMAL, AfterMove.SAFE);
        AllMovePoints.Add(new MovePoint { mFrom = beadIndex, mTo = moveIndex, mType = type, mAction = action, mAfterMove = after });
    }

    /// <summary>The chain of captures that the bead on the candidate's origin would best make, for the given side.</summary>
    public BestPathInfo GetBestPathInfo(MovePoint point, Player player)
    {
        int start = point.mFrom;
        var board = database.Board;
        board[start] = Data.Empty;
        var landings = math.GetCounterRisks(start, player);
        if (landings.Count == 0)
            return BestPathInfo.None;

        List<List<int>> paths = [.. landings.Select(landing => new List<int> { start, landing })];
        List<bool> complete = [.. paths.Select(_ => false)];
        int opposing = MathAI.ToOppositeBead(MathAI.ToBead(player));
        while (complete.Contains(false))
            SearchPathBranches(paths, complete, opposing, player);
        board[start] = MathAI.ToBead(player);
        return FindTheBestPath(paths, player, start);
    }

    /// <summary>Walks the paths while the list grows, extending each incomplete one by every further capture.</summary>
    public void SearchPathBranches(List<List<int>> allPathsList, List<bool> completePath, int oppositeBead, Player player)
    {
        var board = database.Board;
        for (int i = 0; i < allPathsList.Count; i++)
        {
            if (completePath[i])
                continue;
            var path = allPathsList[i];
            var jumped = Enumerable.Range(0, path.Count - 1).Select(k => MathAI.CutBeadIndex(path[k], path[k + 1])).ToList();
            jumped.ForEach(at => board[at] = Data.Empty);
            var next = math.GetCounterRisks(path[^1], player);
            if (next.Count == 0)
            {
                completePath[i] = true;
            }
            else
            {
                for (int k = 1; k < next.Count; k++)
                {
                    allPathsList.Add([.. path, next[k]]);
                    completePath.Add(false);
                }
                path.Add(next[0]);
            }
            jumped.ForEach(at => board[at] = oppositeBead);
        }
    }

    /// <summary>
    /// The longest chain unless it ends exposed, in which case a chain back home at most one jump shorter, or any unexposed
    /// chain of the greatest length, or failing all that the least exposed of the longest.
    /// </summary>
    public BestPathInfo FindTheBestPath(List<List<int>> allPathsList, Player player, int startFrom)
    {
        var risks = allPathsList.Select(path => math.GetRisks(path[^2], path[^1], player, PositionBy.CUT)).ToList();
        BestPathInfo Chosen(int index) => new(allPathsList[index], risks[index]);
        if (allPathsList.Count == 1)
            return Chosen(0);

        var indexes = Enumerable.Range(0, allPathsList.Count).ToList();
        int maxLen = allPathsList.Max(path => path.Count);
        var home = indexes.Where(i => allPathsList[i][^1] == startFrom).ToList();
        var longest = indexes.Where(i => allPathsList[i].Count == maxLen).ToList();
        int Risk(int i) => risks[i].Count / 2;

        if (home.Count > 0)
        {
            int maxHomeLen = home.Max(i => allPathsList[i].Count);
            if (maxHomeLen + 1 >= maxLen)
            {
                if (maxHomeLen < maxLen && longest.Where(i => Risk(i) == 0).Select(i => (int?)i).FirstOrDefault() is { } safeLongest)
                    return Chosen(safeLongest);
                if (home.Where(i => allPathsList[i].Count == maxHomeLen && Risk(i) == 0).Select(i => (int?)i).FirstOrDefault() is { } safeHome)
                    return Chosen(safeHome);
            }
        }
        if (longest.Where(i => Risk(i) == 0).Select(i => (int?)i).FirstOrDefault() is { } safe)
            return Chosen(safe);
        return Chosen(longest.MinBy(Risk));
    }

    /// <summary>A quiet move or a safe capture whose origin is exposed gets its final grade.</summary>
    private void Pass1(MovePoint point, Player player)
    {
        bool isCandidate = point.mType == MoveType.NORMAL
            || point is { mType: MoveType.GOOD, mAction: BeadAction.CUT, mAfterMove: AfterMove.SAFE };
        if (!isCandidate || math.IsSafeEmptyPointForCut(point.mFrom, player))
            return;
        var board = database.Board;
        int own = MathAI.ToBead(player), opposing = MathAI.ToOppositeBead(own);
        bool isBlunder = Data.wayCutFrom[point.mFrom].Any(t => board[t] == opposing
            && board[MathAI.CutBeadIndex(point.mFrom, t)] == own && math.GetCounterRisks(t, Player.TOP).Count > 0);
        int gain = Data.positionalValue[point.mTo] - Data.positionalValue[point.mFrom];
        point.mType = isBlunder || gain < 0 ? MoveType.BLUNDER : gain > 0 ? MoveType.GOOD : MoveType.NORMAL;
        point.mIsDone = true;
    }

    /// <summary>A move that threatens: a capture is followed to its chain's end, a step is checked for what it uncovers.</summary>
    private void Pass2(MovePoint point, Player player, Player opponent)
    {
        if (point.mIsDone || point is not { mType: MoveType.GOOD, mAfterMove: AfterMove.COUNTER_RISK })
            return;
        if (point.mAction == BeadAction.CUT)
        {
            SetPath(point, player);
            point.mType = point.mPathInfo.mRisk == 0 ? MoveType.BEST : MoveType.UNKNOWN;
            point.mIsDone = point.mPathInfo.mRisk == 0;
        }
        else if (!math.IsSafeEmptyPointForCut(point.mFrom, opponent))
        {
            (point.mType, point.mIsDone) = (MoveType.BLUNDER, true);
        }
    }

    /// <summary>A capture against the longest chain the other side could answer with.</summary>
    private void Pass3(MovePoint point, Player player, Player opponent)
    {
        if (point.mIsDone || point is not { mAction: BeadAction.CUT, mType: MoveType.UNKNOWN or MoveType.GOOD })
            return;
        if (!point.mHasPath)
            SetPath(point, player);
        var path = point.mPathInfo.mPath;
        var risks = point.mPathInfo.mRiskList;
        var board = database.Board;
        int answer = 0;
        for (int i = 0; i + 1 < risks.Count; i += 2)
        {
            for (int k = 0; k + 1 < path.Count; k++)
                board[MathAI.CutBeadIndex(path[k], path[k + 1])] = Data.Empty;
            board[path[^1]] = MathAI.ToBead(player);
            var reply = new MovePoint { mFrom = risks[i], mTo = risks[i + 1], mType = MoveType.BEST, mAction = BeadAction.CUT };
            answer = Math.Max(answer, GetBestPathInfo(reply, opponent).mPath.Count);
            database.RestoreBoard();
        }
        int n = path.Count;
        point.mType = answer > n ? MoveType.BLUNDER
            : answer == n ? TakesTheBait(point) ? MoveType.BEST : MoveType.NORMAL
            : answer == n - 1 ? MoveType.GOOD
            : MoveType.BEST;
        point.mIsDone = true;
    }

    /// <summary>The value tables and the bait, over every candidate, final or not.</summary>
    private void Pass4(MovePoint point, Player player)
    {
        int opposing = MathAI.ToOppositeBead(MathAI.ToBead(player));
        bool isStrongMove = point is { mAction: BeadAction.MOVE, mType: MoveType.BEST or MoveType.GOOD };
        if (isStrongMove && Data.mostValuablePoints.Contains(point.mFrom))
            point.mType = Data.wayMove[point.mFrom].Any(n => database.Board[n] == opposing) ? MoveType.BLUNDER : MoveType.NORMAL;
        if (point is { mAction: BeadAction.MOVE, mType: MoveType.BEST or MoveType.GOOD } && Data.cornersPoints.Contains(point.mFrom))
            point.mType = MoveType.NORMAL;
        if (point is { mAction: BeadAction.MOVE, mType: MoveType.GOOD or MoveType.NORMAL, mTo: 12 } && point.mFrom < 10)
            point.mType = MoveType.BEST;
        if (point is { mAction: BeadAction.MOVE, mType: MoveType.GOOD or MoveType.NORMAL, mFrom: 12 })
            point.mType = MoveType.NORMAL;
        if (point.mType is MoveType.GOOD or MoveType.NORMAL
            && (Data.mostValuablePoints.Contains(point.Target) || Data.cornersPoints.Contains(point.Target)))
            point.mType = MoveType.BEST;
        if (point.mAction == BeadAction.CUT && TakesTheBait(point))
            point.mType = MoveType.BEST;
    }

    /// <summary>A step into danger that offers one bead for a better one: a bait.</summary>
    private void Pass5(MovePoint point)
    {
        if (point is not { mAction: BeadAction.MOVE, mType: MoveType.BLUNDER } || point.mTo == 22)
            return;
        var risks = math.GetRisks(point.mFrom, point.mTo, Player.TOP, PositionBy.MOVE);
        if (risks.Count == 0)
            return;
        var board = database.Board;
        for (int i = 0; i + 1 < risks.Count; i += 2)
        {
            int landing = risks[i + 1];
            if (!math.IsCutOnlyOneBead(landing, point.mTo, Player.TOP) || !RetakesFrom(landing, point.mFrom))
                return;
        }
        (point.mType, point.mIsSelectedForAggressive) = (MoveType.GOOD, true);

        bool RetakesFrom(int from, int to)
        {
            var (held20, held24) = (board[20], board[24]);
            (board[20], board[24]) = (Data.Empty, Data.Empty);
            bool retakes = math.GetRisks(from, to, Player.BOTTOM, PositionBy.CUT).Count > 0;
            (board[20], board[24]) = (held20, held24);
            return retakes;
        }
    }

    /// <summary>A step off the apex that lets a bottom bead capture one top bead and be captured back.</summary>
    private void Pass6(MovePoint? point)
    {
        if (point == null)
            return;
        var board = database.Board;
        var (held12, heldTo) = (board[12], board[point.mTo]);
        (board[12], board[point.mTo]) = (Data.Empty, Data.Top);
        var landings = Data.wayCutFrom[12].Where(t => board[t] == Data.Bottom && board[MathAI.CutBeadIndex(12, t)] == Data.Top).ToList();
        bool isBait = landings.Count > 0 && landings.All(t =>
            math.IsCutOnlyOneBead(12, MathAI.CutBeadIndex(t, 12), Player.TOP) && math.GetRisks(t, 12, Player.BOTTOM, PositionBy.CUT).Count > 0);
        (board[point.mTo], board[12]) = (heldTo, held12);
        if (isBait)
            (point.mType, point.mIsSelectedForAggressive) = (MoveType.GOOD, true);
    }

    private bool TakesTheBait(MovePoint point) =>
        memory.mIsLastMoveAggressive && MathAI.CutBeadIndex(point.mFrom, point.mTo) == memory.mAggressiveMoveFrom
        && !Data.mostValuablePoints.Contains(point.mFrom);

    private void SetPath(MovePoint point, Player player)
    {
        point.mPathInfo = GetBestPathInfo(point, player);
        point.mHasPath = true;
    }
}
