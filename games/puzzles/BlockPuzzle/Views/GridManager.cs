namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The board as it is seen: the frame, the boxes and the cells that lie in them.</summary>
public sealed class GridManager : Node
{
    /// <summary>From the middle of one box to the middle of the next.</summary>
    public const float Step = 0.6f * Canvas.PortraitUnit;

    public const float mCellSize = Step - 3;

    private const float FrameSize = 1060;
    private const float ToCornerBox = (Board.Size - 1) / 2f;

    /// <summary>How many steps beyond the outer boxes a dragged piece still counts as over the board.</summary>
    private const float DragMargin = 2;

    private static readonly Box s_box = new(Color.Hex(0x171243), 16)
    {
        FadeTo = Color.Hex(0x221B5C),
        Edge = Color.Hex(0x453B9E),
        EdgeHeight = 3,
    };

    private readonly Dictionary<GridPoint, Node> _cells = [];

    public GridManager()
    {
        Add(new Image(BlockPuzzleScene.Art["board"], FrameSize));
        Add(Board.Points.Select(point => new Image(s_box, mCellSize - 4) { Name = $"{point.X} {point.Y}", Position = PlaceOf(point) }));
        Ghost = Add(new PieceGhostManager());
        CellLayer = Add(new Node());
    }

    public PieceGhostManager Ghost { get; }

    public Node CellLayer { get; }

    /// <summary>The cell that lies in each taken box, or is on its way there.</summary>
    public IReadOnlyDictionary<GridPoint, Node> Cells => _cells;

    /// <summary>A box's place in the board's own space.</summary>
    public static Vector2 PlaceOf(GridPoint point) => new Vector2(point.X - ToCornerBox, point.Y - ToCornerBox) * Step;

    public Vector2 GetGridBoxRealPosition(GridPoint point) => ToWorld(PlaceOf(point));

    /// <summary>A canvas point in steps from the lower left box.</summary>
    public Vector2 ToSteps(Vector2 world) => ToLocal(world) / Step + new Vector2(ToCornerBox);

    public bool IsDraggingPieceInGrid(PieceData piece) => piece.CornerCells.All(cell => IsInDragArea(ToSteps(cell.WorldPosition)));

    /// <summary>Takes the cells out of a piece and slides them into their boxes.</summary>
    public void MakePieceGoToGhostPosition(PieceData piece, GridPoint anchor, float duration)
    {
        foreach (var (index, cell) in piece.mCellTransforms.Index())
        {
            var box = piece.Shape.BoxOf(index, anchor);
            _cells.Add(box, cell);
            cell.KillTweens();
            cell.SetParent(CellLayer);
            cell.MoveTo(PlaceOf(box), duration);
            cell.ScaleTo(1, duration);
        }
    }

    public void DeleteRowCells(LineEntry line)
    {
        foreach (var point in line.Points)
        {
            // Where two lines cross, the first has taken the cell already.
            if (_cells.Remove(point, out var cell))
                cell.Destroy();
        }
    }

    private static bool IsInDragArea(Vector2 steps) =>
        steps is { X: >= -DragMargin and < Board.Size - 1 + DragMargin, Y: >= -DragMargin and < Board.Size - 1 + DragMargin };
}
