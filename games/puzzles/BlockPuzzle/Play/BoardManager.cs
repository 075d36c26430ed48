namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>Offers the pieces, and sees each drop through: landing, clearing, and the test for room.</summary>
public sealed class BoardManager : Component
{
    private const float SpawnDelayStep = 0.2f;

    private int _pendingDrops;

    public required GameManager mGameManager { get; init; }
    public required GridManager mGridManager { get; init; }
    public required LineMatchEffect mLineMatchEffect { get; init; }
    public required IReadOnlyList<PieceHolder> mPieceParentList { get; init; }
    public required IReadOnlyList<PieceTemplate> mPiecesPrList { get; init; }
    public float mCellsToBoardDur { get; init; } = 0.35f;
    public float mLineMatchAnimationDur { get; init; } = 0.5f;

    public Board Board { get; } = new();

    /// <summary>The pieces that wait in the holders.</summary>
    public IEnumerable<PieceData> mPieceList => mPieceParentList.Select(holder => holder.Piece).OfType<PieceData>();

    /// <summary>No piece is landing and no line is being cleared.</summary>
    public bool IsAtRest => _pendingDrops == 0;

    /// <summary>Places a piece at the previewed anchor, or sends it back if there is none or it does not fit there.</summary>
    public void SetPieceToBoard(PieceData piece, GridPoint? ghostPosition)
    {
        var shape = piece.Shape;
        if (ghostPosition is not { } anchor || !Board.IsGhostShowable(shape, anchor))
        {
            piece.MakePieceGoBackToOriginalPosition();
            return;
        }

        _pendingDrops++;
        Board.Drop(shape, anchor);
        mGridManager.MakePieceGoToGhostPosition(piece, anchor, mCellsToBoardDur);
        piece.Destroy();
        mGameManager.mBlockFallAudioClip.Play();
        After(mCellsToBoardDur, () => CheckForMatch(shape, anchor));
        if (!mPieceList.Any())
            SetPieces();
    }

    protected override void OnStarted() => SetPieces();

    private void SetPieces()
    {
        foreach (var (index, holder) in mPieceParentList.Index())
            SpawnPiece(holder, index * SpawnDelayStep);
    }

    private void SpawnPiece(PieceHolder holder, float delay) => holder.Add(new PieceData(World.Random.Pick(mPiecesPrList))).PopIn(delay);

    private void CheckForMatch(PieceShape shape, GridPoint anchor) => OnLineMatch(Board.Land(shape, anchor));

    private void OnLineMatch(List<LineEntry> lines)
    {
        foreach (var line in lines)
        {
            mLineMatchEffect.AnimateLineDeletion(line, mLineMatchAnimationDur);
            mGridManager.DeleteRowCells(line);
        }
        mGameManager.OnLinesMatch(lines);
        After(lines.Count > 0 ? mLineMatchAnimationDur : 0, OnLineMatchAnimationComplete);
    }

    private void OnLineMatchAnimationComplete()
    {
        // A later drop may yet clear a line and make room, so only the last one decides.
        _pendingDrops--;
        if (IsAtRest && IsGameOver())
            mGameManager.GameOver();
    }

    private bool IsGameOver() => !mPieceList.Any(piece => Board.HasRoomFor(piece.Shape));
}
