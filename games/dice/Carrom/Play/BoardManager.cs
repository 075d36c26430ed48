namespace SubGames.BoardGames.Carrom;

/// <summary>The four delays with which the computer hesitates, in seconds.</summary>
public readonly record struct FakeDelayData(float mInValue, float mInitialDelayMax, float mFakeDelayMax, float mShotDelayMax);

/// <summary>
/// The board: lays out the pieces, pockets them, judges each stroke once everything rests, returns pieces after a foul, passes the
/// turn and ends the game. Everything is in the board's own units; the board node carries the physics space.
/// </summary>
public sealed class BoardManager : Component, IUpdatable, ILateUpdatable
{
    public const float BoardSize = 700;
    public const float UnitsPerMetre = 128;
    public const float MinHaltVelocity = 0.0001f;
    public const float Damping = 1.5f;
    public const float DiscBounce = 0.9f;
    public const float FrameBounce = 0.8f;
    public const float StopSpeed = 0.05f;

    /// <summary>
    /// Solver steps in each fixed step. At full force the striker moves 10 units a step, well under a piece's radius, so more steps
    /// buy nothing but time, and the striker needs no continuous collision with the pieces either.
    /// </summary>
    public const int Substeps = 4;
    public const string PawnLayer = "pawn";
    public const string PottedLayer = "pottedpawn";
    public const string PawnPotTag = "CarromPawnPot";
    public const string StrikerPotTag = "CarromStrikerPot";
    public const string SidesTag = "sides";

    private readonly List<Pawn> _allPawns = [];
    private readonly List<Pawn> _lastTurnPots = [];
    private readonly List<Vector2> _allPawnPosList = [];
    private readonly Timer _aiShotTimer = new();
    private readonly Timer _aiShotFakerTimer = new();
    private readonly Timer _playerShotTimer = new();
    private float _timePassedAfterStrike;
    private float _strikerTouchThreshold;
    private float _pawnTouchThreshold;
    private float _absStrikeBoundary;
    private bool _isValidPot;
    private bool _isStrikingComplete;

    public required StrikerManager mStrikerManager { get; init; }

    public required Func<Pawn> mPawnPrefab { get; init; }

    /// <summary>The four pockets, in the order of <see cref="PotType"/>.</summary>
    public required IReadOnlyList<Node> mAllPotTransforms { get; init; }

    public required Node mPottedPawnHolderTrans { get; init; }

    /// <summary>The layout origin: the parent of every piece on the board.</summary>
    public required Node mMidPosTrans { get; init; }

    public required Node mStrikerParentTrans { get; init; }

    public required FakeDelayData mFakeDelayData { get; init; }

    public float mBoardWidth { get; init; } = 50;

    public int mMinStrikeStrength { get; init; } = 350;

    public int mMaxStrikeStrength { get; init; } = 700;

    public CarromPlayer[] mPlayers { get; private set; } = [];

    public CarromPlayer? mCurrentPlayer { get; private set; }

    public RedCoverType mRedCoverStatus { get; private set; }

    public CarromGameType mGameType { get; private set; }

    public int _currentPlayerID { get; private set; } = -1;

    public bool _isGameOver { get; private set; }

    public bool IsStrokeInFlight => _isStrikingComplete;

    public bool IsStarted => mPlayers.Length > 0;

    /// <summary>The computer's stroke has been requested and not yet struck.</summary>
    public bool IsComputerActing => _aiShotFakerTimer.mIsRunning || _aiShotTimer.mIsRunning || _isComputerMoving;

    private bool _isComputerMoving;

    public IReadOnlyList<Pawn> GetAllPawns() => _allPawns;

    public IReadOnlyList<Pawn> LastTurnPots => _lastTurnPots;

    public IReadOnlyList<Vector2> mAllPawnPosList => _allPawnPosList;

    public float StrikerTouchThreshold => _strikerTouchThreshold;

    public float PawnTouchThreshold => _pawnTouchThreshold;

    public Action<CarromPlayer>? OnTurnChange { get; set; }

    public Action<CarromGameType, int>? OnRedPot { get; set; }

    public Action<CarromGameType, int>? OnRedCovered { get; set; }

    public Action<CarromGameType, int>? OnRedCoverFailed { get; set; }

    public Action<CarromGameType, int>? OnFoul { get; set; }

    public Action<CarromGameType, int>? OnGameOver { get; set; }

    public Action<CarromGameType>? OnStrikerPot { get; set; }

    /// <summary>
    /// For a test that stacks the board: before the first turn, the pieces it names go to their spots, or into the pockets
    /// when the spot is null, and the red counts as covered by the seat it names, if any.
    /// </summary>
    public Func<BoardManager, (IReadOnlyList<(int Id, Vector2? Spot)> Pieces, int? RedCoveredBy)>? StackBoard { get; set; }

