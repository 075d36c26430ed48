/*
 * Holds the pawns and points of a Ludo game and settles what happens when a pawn lands.
 * GameManager fills the yards through PawnInit; for a roll, GetPlayablePawns picks the pawns that
 * may move and remembers the colour and number. PawnInput then uses these to start the move, and
 * PawnMoveEnd settles it: home, capture or plain landing, each ending in GameManager.NextPlayer.
 * The remaining methods show the trail, halo and capture marks. Seat positions run clockwise from
 * 0 at the bottom left, and y grows upwards.
 */
namespace SubGames.BoardGames.Ludo;

/// <summary>The board: its points, the yards, every pawn, and the marks that moves leave behind.</summary>
public sealed class BoardManager : Node
{
    public const float CellSize = 66;
    public const float BoardSize = CellSize * LudoLayout.CellCount;

    private const float YardSpot = 0.95f * CellSize;

    private readonly Image mMoveEffect;
    private readonly Image mSoulAnim;
    private readonly Particles mReachParticleEffect;
    /// <summary>
    /// One slot for each point, empty until ShowTrail first needs it, after which the same image is
    /// used again.
    /// </summary>
    private readonly Image?[] _trails = new Image?[LudoLayout.PointCount];
    private readonly Node _trailLayer;
    /// <summary>
    /// Set with the dice number by GetPlayablePawns and read by PawnInput and DeactivePawns, so
    /// those two act on the latest roll asked about.
    /// </summary>
    private ColorType _currentColorType;
    private int _currentDiceNumber;

    public BoardManager()
    {
        Size = new Vector2(BoardSize);
        mBoardTrans = Add(new Image(LudoScene.Art["board"], BoardSize + 48) { Name = "Board" });
        mPoints = [.. Enumerable.Range(0, LudoLayout.PointCount).Select(index => new LudoPoint(index, PositionOfCell(LudoLayout.CellOf(index))))];
        // The trails and the halo are added before the pawn layer so that they lie beneath the
        // pawns; the capture mark and the sparkles come after it and lie above.
        _trailLayer = Add(new Node());
        mMoveEffect = Add(new Image(ShellArt.Halo, 110) { Scale = Vector2.Zero });
        mPawnLayer = Add(new PawnLayer(BoardSize));
        mSoulAnim = Add(new Image(LudoScene.Art["capture"], 120) { Active = false });
        mReachParticleEffect = Add(new Particles(Theme.Sparkles with { Life = (0.5f, 0.9f), Speed = (300, 800), Drag = 3 }));
    }

    /// <summary>The art that turns with the chosen colour. The points stay where they are.</summary>
    public Image mBoardTrans { get; }

    public PawnLayer mPawnLayer { get; }

    public IReadOnlyList<LudoPoint> mPoints { get; }

    /// <summary>Every pawn still in play, seat after seat.</summary>
    public List<LudoPawn> mPawns { get; } = [];

    public GameManager mGameManager { get; set; } = null!;

    public AudioClip? mPawnOutAudioClip { get; init; }
    public AudioClip? mPawnMoveAudioClip { get; init; }
    public AudioClip? mPawnKillAudioClip { get; init; }
    public AudioClip? mPawnDestinationReachedAudioClip { get; init; }

    /// <summary>The middle of a seat position's yard.</summary>
    public static Vector2 YardCentre(int position) =>
        new Vector2(position is 0 or 1 ? -1 : 1, position is 1 or 2 ? 1 : -1) * (4.5f * CellSize);

    /// <summary>The four spots of a yard, around its middle.</summary>
    public static Vector2 YardSpotOf(int position, int i) =>
        YardCentre(position) + new Vector2(i % 2 == 0 ? -YardSpot : YardSpot, i < 2 ? YardSpot : -YardSpot);

    /// <summary>
    /// Cell (7, 7) is the middle of the board and maps to (0, 0). Cell (0, 0), seven cells left and
    /// down, maps to (-462, -462).
    /// </summary>
    public static Vector2 PositionOfCell((int X, int Y) cell) => new((cell.X - 7) * CellSize, (cell.Y - 7) * CellSize);

