/*
 * Chooses the computer's move for the top side. GetMove takes the graded report from Thinking, has
 * ProcessMovesAsClass sort it, and tries one source after another until one yields points: the
 * aggressive choice if the report asks for it, the three classes through HardLevelMove, and last a
 * random blunder. An empty list means that the next source is tried. Two memories outlast the
 * call: database.mLastMove, which keeps a bead from going to and fro, and BaitMemory. GetPathArray
 * writes the latter, so it may be called only for the candidate that is really played.
 */
namespace SubGames.BoardGames.SixteenBeads.AI;

/// <summary>
/// Sorts the graded candidates into three classes, a blunder list and five lists of positional steps, and picks one by a fixed
/// order of preference, at random within the group that it settles on.
/// </summary>
public sealed class Decision(Database database, MathAI math, Thinking thinking, BaitMemory memory)
{
    private const int FewBottomBeads = 6;

    private Rng Random => memory.Random ??= new Rng(0);

    /// <summary>The points that the chosen move passes through; empty if the top side has no move.</summary>
    public List<int> GetMove()
    {
        var report = thinking.GetMoveReport(Player.TOP);
        var (riskyBeads, riskyEmptyPositions) = math.GetRiskyBeads(Player.TOP);
        List<MovePoint> first = [], second = [], third = [];
        // The report's own list, not a copy: candidates judged bad while sorting join the blunders
        // already in it.
        var blunder = report.mBlunder;
        var info = new MovesInfo();
        foreach (var list in new[] { report.mBest, report.mGood, report.mNormal })
            ProcessMovesAsClass(list, riskyBeads, riskyEmptyPositions, first, second, third, blunder, info);

        List<int> move = report.mPlayAggressive ? GetAggressiveMove(info, first) : [];
        // Steps that would undo the last move are put into third by this call and the next, so the
        // third class has to be tried after both.
        if (move.Count == 0)
            move = HardLevelMove(first, third, false);
        if (move.Count == 0)
            move = HardLevelMove(second, third, false);
        if (move.Count == 0)
            move = HardLevelMove(third, third, true);
        if (move.Count == 0 && blunder.Count > 0)
            move = GetPathArray(blunder[Random.Range(0, blunder.Count)]);

        // A step from A to B is kept as [A, B]. A chain stores [0, 0], which no later step can
        // match, because its two ends differ. Without a move the old pair stays.
        if (move.Count == 2)
            database.mLastMove = [move[0], move[1]];
        else if (move.Count > 2)
            database.mLastMove = [0, 0];
        return move;
    }

