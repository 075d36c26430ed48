/*
 * Runs one seat's turn as a chain of delayed calls and tween callbacks. PlayerTurn opens the die,
 * OnDiceClick tumbles it, SetDiceNumber settles the number, and then either MovePawn starts the
 * walk or NextPlayerTurn passes control back to the GameManager. PawnMoveAnim and InPointMove call
 * themselves again as each tween ends, so a walk or a jump advances one step per callback. The
 * player and the GameManager share mIsAgainTurn, which a 1 sets and which decides whether the die
 * stays open. Init has to run before the first roll, since it sets the roll counter's limit and
 * the die's resting place.
 */
namespace SubGames.BoardGames.SnakeLudo;

/// <summary>One seat with its pawn and die: a roll, the walk, the climb or the slide, and the finish.</summary>
public sealed class Player
{
    private const float RollSeconds = 0.6f;
    private const float ShowFaceSeconds = 0.5f;
    private const float StepSeconds = 0.2f;
    /// <summary>
    /// Must stay longer than the 0.1 s that ToggleDice takes to grow the die: until then
    /// _isDiceClickable is false and the computer's one call to OnDiceClick would be refused.
    /// </summary>
    private const float AiRollDelay = 0.5f;

    private readonly GameManager mGameManager;
    /// <summary>
    /// Cells walked in the current move, counted up to mMoveLimit; both go back to 0 once the walk
    /// ends short of 100.
    /// </summary>
    private int _moveCount;
    private int _inPointIndex;
    private IReadOnlyList<Vector2> _inPointTrans = [];

    public Player(GameManager gameManager, CornerSeat seat, SnakePawn pawn)
    {
        mGameManager = gameManager;
        mSeat = seat;
        mPawn = pawn;
        mColorType = (ColorType)seat.SeatPosition;
        seat.Rolled = OnDiceClick;
    }

    public CornerSeat mSeat { get; }

    public SnakePawn mPawn { get; }

    public int mPlayerIndex => mSeat.SeatPosition;

    /// <summary>The seat's own colour, which its ribbon takes; its pawn takes the chosen one.</summary>
    public ColorType mColorType { get; }

    public ColorType mPawnColorType { get; set; }

    /// <summary>The cell the pawn stands on; 0 before it has entered.</summary>
    public int mCurrentPoint { get; private set; }

    /// <summary>The pawn has entered the board, with its first 1.</summary>
    public bool mIsTurnActive { get; private set; }

    /// <summary>Cells left to 100 at the last roll.</summary>
    public int mRemPoint { get; private set; }

    public int mMoveLimit { get; private set; }

    public int _diceNumber { get; private set; }

    public RollCounter mRolls { get; } = new();

    public bool mIsAi { get; set; }

    public bool _isPlayerFinished { get; private set; }

    /// <summary>
    /// Gates OnDiceClick for human and computer alike, whereas the seat's IsRollable stays off for
    /// a computer.
    /// </summary>
    public bool _isDiceClickable { get; private set; }

    /// <summary>Walking, climbing or sliding.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>The last roll was the computer's steered one.</summary>
    public bool WasSteered { get; private set; }

    private Die Die => mSeat.Die;

    private BoardView Board => mGameManager.mBoard;

    public void Init(Rng random)
    {
        mRolls.Init(random);
        // OnDiceEnable puts the die back here after its shake, so Init has to run while the die
        // stands at its resting place.
        Die.Home = Die.Position;
    }

    public void PlayerTurn()
    {
        mGameManager.mIsAgainTurn = false;
        if (mIsAi)
        {
            mSeat.IsRollable = false;
            mSeat.After(AiRollDelay, OnDiceClick);
        }
        ToggleDice(true);
    }

    public void OnDiceClick()
    {
        Log.Debug($"__OnDiceClick: _isDiceClickable = {_isDiceClickable}");
        if (!_isDiceClickable || _isPlayerFinished)
            return;
        // Closed at the first click, so a second one during the tumble can't schedule another
        // SetDiceNumber.
        _isDiceClickable = false;
        mSeat.IsRollable = false;
        Die.KillTweens();
        Die.Tumble(RollSeconds);
        mGameManager.StopPlayerTimer();
        mSeat.After(RollSeconds, SetDiceNumber);
    }

