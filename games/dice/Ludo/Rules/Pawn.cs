namespace SubGames.BoardGames.Ludo;

public enum PawnStatus
{
    /// <summary>In the yard, or walking back to it after a capture.</summary>
    DEATH = 0,

    /// <summary>On the board.</summary>
    RUN = 1,

    /// <summary>Finished.</summary>
    HOME = 2,
}

/// <summary>Where a pawn is in its race. The view that draws it moves it step by step.</summary>
public sealed class Pawn(ColorType colorType, int position)
{
    public ColorType mColorType { get; } = colorType;

    /// <summary>Its seat's position: 0 bottom left, then clockwise.</summary>
    public int mSeatPosition { get; } = position;

    public PawnStatus mStatus { get; set; }

    /// <summary>The point it stands on; in the yard, its start point.</summary>
    public int mPointIndex { get; set; } = LudoLayout.StartPointOf(position);

    /// <summary>Steps travelled since it left the yard, 0 to 56.</summary>
    public int mTotalMoveCounter { get; set; }

    /// <summary>Whether the point where it last stopped is a star.</summary>
    public bool mIsSafePoint { get; set; }

    public int mStartPointIndex => LudoLayout.StartPointOf(mSeatPosition);

    public int mEndPointIndex => LudoLayout.EndPointOf(mSeatPosition);

    public int mHomePointIndex => LudoLayout.HomePointOf(mSeatPosition);

    public int GetRemainingMove() => LudoLayout.MoveLimit - mTotalMoveCounter;

    /// <summary>One step along its path: it turns into its column after its end point and wraps round the ring.</summary>
    public void Step()
    {
        mPointIndex = LudoLayout.NextPoint(mPointIndex, mEndPointIndex, mHomePointIndex);
        mTotalMoveCounter++;
    }

    public override string ToString() => $"{mColorType} {mStatus} at {mPointIndex} after {mTotalMoveCounter}";
}
