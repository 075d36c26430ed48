namespace SubGames.BoardGames.Ludo;

/// <summary>One point of the board and the pawns on it, in order of arrival, which it lays out as a stack.</summary>
public sealed class LudoPoint(int index, Vector2 position)
{
    // Offsets in world units of 192 canvas units, and the scale, for one to eight pawns.
    private static readonly (float X, float Y)[][] s_offsets =
    [
        [(0, 0)],
        [(0.08f, 0.07f), (-0.07f, -0.06f)],
        [(0.08f, -0.08f), (-0.08f, -0.08f), (0.08f, 0.06f)],
        [(0.08f, -0.08f), (-0.08f, -0.08f), (0.08f, 0.06f), (-0.08f, 0.06f)],
        [(0.12f, 0.12f), (-0.12f, -0.1f), (0.12f, -0.1f), (-0.12f, 0.12f), (0, 0)],
        [(0.14f, 0.12f), (-0.14f, -0.1f), (0.14f, -0.1f), (-0.14f, 0.12f), (0, 0.12f), (0, -0.1f)],
        [(0.14f, 0.12f), (-0.14f, -0.1f), (0.14f, -0.1f), (-0.14f, 0.12f), (0, 0.12f), (0, -0.1f), (-0.08f, 0)],
        [(0.14f, 0.12f), (-0.14f, -0.1f), (0.14f, -0.1f), (-0.14f, 0.12f), (0, 0.12f), (0, -0.1f), (-0.08f, 0), (0.08f, 0)],
    ];

    private static readonly float[] s_scales = [1, 0.7f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f];

    public const float WorldUnit = 192;

    public int mIndex { get; } = index;

    /// <summary>On the board, in canvas units.</summary>
    public Vector2 Position { get; } = position;

    public bool isStarPoint { get; } = LudoLayout.IsStar(index);

    /// <summary>Lower points are drawn over higher ones, since a pawn stands up from its point.</summary>
    public int layerNo { get; } = LudoLayout.CellCount - LudoLayout.CellOf(index).Y;

    /// <summary>How long the stack takes to settle.</summary>
    public float time { get; init; } = 0.2f;

    public List<LudoPawn> pawns { get; } = [];

    public void AddPawn(LudoPawn pawn)
    {
        pawns.Add(pawn);
        pawn.SetLayer(layerNo);
        pawn.mPawn.mIsSafePoint = isStarPoint;
        PawnPosUpdate();
    }

    public void RemovePawn(LudoPawn pawn)
    {
        if (pawns.Remove(pawn))
            PawnPosUpdate();
    }

    public LudoPawn? GetKillPawn(LudoPawn mover) =>
        LudoRules.GetKillPawn([.. pawns.Select(pawn => pawn.mPawn)], mover.mPawn, isStarPoint) is { } victim
            ? pawns.First(pawn => pawn.mPawn == victim)
            : null;

    public void PawnPosUpdate()
    {
        if (pawns.Count is 0 or > 8)
            return;
        var offsets = s_offsets[pawns.Count - 1];
        float scale = s_scales[pawns.Count - 1];
        foreach (var (pawn, offset) in pawns.Zip(offsets))
        {
            if (pawn.IsMoving)
                continue;
            pawn.MoveTo(Position + new Vector2(offset.X, offset.Y) * WorldUnit, time);
            pawn.ScaleTo(scale, time);
        }
    }
}