    /// <summary>
    /// Picks the number in order of precedence: a stacked roll, then for a computer on cells 1 to
    /// 79 a steered roll about half the time, else a plain draw. On 14 with mPlayers[0] on 20, a
    /// steered roll sees the snake on 17 and gives 3.
    /// </summary>
    private void SetDiceNumber()
    {
        var random = mGameManager.Random;
        mRemPoint = SnakeBoard.LastCell - mCurrentPoint;
        _diceNumber = random.Range(1, 7);
        WasSteered = false;
        if (mGameManager.StackRoll?.Invoke(this) is { } stacked)
        {
            _diceNumber = stacked;
        }
        else if (mIsAi && mCurrentPoint is >= 1 and <= 79)
        {
            if (random.Range(0, 10) >= 5)
            {
                _diceNumber = SnakeRules.GiveAiMove(mCurrentPoint, mGameManager.mPlayers[0].mCurrentPoint, random);
                Log.Debug($"__GiveAiMove: {_diceNumber}");
                WasSteered = true;
            }
            else
            {
                _diceNumber = random.Range(1, 7);
            }
        }
        // Comes after all the ways of picking a number, so a forced 1 overrides even a stacked or
        // steered roll, and the run of 1s counts the number that stands.
        _diceNumber = mRolls.Count(_diceNumber, random);
        // Set before the move is decided, so the first 1 both enters the pawn and walks it from 0
        // to cell 1.
        if (_diceNumber == 1)
        {
            mIsTurnActive = true;
            mGameManager.mIsAgainTurn = true;
        }
        Die.Settle();
        Die.ShowFace(_diceNumber);
        mGameManager.NoteRoll(this, _diceNumber);
        string prefix = $"__GetDiceNumber {mPlayerIndex}";
        Log.Debug($"{prefix}: _diceNumber = {_diceNumber}");
        Log.Debug($"{prefix}: mRemPoint = {mRemPoint}");
        Log.Debug($"{prefix}: _diceRollOneCount = {mRolls._diceRollOneCount}");
        Log.Debug($"{prefix}: mIsTurnActive = {mIsTurnActive}");
        Log.Debug($"oneCounter  {mRolls._diceRollOneCount}");

        // A third 1 in a row costs the move and the extra turn: the flag set above is taken back
        // and the run starts again from 0.
        if (mRolls._diceRollOneCount < 3)
        {
            // The finish needs an exact roll: on 97 there are 3 cells left, so a 4 passes the turn
            // and a 3 lands on 100.
            bool moves = mRemPoint >= _diceNumber && mIsTurnActive;
            Log.Debug($"{prefix}: {(moves ? "Move pawn" : "Go next")}");
            mSeat.After(ShowFaceSeconds, moves ? MovePawn : NextPlayerTurn);
        }
        else
        {
            mGameManager.mIsAgainTurn = false;
            mSeat.After(ShowFaceSeconds, NextPlayerTurn);
            mRolls._diceRollOneCount = 0;
        }
    }

    private void MovePawn()
    {
        if (mCurrentPoint == SnakeBoard.LastCell)
            return;
        IsMoving = true;
        mMoveLimit = _diceNumber;
        // A pawn still at 0 stands on no cell, and index -1 would throw.
        if (mCurrentPoint > 0)
        {
            Board.GetCell(mCurrentPoint - 1).RemovePlayer(mPawn);
            mPawn.KillTweens();
            mPawn.ScaleTo(1, 0.1f);
        }
        PawnMoveAnim();
    }

    /// <summary>
    /// Takes one cell per call. From 14 with a 3, three calls walk to 15, 16 and 17, and the fourth
    /// finds the limit reached and looks at the cell's type.
    /// </summary>
    private void PawnMoveAnim()
    {
        if (_moveCount < mMoveLimit && mCurrentPoint < SnakeBoard.LastCell)
        {
            mCurrentPoint++;
            _moveCount++;
            mGameManager.mPawnMoveAudioClip?.Play();
            Board.mPawnLayer.Arrive(mPawn);
            mPawn.MoveTo(Board.GetCell(mCurrentPoint - 1).Position, StepSeconds).Then(PawnMoveAnim);
            return;
        }
        // Checked before the cell's type, and without scheduling NextPlayerTurn: from here
        // OnPlayerFinish has the say.
        if (mCurrentPoint == SnakeBoard.LastCell)
        {
            FinishMovement();
            return;
        }
        (_moveCount, mMoveLimit) = (0, 0);
        var cell = Board.GetCell(mCurrentPoint - 1);
        if (cell.mCellType == CellType.NONE)
        {
            IsMoving = false;
            cell.AddPlayer(mPawn);
            mSeat.After(0.3f, NextPlayerTurn);
        }
        else
        {
            NextPointMove(cell);
        }
    }

