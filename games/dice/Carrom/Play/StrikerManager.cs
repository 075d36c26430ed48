/*
 * Moves, aims and strikes the one disc that both seats share. A drag passes through OnBeginDrag,
 * OnDrag and OnEndDrag, which turns the pull into a direction and force for Strike; the computer's
 * path shows the same pull through AnimateStrikerDragArea and then runs a callback.
 * StrikeImmediate makes the body dynamic and turns its collider on, after which FixedUpdate
 * watches for movement and pockets until Halt turns the collider off again. Two flags guard the
 * drag: mIsTakingInput, which blocks input while true, and _shouldDiscard, which makes a release
 * strike nothing.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>
/// The striker: placed along the seat's baseline by the slider, aimed by pressing on it and pulling back, and struck on release
/// with a force that grows with the pull. The computer drives the same disc, with the same ring, bar and glow.
/// </summary>
public sealed class StrikerManager : Node, IFixedUpdatable
{
    public const float ImageSize = 48;
    public const float ColliderRadius = 24;
    public const float HitSize = 70;
    public const float StrikerPotReach = 16;
    private const float DragAreaSize = 100;
    private const float RingTurn = 10;
    private const float WoodHitSpeed = 0.3f;

    private readonly RigidBody _rigidBody;
    private readonly Collider _circleCollider;
    private readonly Timer _strikeDelayTimer = new();
    /// <summary>
    /// Pockets the collider is touching now, filled and emptied by the contact callbacks;
    /// FixedUpdate measures the distance only to these.
    /// </summary>
    private readonly HashSet<Node> _nearPockets = [];
    private Tween? _currentMoveTween;
    private Action? _temp;
    /// <summary>
    /// Taken once in OnCreated, as every pull scales the bar from this width rather than from its
    /// current one.
    /// </summary>
    private float _directionBarDefaultWidth;

    public StrikerManager(Sprite body, Sprite ring, Sprite glow, Sprite bar, Sprite hint)
    {
        // The touch area is wider than the 48-unit disc, so a press just beside it still starts a
        // drag.
        Size = new Vector2(HitSize);
        TakesInput = true;
        _rigidBody = Add(new RigidBody { Mass = 1, LinearDamping = BoardManager.Damping, AngularDamping = BoardManager.Damping });
        _circleCollider = _rigidBody.AddCircle(ColliderRadius);
        (_circleCollider.Restitution, _circleCollider.Layer) = (BoardManager.DiscBounce, BoardManager.PawnLayer);
        _rigidBody.Entered = OnTouch;
        // No tag check is needed here, since removing a node that is not in the set does nothing.
        _rigidBody.Exited = (_, other) => _nearPockets.Remove(other.Body.Node);

        mStrikeGlow = Add(new Image(glow, ImageSize * 1.9f));
        mStrikerDragArea = Add(new Image(ring, DragAreaSize) { Scale = Vector2.Zero });
        mStrikerDirectionBar = Add(new Image(bar, 130, 22) { Pivot = new Vector2(0, 0.5f) });
        mStrikerBodyImage = Add(new Image(body, ImageSize));
        mInvalidStrikerPosHint = Add(new Image(hint, ImageSize * 1.6f) { Active = false });
        On.DragStart = pointer => OnBeginDrag();
        On.Drag = pointer => OnDrag(pointer.Position);
        On.DragEnd = pointer => OnEndDrag(pointer.Position);
    }

    public BoardManager Board { get; set; } = null!;

    public required IReadOnlyList<Color> mArrowColors { get; init; }

    public Image mStrikerDirectionBar { get; }

    public Image mStrikeGlow { get; }

    public Image mStrikerDragArea { get; }

    public Image mStrikerBodyImage { get; }

    public Image mInvalidStrikerPosHint { get; }

    /// <summary>
    /// Left end of the baseline; the right end is its mirror image, so the middle must be x = 0.
    /// </summary>
    public float mBoundaryLeft { get; init; } = -185;

    public float mMaxScaleAllowed { get; init; } = 2;

    /// <summary>
    /// Compared with the squared pull, so the full 2.25 is reached at a pull of 1.5 physics units.
    /// </summary>
    public float mMaxTouchMagnitudeAllowed { get; init; } = 2.25f;

    public float mMaxBarScaleAllowed { get; init; } = 1.5f;

    public int mMaxForceAllowed { get; init; } = 800;

    public AudioClip? mPuckHitAudioClip { get; init; }

    public AudioClip? mWoodHitAudioClip { get; init; }

    /// <summary>Raised right after each strike.</summary>
    public Action? OnStrikeComplete { get; set; }

    public bool mShouldCheckPositionValidity { get; set; }

    public bool mIsDragging { get; private set; }

    /// <summary>
    /// Works as a lock: while true, the three drag handlers return at once.
    /// </summary>
    public bool mIsTakingInput { get; set; }

    public bool _isPot { get; private set; }

    /// <summary>
    /// Set by Lock and CancelStriking and cleared only when a new drag begins, so a cancelled pull
    /// cannot strike on release.
    /// </summary>
    public bool _shouldDiscard { get; set; }

    /// <summary>
    /// Turns true once per strike, when the disc first exceeds the halt speed, and stays so until
    /// OnEndMoving.
    /// </summary>
    public bool _isStrikerMoving { get; private set; }

    public RigidBody Body => _rigidBody;

    public bool IsColliderOn => _circleCollider.Enabled;

    /// <summary>The force and direction of the last strike, for whoever watches.</summary>
    public (Vector2 Direction, float Force) LastStrike { get; private set; }

    public bool NeedsUpdate => _strikeDelayTimer.mIsRunning || _circleCollider.Enabled;

    /// <summary>Canvas units in one physics unit, in which pulls are measured.</summary>
    private static float PullUnit => Canvas.PortraitUnit;

    protected override void OnCreated()
    {
        _directionBarDefaultWidth = mStrikerDirectionBar.Width;
        Halt();
    }

    public void FixedUpdate()
    {
        _strikeDelayTimer.Tick(World.FixedStep);
        // Both sides are squared speeds in physics units, which saves a square root. The flag
        // makes the sound play once per strike, not on every step.
        if (_rigidBody.SqrSpeed / (BoardManager.UnitsPerMetre * BoardManager.UnitsPerMetre) > BoardManager.MinHaltVelocity
            && _circleCollider.Enabled && !_isStrikerMoving)
        {
            mPuckHitAudioClip?.Play();
            _isStrikerMoving = true;
        }
        foreach (var pocket in _nearPockets)
        {
            // Touching a pocket is not enough: the striker's centre must come within
            // StrikerPotReach of the pocket's. The _isPot test keeps one pot from being reported
            // twice.
            if (!_isPot && _circleCollider.Enabled && Vector2.Distance(pocket.Position, Position) < StrikerPotReach)
            {
                Board.PotStriker();
                // Leave at once, because Halt clears this set, and a set must not change while it
                // is being walked.
                break;
            }
        }
    }

    private void OnTouch(Touch touch)
    {
        if (touch.Other.Tag == BoardManager.StrikerPotTag)
            _nearPockets.Add(touch.Other.Body.Node);
        float speed = touch.ImpactSpeed / BoardManager.UnitsPerMetre;
        // The threshold applies to the squared speed, so the wood sounds above about 0.55 physics
        // units per second.
        if (touch.Other.Tag == BoardManager.SidesTag && speed * speed > WoodHitSpeed)
            mWoodHitAudioClip?.Play();
    }

    public void MoveViaSlider(float percentage)
    {
        Log.Debug("MoveViaSlider(): Called");
        Position = Position with { X = GetPosByPercentage(percentage).X };
        Log.Debug("MoveViaSlider(): End");
    }

    /// <summary>
    /// Maps 0 to 1 onto the baseline: with the left end at -185, 0.75 gives -185 + 370 * 0.75 =
    /// 92.5. The height is kept.
    /// </summary>
    public Vector2 GetPosByPercentage(float percentage) => new(mBoundaryLeft + 2 * Math.Abs(mBoundaryLeft) * percentage, Position.Y);

    /// <summary>
    /// Inverse of GetPosByPercentage: x = 92.5 gives 277.5 / 370 = 0.75.
    /// </summary>
    public float GetPercentageByPos(Vector2 pos) => (pos.X + Math.Abs(mBoundaryLeft)) / (2 * Math.Abs(mBoundaryLeft));

    public float GetLeftBoundary() => mBoundaryLeft;

    public Vector2 GetStrikerSize() => mStrikerBodyImage.Size;

    public float DirectionBarWidth
    {
        get => mStrikerDirectionBar.Width;
        set
        {
            // Zero and negative widths are ignored, and the bar keeps its last width.
            if (value > 0)
                mStrikerDirectionBar.Width = value;
        }
    }

    /// <summary>
    /// Shows the hint or the glow for the current spot and sets the input lock to match. An invalid
    /// spot also cancels a pull in progress.
    /// </summary>
    public void ValidateStrikerPosition(bool isValid)
    {
        mInvalidStrikerPosHint.Active = !isValid;
        mStrikeGlow.Active = isValid;
        // With no free spot on the whole baseline, an overlap cannot hold the seat back, or it could never strike.
        bool locks = !isValid && Board.SpotFound;
        mIsTakingInput = locks;
        if (locks)
            CancelStriking();
        // On the computer's turn the pointer stays locked out, however good the spot is.
        if (Board.mGameType == CarromGameType.PVC && Board.mCurrentPlayer?._isAI == true)
            mIsTakingInput = true;
        Log.Debug($"__ValidateStrikerPosition: _isValid = {isValid}");
        Log.Debug($"__ValidateStrikerPosition: mIsLocked = {mIsTakingInput}");
        Log.Debug("__ValidateStrikerPosition: ");
    }

    /// <summary>
    /// The discard flag outlasts Unlock, so a drag begun before the lock cannot strike if it is
    /// released after it.
    /// </summary>
    public void Lock() => (mIsTakingInput, _shouldDiscard) = (true, true);

    public void Unlock() => mIsTakingInput = false;

    public void CancelStriking()
    {
        Log.Debug("__CancelStriking: ");
        mStrikerDragArea.Scale = Vector2.Zero;
        DirectionBarWidth = _directionBarDefaultWidth;
        mStrikerDragArea.Active = mStrikerDirectionBar.Active = false;
        mStrikerDirectionBar.Opacity = 0;
        _shouldDiscard = true;
        mIsDragging = false;
    }

    /// <summary>Stops it where it is: no move, no spin, no collider, and a body that nothing pushes.</summary>
    public void Halt()
    {
        ClearCurrentTween();
        Angle = 0;
        _rigidBody.Stop();
        _rigidBody.Kind = BodyKind.Kinematic;
        _circleCollider.Enabled = false;
        // Pockets touched during the last shot must not count in the next one.
        _nearPockets.Clear();
    }

    public void EnablePhysics()
    {
        // The collider stays as it was; StrikeImmediate is what turns it on.
        _rigidBody.Kind = BodyKind.Dynamic;
        _rigidBody.Stop();
    }

    public void RegisterPot()
    {
        _rigidBody.Kind = BodyKind.Dynamic;
        _isPot = true;
    }

    public void ResetPot() => _isPot = false;

    public bool IsPotted() => _isPot;

    public void OnEndMoving() => _isStrikerMoving = false;

    /// <summary>
    /// Returns the squared speed in physics units, so compare it with squared limits such as
    /// MinHaltVelocity.
    /// </summary>
    public float GetVelocityMagnitude() => _rigidBody.SqrSpeed / (BoardManager.UnitsPerMetre * BoardManager.UnitsPerMetre);

    public void ClearCurrentTween()
    {
        _currentMoveTween?.Kill();
        _currentMoveTween = null;
    }

    public void OnTurnChange(CarromPlayer seat)
    {
        Log.Debug("__OnTurnChange: ");
        // A computer seat locks the pointer out and a human seat frees it.
        mIsTakingInput = seat._isAI;
        mStrikerDragArea.Active = mStrikerDirectionBar.Active = mStrikeGlow.Active = !seat._isAI;
        mStrikerDragArea.Scale = Vector2.Zero;
        DirectionBarWidth = _directionBarDefaultWidth;
        mStrikeGlow.Scale = Vector2.One;
        // The bar points only once there is a pull to show.
        mStrikerDirectionBar.Opacity = 0;
    }

    private void OnBeginDrag()
    {
        if (mIsTakingInput)
            return;
        _shouldDiscard = false;
        mIsDragging = true;
        mStrikerDragArea.Active = mStrikerDirectionBar.Active = mStrikeGlow.Active = true;
    }

    private void OnDrag(Vector2 pointer)
    {
        if (mIsTakingInput || !mIsDragging)
            return;
        ShowPull(pointer);
    }

    private void OnEndDrag(Vector2 pointer)
    {
        if (mIsTakingInput)
            return;
        mIsDragging = false;
        // The ring and bar are reset before the discard test, so a cancelled pull leaves nothing
        // on the screen.
        mStrikerDragArea.Scale = Vector2.Zero;
        DirectionBarWidth = _directionBarDefaultWidth;
        mStrikerDirectionBar.Opacity = 0;
        if (_shouldDiscard)
            return;
        // Points from the pointer to the striker, so pulling back shoots forward. Dividing by
        // PullUnit makes the pull independent of canvas units.
        var d = (WorldPosition - pointer) / PullUnit;
        float q = d.LengthSquared();
        // The limit is on the squared length, so pulls shorter than about 0.32 physics units do
        // not strike, and the seat may try again.
        if (q < 0.1f)
        {
            Log.Debug($"force is too small to recognize {q}");
            mStrikeGlow.Scale = Vector2.One;
            return;
        }
        // Force grows with the square of the pull: 0.75 units gives 0.5625 / 2.25 = 0.25 and a
        // force of 50 + 750 * 0.25 = 237.5, while 1.5 units or more gives the full 800.
        float t = Math.Clamp(Math.Min(q, mMaxTouchMagnitudeAllowed) / mMaxTouchMagnitudeAllowed, 0, 1);
        float force = 50 + (mMaxForceAllowed - 50) * t;
        Strike(Unit(d), force, 0);
    }

    /// <summary>The ring grows, the bar lengthens and changes colour, and the glow shrinks, as the pull from the striker grows.</summary>
    private void ShowPull(Vector2 pointer)
    {
        var d = (WorldPosition - pointer) / PullUnit;
        float r = Math.Min(d.LengthSquared(), mMaxTouchMagnitudeAllowed) / mMaxTouchMagnitudeAllowed;
        float t = Math.Clamp(r, 0, 1);
        mStrikerDragArea.Scale = new Vector2(0.65f + (mMaxScaleAllowed - 0.65f) * t);
        // The ring turns by a fixed step per call, so it spins only while the pull is being
        // updated.
        mStrikerDragArea.Angle += RingTurn;
        float f = 0.1f + (mMaxBarScaleAllowed - 0.1f) * t;
        DirectionBarWidth = _directionBarDefaultWidth * f;
        // Splits the bar's scale into equal bands, one per colour. With three colours and a limit
        // of 1.5 each band is 0.5 wide, so f = 0.8 gives ceil(1.6) - 1 = 1. The clamp allows index
        // 2, so the list needs at least three colours.
        int colour = Math.Clamp((int)MathF.Ceiling(f / (mMaxBarScaleAllowed / mArrowColors.Count)) - 1, 0, 2);
        (mStrikerDirectionBar.Color, mStrikerDirectionBar.Opacity) = (mArrowColors[colour], 1);
        var unit = Unit(d);
        // The pull is measured in world space but the bar's angle is local, so the parent's
        // rotation is taken off. The striker's own angle is left out, which holds while it is 0,
        // as Halt sets it.
        mStrikerDirectionBar.Angle = float.RadiansToDegrees(MathF.Atan2(unit.Y, unit.X)) - (Parent?.WorldAngle ?? 0);
        mStrikeGlow.Scale = new Vector2(1 - r);
    }

    public void Strike(Vector2 dir, float forceAmount, float delay)
    {
        if (delay <= 0)
        {
            StrikeImmediate(dir, forceAmount);
            return;
        }
        _strikeDelayTimer.Run(delay, () => StrikeImmediate(dir, forceAmount));
    }

    /// <summary>Pushes the striker once, as a force that acts for one physics step.</summary>
    public void StrikeImmediate(Vector2 dir, float forceAmount)
    {
        Log.Debug("__StrikeImmediate: ");
        mShouldCheckPositionValidity = false;
        // Halt leaves the body kinematic and without a collider; both must change before the push,
        // as a kinematic body does not respond to forces.
        _rigidBody.Kind = BodyKind.Dynamic;
        _circleCollider.Enabled = true;
        mStrikerDragArea.Active = mStrikerDirectionBar.Active = mStrikeGlow.Active = false;
        // Stored before OnStrikeComplete is raised, so its handlers can already read this strike.
        LastStrike = (dir, forceAmount);
        _rigidBody.AddForceForOneStep(dir * forceAmount * BoardManager.UnitsPerMetre);
        OnStrikeComplete?.Invoke();
    }

    // The computer's hand.

    public void AnimateToRandomPositions(int count, float totalTime, Action? action = null)
    {
        ClearCurrentTween();
        // With no stops to make, a move to the current place serves as a wait before the action.
        if (count == 0)
        {
            _currentMoveTween = this.MoveTo(Position, totalTime).Then(action);
            return;
        }
        var walk = Sequence();
        // One draw sets both the stop and its share of the time, so a first stop farther right
        // takes longer to reach.
        float u = World.Random.Range(0.1f, 1f);
        float duration = u * totalTime;
        walk.Append(this.MoveTo(GetPosByPercentage(u), duration).Ease(Ease.InOutQuad));
        for (int i = 1; i < count; i++)
        {
            float next = World.Random.Range(0.1f, 1f);
            duration = i == count - 1 ? duration + Math.Abs(totalTime - duration) : duration + next * totalTime;
            walk.Append(this.MoveTo(GetPosByPercentage(next), duration).Ease(Ease.InOutQuad));
        }
        _currentMoveTween = walk.Then(action);
    }

    public void AnimateToPosition(Vector2 newPos, float time, Action? action = null)
    {
        ClearCurrentTween();
        _currentMoveTween = Animate(0, 1, time, progress =>
            {
                var at = Vector2.Lerp(_moveFrom, newPos, progress);
                // Whole units on the way; the exact target is set once the move ends.
                Position = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            })
            .OnStart(() => _moveFrom = Position)
            .Then(() =>
            {
                Position = newPos;
                action?.Invoke();
            });
    }

    /// <summary>
    /// Start of the current move, read when the tween starts rather than when it is created. One
    /// field is enough, since AnimateToPosition kills the previous move first.
    /// </summary>
    private Vector2 _moveFrom;

    /// <summary>Shows a pull growing away from the shot over 1.5 s, and strikes 1 s into it.</summary>
    public void AnimateStrikerDragArea(Vector2 dir, Action onComplete)
    {
        var start = WorldPosition;
        OnBeginDragByAi();
        var unit = Unit(dir);
        // The simulated pointer moves opposite to the shot, as a player's hand would. The pull
        // goes on for half a second after the callback, unseen if that strikes, because
        // StrikeImmediate hides the ring and the bar.
        Animate(0, 1, 1.5f, progress => OnDragByAi(start - unit * mMaxScaleAllowed * PullUnit * progress));
        _temp = onComplete;
        After(1, StrikeByAi);
    }

    public void OnBeginDragByAi() => mStrikerDragArea.Active = mStrikeGlow.Active = mStrikerDirectionBar.Active = true;

    /// <summary>
    /// Skips the lock that OnDrag obeys, since that lock is on throughout the computer's turn.
    /// </summary>
    public void OnDragByAi(Vector2 point) => ShowPull(point);

    public void StrikeByAi() => _temp?.Invoke();

    /// <summary>
    /// A vector of almost no length gives zero, as normalizing a zero vector would yield NaN and
    /// spoil the angle and the force.
    /// </summary>
    private static Vector2 Unit(Vector2 v) => v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
}