    /// <summary>The colours of the seat positions when a colour is chosen: it sits bottom left, the rest follow clockwise.</summary>
    public static ColorType[] GetBoardColorType(ColorType clientColor)
    {
        // The cycle is the clockwise order of the colours. Choosing green starts at index 1 and
        // gives green, yellow, blue, red for positions 0 to 3; the remainder wraps the count
        // round.
        ColorType[] cycle = [ColorType.RED, ColorType.GREEN, ColorType.YELLOW, ColorType.BLUE];
        int first = Array.IndexOf(cycle, clientColor);
        return [.. Enumerable.Range(0, 4).Select(i => cycle[(first + i) % 4])];
    }

    public void PawnInit(int position, Player player)
    {
        // A seat that already has its four pawns is left alone, so a repeated call adds no second
        // set. The player's colour must be set beforehand, as the new pawns copy it.
        if (player.mPawns.Count == 4)
            return;
        for (int i = 0; i < 4; i++)
        {
            var pawn = mPawnLayer.AddPawn(new LudoPawn(new Pawn(player.mColorType, position), YardSpotOf(position, i)) { mBoard = this });
            pawn.SetLayer(LudoPawn.MovingLayer);
            mPawns.Add(pawn);
            player.mPawns.Add(pawn);
        }
    }

    /// <summary>
    /// The index is clamped, so a negative one gives the first point and one past the end gives the
    /// last.
    /// </summary>
    public Vector2 GetPointPosition(int pointIndex) => mPoints[Math.Clamp(pointIndex, 0, mPoints.Count - 1)].Position;

    public List<LudoPawn> GetPlayablePawns(int diceNumber, ColorType playerColorType)
    {
        (_currentColorType, _currentDiceNumber) = (playerColorType, diceNumber);
        // The rules work on the plain Pawn data; the line below maps their answer back to the
        // pawns on the board, keeping the order of mPawns.
        var playable = LudoRules.GetPlayablePawns(mPawns.Select(pawn => pawn.mPawn), diceNumber, playerColorType);
        return [.. mPawns.Where(pawn => playable.Contains(pawn.mPawn))];
    }

    /// <summary>
    /// Leaves out pawns that are not running and those at the last point, whatever their colour.
    /// </summary>
    public List<Pawn> GetOpponentPawns(Player player) =>
    [
        .. mPawns.Select(pawn => pawn.mPawn).Where(pawn =>
            pawn.mColorType != player.mColorType && pawn.mPointIndex < LudoLayout.LastPointIndex && pawn.mStatus == PawnStatus.RUN),
    ];

    public IEnumerable<LudoPawn> GetPawns(ColorType colorType) => mPawns.Where(pawn => pawn.mPawn.mColorType == colorType);

    public void ActivePawns(IEnumerable<LudoPawn> playablePawns)
    {
        foreach (var pawn in playablePawns)
            pawn.SetInputActive(true);
    }

    public void DeactivePawns()
    {
        // Goes through a copy, so a change to mPawns during the loop cannot break it.
        foreach (var pawn in GetPawns(_currentColorType).ToList())
            pawn.SetInputActive(false);
    }

    public void PawnMove(int diceNumber, LudoPawn pawn)
    {
        if (mGameManager.mIsGameOver)
            return;
        pawn.Move(diceNumber);
        SetColorMoveEffect(pawn);
    }

    public void PawnInput(LudoPawn pawn)
    {
        PawnMove(_currentDiceNumber, pawn);
        DeactivePawns();
    }

    /// <summary>
    /// Settles a landing. Whatever earns another turn must call AgainTurn before NextPlayer,
    /// because NextPlayer reads that flag to decide whether the turn moves on.
    /// </summary>
    public void PawnMoveEnd(int pointIndex, LudoPawn pawn)
    {
        var point = mPoints[pointIndex];
        point.AddPawn(pawn);
        if (pawn.mPawn.mStatus == PawnStatus.HOME)
        {
            DestinationReached(pawn);
            // DestinationReached has by now either granted another turn or taken the finished seat
            // out of the order, so NextPlayer(false) is right for both.
            mGameManager.NextPlayer(false);
            return;
        }
        if (point.GetKillPawn(pawn) is { } victim)
        {
            mGameManager.AgainTurn(true, false);
            ActivateSoul(pointIndex);
            mGameManager.NoteCapture(pawn, victim);
            // The turn goes on from Kill's callback rather than at once, so the next roll waits
            // for the captured pawn.
            victim.Kill(() => mGameManager.NextPlayer(false));
        }
        else
        {
            mGameManager.NextPlayer(false);
        }
    }