    private void NextPointMove(SnakeCell cell)
    {
        _inPointIndex = 0;
        _inPointTrans = cell.mWaypoints;
        // The position changes before the hops are drawn, so NoteJump gets a player already on the
        // target, along with the cell it left.
        mCurrentPoint = cell.mNextPoint;
        mGameManager.NoteJump(this, cell);
        InPointMove();
    }

    /// <summary>
    /// Plays one hop of about 0.12 s per call. The ladder from 3 to 22 is some 215 units long,
    /// which makes 4 waypoints; the fifth call settles the pawn.
    /// </summary>
    private void InPointMove()
    {
        mGameManager.mPawnMoveAudioClip?.Play();
        Log.Debug($"__InPointMove: _inPointIndex = {_inPointIndex}");
        if (_inPointIndex < _inPointTrans.Count)
        {
            var waypoint = _inPointTrans[_inPointIndex++];
            mPawn.ScaleTo(1.2f, 0.02f);
            mPawn.Sequence()
                .Append(mPawn.MoveTo(waypoint + new Vector2(0, 38), 0.02f))
                .Append(mPawn.MoveTo(waypoint, 0.1f))
                .Then(InPointMove);
            mPawn.ScaleTo(1, 0.02f).Delay(0.08f);
            return;
        }
        // The landing cell isn't tested for another jump or for the finish. That holds only while
        // SnakeBoard's tables chain no jumps and end none on 100.
        IsMoving = false;
        Board.GetCell(mCurrentPoint - 1).AddPlayer(mPawn);
        mSeat.After(0.5f, NextPlayerTurn);
        _inPointIndex = 0;
    }

    private void FinishMovement()
    {
        if (!mGameManager.mPlayingPlayers.Contains(this))
            return;
        IsMoving = false;
        // Set before OnPlayerFinish, because OnDiceClick and ToggleDice(true) both refuse a
        // finished player.
        _isPlayerFinished = true;
        Log.Debug($"__FinishMovement: Player {mPlayerIndex} Finished!");
        mGameManager.OnPlayerFinish(this);
        ToggleDice(false);
        Board.GetCell(SnakeBoard.LastCell - 1).AddPlayer(mPawn);
        mGameManager.mPawnDestinationReachedAudioClip?.Play();
    }

    /// <summary>
    /// Ends a roll in either case by calling the GameManager. After a 1 the die stays on the board,
    /// blank and clickable at once; otherwise it shrinks away.
    /// </summary>
    private void NextPlayerTurn()
    {
        if (mGameManager.mIsAgainTurn)
        {
            _isDiceClickable = true;
            mSeat.IsRollable = !mIsAi;
            Die.ShowFace(Die.Blank);
            OnDiceEnable();
        }
        else
        {
            ToggleDice(false);
        }
        mGameManager.PlayerTurn();
    }

    public void ToggleDice(bool isOn)
    {
        Log.Debug($"__ToggleDice: isOn = {isOn}");
        if (!mIsAi)
            mSeat.IsRollable = isOn;
        Die.KillTweens();
        if (!isOn)
        {
            Die.ScaleTo(0, 0.25f).Then(() => Die.Active = false);
            _isDiceClickable = false;
            return;
        }
        // Stands below the closing branch, so a finished player's die can still be hidden but not
        // opened again.
        if (_isPlayerFinished)
            return;
        if (!Die.Active)
        {
            Die.Scale = Vector2.Zero;
            Die.Active = true;
            Die.ShowFace(Die.Blank);
        }
        Die.ScaleTo(1, 0.1f).Then(() =>
        {
            _isDiceClickable = true;
            OnDiceEnable();
        });
    }

    private void OnDiceEnable()
    {
        Die.Scale = Vector2.One;
        Die.ShakePosition(0.5f, 37.5f, 40, 90).Then(() => Die.Position = Die.Home);
    }

    /// <summary>Where the pawn waits before its first 1.</summary>
    public void PlaceAtStart(Vector2 position)
    {
        mPawn.Position = position;
        mPawn.Show();
    }
}
