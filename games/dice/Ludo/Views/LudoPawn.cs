namespace SubGames.BoardGames.Ludo;

/// <summary>A pawn on the board: it leaves its yard, steps from point to point, walks back when captured, and may be tapped.</summary>
public sealed class LudoPawn : Node
{
    public const float PawnHeight = 64;

    /// <summary>A moving pawn is drawn above those at rest.</summary>
    public const int MovingLayer = 20;

    private const float StepSeconds = 0.15f;
    private const float RingPulseSeconds = 0.4f;

    private readonly Image mCircleImage;
    private Action? _backMoveCallBack;
    private int _diceNumber;

    public LudoPawn(Pawn pawn, Vector2 initPosition)
    {
        mPawn = pawn;
        Name = pawn.mColorType.ToString();
        Size = new Vector2(PawnHeight / PawnLooks.Aspect, PawnHeight);
        Position = _initPosition = initPosition;
        mCircleImage = Add(new Image(LudoScene.Art["ring"], 78, 78) { Y = -16, Active = false });
        Add(new Image(PawnLooks.PawnOf(pawn.mColorType), Size.X, Size.Y) { Y = 8 });
    }

    public required BoardManager mBoard { get; init; }

    public Pawn mPawn { get; }

    /// <summary>Duration of the move out of the yard and of the last move back into it; five times this is the whole walk back.</summary>
    public float mPawnMoveSpeed { get; init; } = 0.15f;

    public int mLayerNo { get; private set; } = MovingLayer;

    public bool mInputActive { get; private set; }

    /// <summary>Steps made in the current move.</summary>
    public int mMoveCounter { get; private set; }

    /// <summary>The point reached so far in a walk back.</summary>
    public int mBackPointIndex { get; private set; }

    /// <summary>Whether it is walking, leaving its yard or going back to it.</summary>
    public bool IsMoving { get; private set; }

    private readonly Vector2 _initPosition;

    public bool IsInInitialSpot() => Vector2.DistanceSquared(Position, _initPosition) < 1e-10f;

    public void SetLayer(int layerNo)
    {
        mLayerNo = layerNo;
        mBoard.mPawnLayer.Arrive(this);
    }

    public void SetInputActive(bool isActive)
    {
        mInputActive = isActive;
        mCircleImage.KillTweens();
        if (isActive)
        {
            Scale = Vector2.One;
            (mCircleImage.Active, mCircleImage.Scale, mCircleImage.Angle) = (true, new Vector2(0.85f), 0);
            mCircleImage.ScaleTo(1.1f, RingPulseSeconds).Loop(yoyo: true);
            mCircleImage.Spin(3);
        }
        else
        {
            mCircleImage.Active = false;
            mBoard.PawnPointPositionUpdate(mPawn.mPointIndex);
        }
    }

    internal void OnPressed()
    {
        if (mInputActive)
            mBoard.PawnInput(this);
    }

    public void Move(int diceNumber)
    {
        mBoard.RemovePawn(mPawn.mPointIndex, this);
        (_diceNumber, mMoveCounter) = (diceNumber, 0);
        IsMoving = true;
        KillTweens();
        Scale = Vector2.One;
        if (mPawn.mStatus == PawnStatus.RUN)
        {
            MoveAnimation();
            return;
        }
        mPawn.mStatus = PawnStatus.RUN;
        SetLayer(MovingLayer);
        this.MoveTo(mBoard.GetPointPosition(mPawn.mPointIndex), mPawnMoveSpeed).Then(MoveAnimationEnd);
        mBoard.mPawnOutAudioClip?.Play();
    }

    private void MoveAnimation()
    {
        mBoard.ShowTrail(mPawn.mPointIndex, mPawn.mColorType);
        mPawn.Step();
        mMoveCounter++;
        SetLayer(MovingLayer);
        this.ScaleTo(1.8f, 0.03f);
        this.ScaleTo(1, 0.28f).Delay(0.03f);
        mBoard.mPawnMoveAudioClip?.Play();
        var target = mBoard.GetPointPosition(mPawn.mPointIndex);
        this.MoveTo(target, StepSeconds).Then(() =>
        {
            mBoard.UpdateMoveEffect(target);
            if (mMoveCounter >= _diceNumber || mPawn.mTotalMoveCounter > LudoLayout.MoveLimit - 1)
                MoveAnimationEnd();
            else
                MoveAnimation();
        });
    }

    private void MoveAnimationEnd()
    {
        IsMoving = false;
        if (mPawn.GetRemainingMove() <= 0)
            mPawn.mStatus = PawnStatus.HOME;
        mBoard.PawnMoveEnd(mPawn.mPointIndex, this);
    }

    /// <summary>Sends it back to its yard along the ring, in five times its move speed whatever the distance.</summary>
    public void Kill(Action callBack)
    {
        mBoard.RemovePawn(mPawn.mPointIndex, this);
        mBackPointIndex = mPawn.mPointIndex;
        mPawn.mStatus = PawnStatus.DEATH;
        _backMoveCallBack = callBack;
        mPawn.mPointIndex = mPawn.mStartPointIndex;
        KillTweens();
        Scale = Vector2.One;
        SetLayer(MovingLayer);
        IsMoving = true;
        BackMove();
        mBoard.mPawnKillAudioClip?.Play();
    }

    private void BackMove()
    {
        if (--mBackPointIndex < 0)
            mBackPointIndex = LudoLayout.LastPointIndex - 1;
        float seconds = mPawnMoveSpeed * 5 / Math.Max(1, mPawn.mTotalMoveCounter);
        this.MoveTo(mBoard.GetPointPosition(mBackPointIndex), seconds).Ease(Ease.Linear).Then(() =>
        {
            Scale = Vector2.One;
            SetLayer(MovingLayer);
            if (mBackPointIndex != mPawn.mStartPointIndex)
                BackMove();
            else
                this.MoveTo(_initPosition, mPawnMoveSpeed).Then(BackMoveEnd);
        });
    }

    private void BackMoveEnd()
    {
        mPawn.mTotalMoveCounter = 0;
        IsMoving = false;
        _backMoveCallBack?.Invoke();
    }
}