    public void ProcessMovesAsClass(
        List<MovePoint> points, List<int> riskyBeads, List<int> riskyEmptyPositions,
        List<MovePoint> firstClass, List<MovePoint> secondClass, List<MovePoint> thirdClass, List<MovePoint> blunder, MovesInfo info)
    {
        int bottomBeads = math.CountBeads(Player.BOTTOM);
        foreach (var point in points)
        {
            // Captures are settled here and never enter the positional lists. One that leaves a
            // point of mostValuablePoints is first class only as a chain of more than two points,
            // and otherwise a blunder. From elsewhere, a capture not graded NORMAL is first class;
            // a NORMAL one is so only if its single jump takes a bead from such a point.
            if (point.mAction == BeadAction.CUT)
            {
                if (Data.mostValuablePoints.Contains(point.mFrom))
                    (point.mHasPath && point.mPathInfo.mPath.Count > 2 ? firstClass : blunder).Add(point);
                else if (point.mType != MoveType.NORMAL)
                    firstClass.Add(point);
                else
                    (TakesFromTheMiddleRow(point) ? firstClass : secondClass).Add(point);
                continue;
            }
            // Distance here is the difference between point numbers, not steps on the board. With
            // the cloud at 30, a step from 20 to 25 shortens it from 10 to 5 and is first class;
            // the way back is second class.
            if (bottomBeads <= FewBottomBeads)
            {
                // Few beads left below: close in on them.
                int cloud = math.GetBeadsCloud(Player.BOTTOM);
                (Math.Abs(cloud - point.mTo) < Math.Abs(cloud - point.mFrom) ? firstClass : secondClass).Add(point);
                continue;
            }
            // These two lists are filled besides the class chosen below, so one step can stand in
            // several lists. Of the branches that follow, the first that fits decides the class.
            if (Data.mostValuablePoints.Contains(point.mTo))
                info.mGotoMostValuablePoints.Add(point);
            if (Data.mustMoveInOppning.Contains(point.mFrom))
                info.mMustMovingOpeningPoints.Add(point);

            if (riskyEmptyPositions.Contains(point.mTo))
            {
                firstClass.Add(point);
                info.mGotoRiskyEmptyPoints.Add(point);
            }
            else if (riskyBeads.Contains(point.mFrom))
            {
                // With exactly one risky empty point, a step that moves a risky bead without
                // filling that point drops to third class, unless it starts from a point of
                // mustMoveInOppning.
                if (riskyEmptyPositions.Count == 1 && !Data.mustMoveInOppning.Contains(point.mFrom))
                {
                    thirdClass.Add(point);
                }
                else
                {
                    firstClass.Add(point);
                    info.mMoveRiskyBeadPoints.Add(point);
                }
            }
            else if (Data.topPlayerImportents.Contains(point.mTo))
            {
                firstClass.Add(point);
                info.mGotoImportantPoints.Add(point);
            }
            else if (point.mFrom == 12)
            {
                // From point 12, a target up to 8 makes the step third class; 9 and above make it
                // first class and important.
                if (point.mTo < 9)
                {
                    thirdClass.Add(point);
                }
                else
                {
                    firstClass.Add(point);
                    info.mGotoImportantPoints.Add(point);
                }
            }
            else
            {
                (Data.mostValuablePoints.Contains(point.mFrom) ? blunder
                    : Data.notMoveInOppning.Contains(point.mFrom) ? thirdClass
                    : secondClass).Add(point);
                // Reaching point 12 counts as important whatever class the step was given, so the
                // aggressive choice can take it even from the third class or the blunders.
                if (point.mTo == 12)
                    info.mGotoImportantPoints.Add(point);
            }
        }
    }

    /// <summary>Picks from the first non-empty group: best, good, normal, each with a chain before without; the undoing step last.</summary>
    public List<int> HardLevelMove(List<MovePoint> points, List<MovePoint> thirdClass, bool isThirdClass)
    {
        // Groups 0 and 1 are for BEST, 2 and 3 for GOOD, 4 and 5 for NORMAL, the even one of each
        // pair for candidates with a path. Group 5 also takes the undoing steps of the third
        // class, which are then drawn together with the plain normal ones.
        var groups = Enumerable.Range(0, 6).Select(_ => new List<MovePoint>()).ToArray();
        // Goes over a copy, since points and thirdClass can be the same list, as in GetMove's last
        // call.
        foreach (var point in points.ToList())
        {
            if (point.mAction == BeadAction.MOVE && UndoesLastMove(point))
            {
                if (isThirdClass)
                    groups[5].Add(point);
                else
                    thirdClass.Add(point);
                continue;
            }
            int group = point.mType switch
            {
                MoveType.BEST => 0,
                MoveType.GOOD => 2,
                MoveType.NORMAL => 4,
                _ => -1,
            };
            // A candidate with any other grade has -1 and takes no part in the draw.
            if (group >= 0)
                groups[group + (point.mHasPath ? 0 : 1)].Add(point);
        }
        return groups.FirstOrDefault(group => group.Count > 0) is { } chosen ? GetPathArray(chosen[Random.Range(0, chosen.Count)]) : [];
    }