    /// <summary>Told once a stroke has been judged, with its verdict, before the next turn starts.</summary>
    public Action<Verdict>? OnJudged { get; set; }

    public bool NeedsUpdate => _isStrikingComplete || _aiShotTimer.mIsRunning || _aiShotFakerTimer.mIsRunning || mStrikerManager.mShouldCheckPositionValidity;

    protected override void OnStarted() => _absStrikeBoundary = Math.Abs(mStrikerManager.mBoundaryLeft);

    /// <summary>Starts a game in the chosen mode.</summary>
    public void InitBoard(CarromGameType gameType)
    {
        mGameType = gameType;
        InitBoard();
        mPlayers = [new CarromPlayer(this), new CarromPlayer(this)];
        mPlayers[0].InitPlayer(0, gameType == CarromGameType.AI_VS_AI, PawnType.WHITE);
        mPlayers[1].InitPlayer(1, gameType is CarromGameType.PVC or CarromGameType.AI_VS_AI, PawnType.BLACK);
        float strikerRadius = mStrikerManager.GetStrikerSize().X * 0.5f + 5, pawnRadius = _allPawns[0].Width * 0.5f;
        _strikerTouchThreshold = (strikerRadius + pawnRadius) * 0.9f;
        _pawnTouchThreshold = pawnRadius * 2 * 0.95f;
        Log.Debug($"__InitBoard: strikerRadius = {strikerRadius}, pawnRadius = {pawnRadius}");
        Log.Debug($"__InitBoard: _strikerTouchThreshold = {_strikerTouchThreshold}, _pawnTouchThreshold = {_pawnTouchThreshold}");
        if (StackBoard?.Invoke(this) is { } stack)
        {
            var (pieces, redCoveredBy) = stack;
            foreach (var (id, spot) in pieces)
            {
                if (spot is { } at)
                    _allPawns[id].Position = at;
                else
                    OnPawnPot(_allPawns[id]);
            }
            if (redCoveredBy is { } seat)
                (mRedCoverStatus, mPlayers[seat]._isRedCovered) = (RedCoverType.COVERED, true);
        }
        mStrikerManager.OnStrikeComplete += StrikeComplete;
        TakeTurn();
    }

    /// <summary>Lays out the nineteen pieces in their pack.</summary>
    public void InitBoard()
    {
        foreach (var (id, (spot, type)) in BoardGeometry.Pack(Pawn.ImageSize).Index())
        {
            var pawn = mMidPosTrans.Add(mPawnPrefab());
            pawn.Name = $"Pawn {id}";
            pawn.Position = spot;
            _allPawnPosList.Add(spot);
            pawn.ConvertTo(type, id);
            pawn.RegisterBoardManager(this, mAllPotTransforms);
            _allPawns.Add(pawn);
        }
    }

    public Pawn? GetPawn(int pawnId) => _allPawns.FirstOrDefault(pawn => pawn.GetPawnID() == pawnId);

    /// <param name="touchThreshold">0 for the striker's.</param>
    public bool IsCollidingAt(Vector2 pos, float touchThreshold)
    {
        float threshold = touchThreshold == 0 ? _strikerTouchThreshold : touchThreshold;
        foreach (var pawn in _allPawns)
        {
            if (!pawn.IsPot() && pawn.IsPhysicsEnabled() && Vector2.Distance(pawn.Position, pos) < threshold)
                return true;
        }
        return false;
    }

    public Vector2 SearchForValidStrikerPosition(float startPosY, out bool isValidPosFound, float? leftBoundary = null,
        float? rightBoundary = null, float? prefX = null)
    {
        if (_absStrikeBoundary == 0)
            _absStrikeBoundary = Math.Abs(mStrikerManager.mBoundaryLeft);
        return BoardGeometry.SearchSpot(_absStrikeBoundary, startPosY, spot => IsCollidingAt(spot, 0), out isValidPosFound,
            leftBoundary, rightBoundary, prefX);
    }

    /// <summary>The pieces that the computer may aim at: shown and not pocketed.</summary>
    public IReadOnlyList<PlanPiece> PlanPieces() =>
        [.. _allPawns.Where(pawn => pawn.Active && !pawn.IsPot()).Select(pawn => new PlanPiece(pawn.GetPawnID(), pawn.Position, pawn.GetPawnType()))];

    public void OnPawnPot(Pawn pawn)
    {
        if (pawn.IsPot())
            return;
        _lastTurnPots.Add(pawn);
        pawn.RegisterPot();
        pawn.SetParent(mPottedPawnHolderTrans);
        pawn.Body.Stop();
        (pawn.Color, pawn.Scale, pawn.Collider.Layer) = (Color.White.WithAlpha(0.5f), new Vector2(0.9f), PottedLayer);
        pawn.Sequence()
            .Append(pawn.ShakeAngle(0.8f, 20, 2, 90))
            .Append(pawn.ScaleTo(0, 0.3f))
            .Then(() =>
            {
                pawn.DisablePhysics();
                pawn.Hide();
            });
    }

