namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>Drags a piece from its holder, with the preview snapping to the nearest place where it fits.</summary>
public sealed class InputHandler : Component
{
    /// <summary>How far from the piece the preview may lie, in box steps.</summary>
    private const float SnapReach = 2 * Canvas.PortraitUnit / GridManager.Step;

    private PieceData? mPiece;

    public required GameManager mGameManager { get; init; }
    public required BoardManager mBoardManager { get; init; }
    public required GridManager mGridManager { get; init; }

    private PieceGhostManager Ghost => mGridManager.Ghost;

    protected override void OnStarted()
    {
        mGameManager.Ended += () => OnMouseEndDrag(isCancelled: true);
        foreach (var holder in mBoardManager.mPieceParentList)
        {
            holder.On.Press = pointer => OnMouseBeginDrag(holder, pointer);
            holder.On.Drag = OnMouseDrag;
            holder.On.Release = pointer => OnMouseEndDrag(pointer.IsCancelled);
        }
    }

    private void OnMouseBeginDrag(PieceHolder holder, Pointer pointer)
    {
        if (mGameManager.mIsGameOver || holder.Piece == null)
            return;
        mPiece = holder.Piece;
        holder.BringToFront();
        mPiece.SetPieceOnDrag();
        Ghost.InitializeGhost(mPiece);
        // The preview waits for a drag, so that a mere click never places a piece.
        mPiece.WorldPosition = pointer.Position;
    }

    private void OnMouseDrag(Pointer pointer)
    {
        if (mPiece == null)
            return;
        mPiece.WorldPosition = pointer.Position;
        var position = mGridManager.ToSteps(pointer.Position);
        // Over a part of the board with no room nearby, the last preview stays.
        if (!mGridManager.IsDraggingPieceInGrid(mPiece))
            Ghost.HideGhostCells();
        else if (mBoardManager.Board.GetClosestBoxToPiece(mPiece.Shape, position, SnapReach) is { } anchor)
            Ghost.ShowGhostCells(anchor);
    }

    private void OnMouseEndDrag(bool isCancelled)
    {
        if (mPiece == null)
            return;
        mBoardManager.SetPieceToBoard(mPiece, isCancelled ? null : Ghost.GhostPosition);
        Ghost.HideGhostCells();
        mPiece = null;
    }
}
