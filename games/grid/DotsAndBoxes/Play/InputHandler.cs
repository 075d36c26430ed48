namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Turns a tap or a swipe into a line. Meanwhile it shows the side under the pointer, or the free ways from a held dot.</summary>
public sealed class InputHandler(BoardManager boardManager, AI computer) : Component, IUpdatable
{
    private const float SwipeDistance = 0.3f * Canvas.PortraitUnit;

    /// <summary>Where the press began that may still draw a line.</summary>
    private Vector2? _startPos;

    public bool IsPersonToMove => boardManager.mIsMatchStarted && !computer.IsToMove;

    public bool NeedsUpdate => View.IndicatedSide != SideUnderPointer();

    private BoardView View => boardManager.mView;

    public void Update(float deltaTime) => View.IndicateSide(SideUnderPointer(), boardManager.mPlayerManager.mCurrTurn);

    protected override void OnStarted() => (View.On.Press, View.On.Drag, View.On.Release) = (OnMouseDown, OnMousePresent, OnMouseUp);

    private void OnMouseDown(Pointer pointer)
    {
        _startPos = IsPersonToMove ? pointer.Position : null;
        OnMousePresent(pointer);
    }

    private void OnMousePresent(Pointer pointer)
    {
        if (_startPos is not { } start)
            return;
        if (Vector2.Distance(start, pointer.Position) > SwipeDistance)
            OnSwipe(start, Vector2.Normalize(pointer.Position - start));
        else
            View.Highlight.HighLightNearbyDots(View.IsOnAnyDot(pointer.Position), boardManager.Board);
    }

    private void OnSwipe(Vector2 start, Vector2 way)
    {
        EndPress();
        var direction = Directions.DetectSwipe(way);
        if (direction == BLSwipeDirection.NONE)
            return;
        boardManager.SwipeDirection = direction;

        // A quick mouse is far past the threshold by the next frame; what counts is where it crossed.
        OnEndDrag(start + way * SwipeDistance);
    }

    private void OnMouseUp(Pointer pointer)
    {
        bool isTap = _startPos != null && !pointer.IsCancelled;
        EndPress();
        if (isTap)
            OnEndDrag(pointer.Position);
    }

    private void EndPress()
    {
        _startPos = null;
        View.Highlight.GetBackToDefaultColor();
    }

    private void OnEndDrag(Vector2 point)
    {
        if (View.SideAt(point) is { } side)
            boardManager.DrawLine(side);
    }

    private BLTurnData? SideUnderPointer() =>
        IsPersonToMove && World.Input.PointerFor(View) is { } point && View.SideAt(point) is { } side && boardManager.Board.IsFree(side)
            ? side
            : null;
}
