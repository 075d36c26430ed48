namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Turns a click on a bead and a click on an empty point, or a drag away from a bead, into a step in that direction.</summary>
public sealed class InputManager : Component
{
    private const float SwipeDistance = 0.4f * Canvas.PortraitUnit;

    private TbPointAddr? _selectedPoint;

    public required GameManager mGameManager { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required UIManager mUIManager { get; init; }

    protected override void OnStarted()
    {
        foreach (var point in mBoardManager.mAllPoints)
        {
            point.On.Press = _ => OnPointerDown(point.mPointAddr);
            point.On.Drag = OnDrag;
        }
    }

    private void OnPointerDown(TbPointAddr point)
    {
        if (!mGameManager.mIsInteractive)
            return;
        if (mGameManager.ShouldHighLight(point))
            Select(point);
        else if (_selectedPoint is { } selected && mGameManager.Board[point] == null)
            OnSwipe(selected, BoardManager.PositionOf(point) - BoardManager.PositionOf(selected));
        else
            Deselect();
    }

    // Measured from the press: seen from the bead's centre, a straight drag from its side would pass for a diagonal.
    private void OnDrag(Pointer pointer)
    {
        var gesture = pointer.Position - pointer.PressPosition;
        if (_selectedPoint is { } selected && gesture.Length() > SwipeDistance)
            OnSwipe(selected, gesture);
    }

    private void OnSwipe(TbPointAddr from, Vector2 gesture)
    {
        Deselect();
        mGameManager.MoveBead(new ThreeBeadMatchData(from, Directions.Of(gesture)));
    }

    private void Select(TbPointAddr point)
    {
        _selectedPoint = point;
        var moves = mGameManager.Board.MovesFrom(point);
        mUIManager.BlinkPoint(point);
        mBoardManager.HighLightEmptyPoints(moves.Select(move => move.To));
        mBoardManager.mLineIndicationManager.ShowLineIndication(moves);
    }

    private void Deselect()
    {
        _selectedPoint = null;
        mUIManager.StopBlinking();
        mBoardManager.ClearHighlightedPoints();
    }
}
