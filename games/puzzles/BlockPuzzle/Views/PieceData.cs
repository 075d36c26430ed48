namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>A piece from its arrival in a holder until it is placed. Its origin is its anchor.</summary>
public sealed class PieceData : Node
{
    private const float mInitPieceScale = 0.5f;
    private const float mCellDragSize = 0.9f;
    private const float mOnDragCellChangeAnimDur = 0.35f;
    private const float PopOvershoot = 0.25f;
    private const float PopDuration = 0.3f;
    private const float SettleDuration = 0.15f;

    /// <summary>Offsets count half boxes, so this lines a dragged piece up with the board.</summary>
    private const float mCellDragGap = GridManager.Step / 2;

    private readonly Vector2 mInitPiecePos;

    public PieceData(PieceTemplate template)
    {
        (Shape, CellSprite) = template;
        Position = mInitPiecePos = -PlaceOf(Shape.Pivot) * mInitPieceScale;
        Scale = Vector2.Zero;
        // A press on this goes up to the holder, so a piece can be caught on its way back.
        var extent = new Vector2(Shape.Width, Shape.Height) * GridManager.Step;
        Add(new Node { Position = PlaceOf(Shape.Pivot), Size = extent, TakesInput = true });
        mCellTransforms =
            [.. Shape.mCellsGridPos.Select(offset => Add(new Image(CellSprite, GridManager.mCellSize) { Position = PlaceOf(offset) }))];
        CornerCells = [Corner(-1, -1), Corner(1, -1), Corner(-1, 1), Corner(1, 1)];

        Node Corner(int signX, int signY) => mCellTransforms[Shape.GetCornerCell(signX, signY)];
    }

    public PieceShape Shape { get; }

    public Sprite CellSprite { get; }

    public IReadOnlyList<Node> mCellTransforms { get; }

    /// <summary>The piece counts as over the board while these four are.</summary>
    public IReadOnlyList<Node> CornerCells { get; }

    public void PopIn(float delay) => Sequence().Wait(delay)
        .Append(this.ScaleTo(mInitPieceScale + PopOvershoot, PopDuration))
        .Append(this.ScaleTo(mInitPieceScale, SettleDuration));

    public void SetPieceOnDrag() => Resize(pieceScale: 1, mCellDragSize);

    public void MakePieceGoBackToOriginalPosition()
    {
        Resize(mInitPieceScale, cellScale: 1);
        this.MoveTo(mInitPiecePos, mOnDragCellChangeAnimDur);
    }

    private static Vector2 PlaceOf(GridPoint offset) => new Vector2(offset.X, offset.Y) * mCellDragGap;

    private void Resize(float pieceScale, float cellScale)
    {
        KillTweens();
        this.ScaleTo(pieceScale, mOnDragCellChangeAnimDur);
        foreach (var cell in mCellTransforms)
        {
            cell.KillTweens();
            cell.ScaleTo(cellScale, mOnDragCellChangeAnimDur);
        }
    }
}