    public void PotStriker()
    {
        Log.Debug("__PotStriker: ");
        var striker = mStrikerManager;
        striker.RegisterPot();
        striker.Halt();
        striker.SetParent(mPottedPawnHolderTrans);
        (striker.mStrikerBodyImage.Color, striker.Scale) = (Color.White.WithAlpha(0.5f), new Vector2(0.9f));
        striker.ShakeAngle(1, 2, 1, 90);
        OnStrikerPot?.Invoke(mGameType);
    }

    public void ResetStriker()
    {
        var striker = mStrikerManager;
        striker.KillTweens();
        striker.EnablePhysics();
        striker.ResetPot();
        (striker.Scale, striker.Angle) = (Vector2.One, 0);
        striker.SetParent(mStrikerParentTrans);
        striker.mStrikerBodyImage.Color = Color.White;
    }

    /// <summary>Brings a piece back to the first free spot of the pack, from the centre outwards, or to the centre when none is free.</summary>
    public void ResetPawn(int pawnId)
    {
        var spot = Vector2.Zero;
        for (int i = _allPawnPosList.Count - 3; i >= 0; i--)
        {
            if (!IsCollidingAt(_allPawnPosList[i], _pawnTouchThreshold))
            {
                spot = _allPawnPosList[i];
                break;
            }
        }
        var pawn = _allPawns[pawnId];
        pawn.KillTweens();
        pawn.EnablePhysics();
        pawn.ResetPot();
        pawn.Collider.Layer = PawnLayer;
        pawn.Position = spot;
        (pawn.Scale, pawn.Angle) = (Vector2.One, 0);
        pawn.SetParent(mMidPosTrans);
        pawn.Color = Color.White;
        pawn.Show();
    }

    public void Update(float deltaTime)
    {
        _aiShotTimer.Tick(deltaTime);
        _aiShotFakerTimer.Tick(deltaTime);
        if (mStrikerManager.mShouldCheckPositionValidity)
            mStrikerManager.ValidateStrikerPosition(!IsCollidingAt(mStrikerManager.Position, 0));
    }

    /// <summary>The end of a stroke: everything at true rest, after a second, or sooner once the striker is in a pocket.</summary>
    public void LateUpdate()
    {
        if (!_isStrikingComplete)
            return;
        _timePassedAfterStrike += World.DeltaTime;
        float sum = mStrikerManager.GetVelocityMagnitude();
        foreach (var pawn in _allPawns)
            sum += pawn.GetVelocityMagnitude() / (UnitsPerMetre * UnitsPerMetre);
        bool ended = sum < MinHaltVelocity && (_timePassedAfterStrike > 1 || mStrikerManager.IsPotted());
        if (!ended)
            return;
        (_isStrikingComplete, _timePassedAfterStrike) = (false, 0);
        if (mStrikerManager.IsPotted())
            After(0.4f, OnStrikeEnd);
        else
            OnStrikeEnd();
    }

    public void TakeTurn()
    {
        if (_isGameOver)
            return;
        if (!_isValidPot)
            _currentPlayerID = (_currentPlayerID + 1) % mPlayers.Length;
        Log.Debug($"__TakeTurn: _currentPlayerID = {_currentPlayerID}");
        mCurrentPlayer = mPlayers[_currentPlayerID];
        var striker = mStrikerManager;
        striker.CancelStriking();
        striker.mIsTakingInput = mCurrentPlayer._isAI;
        _playerShotTimer.Start();

        var spot = SearchForValidStrikerPosition(mCurrentPlayer._strikerStartPositionY, out bool found);
        striker.Position = spot;
        SpotFound = found;
        SetStrikeMeter?.Invoke(_currentPlayerID, (spot.X + _absStrikeBoundary) / (2 * _absStrikeBoundary));
        striker.ValidateStrikerPosition(!IsCollidingAt(striker.Position, 0));
        (_isValidPot, _isStrikingComplete) = (false, false);
        _lastTurnPots.Clear();
        OnTurnChange?.Invoke(mCurrentPlayer);
        Log.Debug($"__TakeTurn: mCurrentPlayer = {_currentPlayerID}");
    }

    /// <summary>Whether the turn's search found a free spot; if not, overlapping does not lock the seat this turn.</summary>
    public bool SpotFound { get; private set; }

    /// <summary>Sets a seat's slider without raising its change.</summary>
    public Action<int, float>? SetStrikeMeter { get; set; }

    /// <summary>The human has moved the slider.</summary>
    public void OnSliderMove(float percentage) => mStrikerManager.mShouldCheckPositionValidity = mCurrentPlayer is { _isAI: false };

