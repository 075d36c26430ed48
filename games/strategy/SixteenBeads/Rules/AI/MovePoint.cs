namespace SubGames.BoardGames.SixteenBeads.AI;

/// <summary>The grade of a candidate move.</summary>
public enum MoveType
{
    BEST,
    GOOD,
    NORMAL,
    BLUNDER,
    UNKNOWN,
}

/// <summary>What a candidate leaves behind.</summary>
public enum AfterMove
{
    RISK,
    COUNTER_RISK,
    SAFE,
}

/// <summary>Counts around a point after a move to it. Only the risk and the counter-risk steer the computer.</summary>
public readonly record struct PointInfo(int attack, int risk, int counterAttack, int counterDefend, int counterRisk, int grab);

/// <summary>A chain of captures, its start first, and the opposing captures that threaten the bead where it ends.</summary>
public sealed record BestPathInfo(List<int> mPath, List<int> mRiskList)
{
    public static BestPathInfo None => new([], []);

    /// <summary>How many (attacker, landing) pairs threaten the bead.</summary>
    public int mRisk => mRiskList.Count / 2;
}

/// <summary>One candidate move of the computer, with its grade.</summary>
public sealed class MovePoint
{
    public int mFrom { get; init; }
    public int mTo { get; init; }
    public MoveType mType { get; set; }
    public BeadAction mAction { get; set; }
    public AfterMove mAfterMove { get; set; }
    public BestPathInfo mPathInfo { get; set; } = BestPathInfo.None;
    public bool mHasPath { get; set; }
    public bool mIsDone { get; set; }
    public bool mIsSelectedForAggressive { get; set; }

    /// <summary>Where the bead ends: the chain's last point if it has one.</summary>
    public int Target => mHasPath && mPathInfo.mPath.Count > 0 ? mPathInfo.mPath[^1] : mTo;

    public override string ToString() => $"{mFrom}{(mAction == BeadAction.CUT ? 'x' : '-')}{mTo} {mType}";
}

/// <summary>The graded candidates, by grade; and whether no capture is worth playing, so that the choice turns to position.</summary>
public sealed record MoveReport(List<MovePoint> mBest, List<MovePoint> mGood, List<MovePoint> mNormal, List<MovePoint> mBlunder, bool mPlayAggressive)
{
    public static MoveReport Empty => new([], [], [], [], false);
}

/// <summary>The positional steps that an aggressive turn looks among.</summary>
public sealed record MovesInfo(
    List<MovePoint> mGotoRiskyEmptyPoints,
    List<MovePoint> mMustMovingOpeningPoints,
    List<MovePoint> mMoveRiskyBeadPoints,
    List<MovePoint> mGotoMostValuablePoints,
    List<MovePoint> mGotoImportantPoints)
{
    public MovesInfo() : this([], [], [], [], []) { }
}

/// <summary>
/// What the computer remembers beyond one turn and beyond one game: its last bait step, so as to take the bead that takes the
/// bait, and its generator. It lasts the whole run.
/// </summary>
public sealed class BaitMemory
{
    public bool mIsLastMoveAggressive { get; set; }
    public int mAggressiveMoveFrom { get; set; }
    public int mAggressiveMoveAt { get; set; }

    /// <summary>The one generator of the computer's random picks; given by the world that the memory belongs to.</summary>
    public Rng? Random { get; set; }
}