    public void RemovePawn(int pointIndex, LudoPawn pawn)
    {
        // Negative indices and the last point are skipped, so a caller need not check where the
        // pawn stood.
        if (pointIndex >= 0 && pointIndex < mPoints.Count - 1)
            mPoints[pointIndex].RemovePawn(pawn);
    }

    public void PawnPointPositionUpdate(int pointIndex) => mPoints[Math.Clamp(pointIndex, 0, mPoints.Count - 1)].PawnPosUpdate();

    private void DestinationReached(LudoPawn pawn)
    {
        mReachParticleEffect.Position = pawn.Position;
        mReachParticleEffect.Burst(40);
        var player = mGameManager.PlayerOf(pawn);
        // The pawn leaves both lists but stays in mPawnLayer, so it can still be seen and
        // GameManager can shrink it away when the seat finishes.
        player.mPawns.Remove(pawn);
        mPawns.Remove(pawn);
        // No pawn of the colour left in play means that the seat is done. Otherwise reaching home
        // earns another turn.
        if (!GetPawns(player.mColorType).Any())
            mGameManager.AddWinner(player);
        else
            mGameManager.AgainTurn(true, false);
        mPawnDestinationReachedAudioClip?.Play();
    }

    public void ShowTrail(int pointIndex, ColorType colorType)
    {
        var point = mPoints[pointIndex];
        var trail = _trails[pointIndex] ??= _trailLayer.Add(new Image(ShellArt.Halo, 84) { Position = point.Position, Active = false });
        // A trail still showing keeps its present size and opacity, so a second pawn passing soon
        // after does not make it blink.
        if (!trail.Active)
            (trail.Scale, trail.Opacity, trail.Active) = (Vector2.Zero, 1, true);
        trail.Color = PawnLooks.SwatchOf(colorType).Light;
        trail.KillTweens();
        trail.ScaleTo(1, 0.35f);
        // The fade starts at 0.3 s, just before the growth ends at 0.35 s, and the image is hidden
        // at 0.4 s, ready for reuse.
        trail.FadeTo(0, 0.1f).Delay(0.3f).Then(trail.Hide);
    }

    private void SetColorMoveEffect(LudoPawn pawn)
    {
        mMoveEffect.KillTweens();
        mMoveEffect.Color = PawnLooks.SwatchOf(pawn.mPawn.mColorType).Light;
        mMoveEffect.Scale = Vector2.Zero;
        mMoveEffect.Position = GetPointPosition(pawn.mPawn.mPointIndex);
    }

    public void UpdateMoveEffect(Vector2 pointPos)
    {
        mMoveEffect.KillTweens();
        mMoveEffect.Scale = Vector2.Zero;
        mMoveEffect.ScaleTo(1.5f, 0.3f);
        mMoveEffect.ScaleTo(0.001f, 0.2f).Delay(0.3f);
        mMoveEffect.MoveTo(pointPos, 0.3f).Then(() => mMoveEffect.Scale = Vector2.Zero);
    }

    private void ActivateSoul(int deathIndex)
    {
        // Stops an earlier capture's tweens, whose DeactivateSoul would otherwise hide the mark in
        // the middle of this one.
        mSoulAnim.KillTweens();
        (mSoulAnim.Position, mSoulAnim.Active, mSoulAnim.Scale) = (GetPointPosition(deathIndex), true, new Vector2(0.4f));
        mSoulAnim.ScaleTo(1, 0.25f).Ease(Ease.OutBack);
        mSoulAnim.MoveTo(GetPointPosition(deathIndex) + new Vector2(0, 50), 1).Ease(Ease.Linear);
        // The fade runs from 0.7 s to 1 s, so it ends together with the rise. It leaves the
        // opacity at zero, which is why the next line restores it.
        mSoulAnim.FadeTo(0, 0.3f).Delay(0.7f).Then(DeactivateSoul);
        mSoulAnim.Opacity = 1;
    }

    private void DeactivateSoul() => mSoulAnim.Active = false;
}