    private void StrikeComplete()
    {
        _isStrikingComplete = true;
        _isComputerMoving = false;
        mStrikerManager.Lock();
    }

    /// <summary>Judges the stroke that has come to rest.</summary>
    public void OnStrikeEnd()
    {
        var striker = mStrikerManager;
        striker.Halt();
        foreach (var pawn in _allPawns)
        {
            pawn.UpdatePotAngles();
            pawn.OnStrikeEnd();
        }
        striker.OnEndMoving();

        var cur = mPlayers[_currentPlayerID];
        var opp = mPlayers[(_currentPlayerID + 1) % mPlayers.Length];
        bool redPotted = _lastTurnPots.Any(pawn => pawn.IsRedPawn());
        bool ownPotted = _lastTurnPots.Any(pawn => pawn.GetPawnType() == cur._myType);
        bool strikerPotted = striker.IsPotted();
        SetRemainingPawnCounts();

        var verdict = StrokeRules.Judge(new Stroke(mRedCoverStatus, redPotted, ownPotted, strikerPotted, cur._pawnLeft, opp._pawnLeft, cur._isRedCovered));
        mRedCoverStatus = verdict.Red;
        if (verdict.CoversQuietly)
            cur._isRedCovered = true;
        switch (verdict.Event)
        {
            case RedEvent.Potted:
                OnRedPot?.Invoke(mGameType, _currentPlayerID);
                break;
            case RedEvent.Covered:
                OnRedCovered?.Invoke(mGameType, _currentPlayerID);
                break;
            case RedEvent.CoverFailed:
                OnRedCoverFailed?.Invoke(mGameType, _currentPlayerID);
                break;
        }
        if (verdict.IsFoul)
        {
            foreach (bool isOpponents in verdict.Returns)
                SetFoul((isOpponents ? opp : cur)._myType, 1);
            if (strikerPotted)
                ResetStriker();
            OnFoul?.Invoke(mGameType, _currentPlayerID);
        }
        if (verdict.ReturnsRed)
            SetFoul(PawnType.RED, 0);
        if (verdict.Winner is { } winner)
        {
            _isGameOver = true;
            OnGameOver?.Invoke(mGameType, winner == 0 ? cur._playerID : opp._playerID);
        }
        SetRemainingPawnCounts();
        foreach (var seat in mPlayers)
            seat.UpdateScore();
        _isValidPot = verdict.KeepTurn;
        OnJudged?.Invoke(verdict);
        TakeTurn();
    }

    /// <summary>After a foul: the uncovered red comes back, then up to a given number of pocketed pieces of one colour, lowest first.</summary>
    public void SetFoul(PawnType pawnType, int totalCount)
    {
        if (mRedCoverStatus != RedCoverType.COVERED && _allPawns[BoardGeometry.RedPawnNum].IsPot())
            ResetPawn(BoardGeometry.RedPawnNum);
        int count = 0;
        foreach (var pawn in _allPawns)
        {
            if (pawn.IsPot() && pawn.GetPawnType() == pawnType)
            {
                ResetPawn(pawn.GetPawnID());
                count++;
            }
            if (count >= totalCount)
                break;
        }
    }

    public void SetRemainingPawnCounts()
    {
        int white = _allPawns.Count(pawn => !pawn.IsPot() && pawn.GetPawnType() == PawnType.WHITE);
        int black = _allPawns.Count(pawn => !pawn.IsPot() && pawn.GetPawnType() == PawnType.BLACK);
        foreach (var seat in mPlayers)
            seat._pawnLeft = seat._myType == PawnType.WHITE ? white : black;
    }

    /// <summary>The computer's stroke, played like a hesitating person: a pause, a wander, a slide to the spot, a pull, the strike.</summary>
    public void MakeStrikeRequest(int id, Vector2 strikerPos, Vector2 shotDirection, float strength)
    {
        if (id != _currentPlayerID)
            return;
        var delays = mFakeDelayData;
        float initial = World.Random.Range(0.8f * delays.mInitialDelayMax, delays.mInitialDelayMax);
        float fake = World.Random.Range(delays.mInValue, delays.mFakeDelayMax);
        float shot = World.Random.Range(delays.mInValue, delays.mShotDelayMax);
        _isComputerMoving = true;
        _aiShotFakerTimer.Run(initial, () =>
        {
            mStrikerManager.mShouldCheckPositionValidity = true;
            mStrikerManager.AnimateToRandomPositions(World.Random.Range(0, 3), fake);
            _aiShotTimer.Run(fake + 0.15f * shot, () => mStrikerManager.AnimateToPosition(strikerPos, 0.45f * shot,
                () => mStrikerManager.AnimateStrikerDragArea(shotDirection, () => mStrikerManager.Strike(shotDirection, strength, 0))));
        });
    }
}