    /// <summary>After a bait step, the capture of the bead that took it; else the best of the positional steps.</summary>
    public List<int> GetAggressiveMove(MovesInfo info, List<MovePoint> firstClass)
    {
        // Say the bait stepped from F to A. An opponent that jumps over A and lands on F now
        // stands where the bait came from, so the answer sought is a first-class capture over
        // mAggressiveMoveFrom.
        if (memory.mIsLastMoveAggressive || database.Board[memory.mAggressiveMoveAt] == Data.Empty)
        {
            var retake = firstClass.FirstOrDefault(point => math.GetPositionBy(point.mFrom, point.mTo) == PositionBy.CUT
                && MathAI.CutBeadIndex(point.mFrom, point.mTo) == memory.mAggressiveMoveFrom);
            if (retake != null)
                return GetPathArray(retake);
        }
        List<MovePoint> removed = [];
        // The order of the lists is the order of preference: the first one that yields a step
        // decides, even if a later list holds a step of higher value. The undoing step is taken
        // out before each list is judged.
        foreach (var list in new[] { info.mMoveRiskyBeadPoints, info.mGotoRiskyEmptyPoints, info.mGotoMostValuablePoints, info.mGotoImportantPoints, info.mMustMovingOpeningPoints })
        {
            RemoveRepeatedMove(list, removed);
            if (AggressiveMove(list) is { Count: > 0 } move)
                return move;
        }
        return [];
    }

    public List<int> AggressiveMove(List<MovePoint> points)
    {
        if (points.Count == 0)
            return [];
        var best = points[0];
        foreach (var point in points.Skip(1))
        {
            if (IsBetterPoint(best, point))
                best = point;
        }
        return GetPathArray(best);
    }

    /// <summary>Worth more on the value table, else further forward, else from further back.</summary>
    public static bool IsBetterPoint(MovePoint oldP, MovePoint newP)
    {
        // A value of 3 beats 2 at once. At equal values a target in row 4 beats one in row 3, and
        // with equal target rows a bead from row 2 beats one from row 3. A full tie gives false,
        // so AggressiveMove keeps the earlier candidate.
        var (oldValue, newValue) = (Data.realPositionalValue[oldP.mTo], Data.realPositionalValue[newP.mTo]);
        if (newValue != oldValue)
            return newValue > oldValue;
        if (MathAI.GetRow(newP.mTo) != MathAI.GetRow(oldP.mTo))
            return MathAI.GetRow(newP.mTo) > MathAI.GetRow(oldP.mTo);
        return MathAI.GetRow(newP.mFrom) < MathAI.GetRow(oldP.mFrom);
    }

    /// <summary>Takes out the first step that would undo the computer's last one.</summary>
    public void RemoveRepeatedMove(List<MovePoint> points, List<MovePoint> removeAt)
    {
        int index = points.FindIndex(point => point.mAction == BeadAction.MOVE && UndoesLastMove(point));
        if (index < 0)
            return;
        removeAt.Add(points[index]);
        points.RemoveAt(index);
    }

    /// <summary>The move's points; a single step or jump is remembered as a bait or as none.</summary>
    public List<int> GetPathArray(MovePoint point)
    {
        // Returns a copy of the path and leaves the bait memory as it was.
        if (point.mHasPath)
            return [.. point.mPathInfo.mPath];
        // The two bait points change only with a new bait, so they still describe the last one
        // after plain moves; GetAggressiveMove relies on that when it looks whether the bait's
        // point has become empty.
        memory.mIsLastMoveAggressive = point.mIsSelectedForAggressive;
        if (point.mIsSelectedForAggressive)
            (memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt) = (point.mFrom, point.mTo);
        return [point.mFrom, point.mTo];
    }

    /// <summary>
    /// The order within the pair does not matter: after [A, B], a step from B to A matches, and so
    /// does one from A to B.
    /// </summary>
    private bool UndoesLastMove(MovePoint point) => database.mLastMove.Contains(point.mFrom) && database.mLastMove.Contains(point.mTo);

    /// <summary>
    /// True only for a single jump whose path has exactly two points, judged by the bead jumped
    /// over and not by the landing. Longer chains give false.
    /// </summary>
    private static bool TakesFromTheMiddleRow(MovePoint point) =>
        point.mHasPath && point.mPathInfo.mPath.Count == 2
        && Data.mostValuablePoints.Contains(MathAI.CutBeadIndex(point.mPathInfo.mPath[0], point.mPathInfo.mPath[1]));
}
