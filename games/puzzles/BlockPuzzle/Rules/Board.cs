namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>Which boxes are taken. A dropped piece takes its boxes at once, but counts towards a line only when it has landed.</summary>
public sealed class Board
{
    public const int Size = 8;

    /// <summary>Every box in board order: row by row from the bottom, each from the left.</summary>
    public static readonly IReadOnlyList<GridPoint> Points =
        [.. Enumerable.Range(0, Size * Size).Select(index => new GridPoint(index % Size, index / Size))];

    private readonly BoxState[,] _boxes = new BoxState[Size, Size];

    private enum BoxState { Empty, Promised, Filled }

    /// <summary>The point is a box of the board, and that box is not taken.</summary>
    public bool IsCellValidForGhost(GridPoint point) =>
        point is { X: >= 0 and < Size, Y: >= 0 and < Size } && _boxes[point.X, point.Y] == BoxState.Empty;

    /// <summary>Whether a shape fits with its anchor on a box.</summary>
    public bool IsGhostShowable(PieceShape shape, GridPoint anchor)
    {
        for (int cell = 0; cell < shape.mCellsGridPos.Count; cell++)
        {
            if (!IsCellValidForGhost(shape.BoxOf(cell, anchor)))
                return false;
        }
        return true;
    }

    public bool HasRoomFor(PieceShape shape) => Points.Any(anchor => IsGhostShowable(shape, anchor));

    /// <summary>The nearest anchor within reach at which a shape fits; the first of equals. Lengths are in box steps.</summary>
    public GridPoint? GetClosestBoxToPiece(PieceShape shape, Vector2 position, float reach)
    {
        GridPoint? closest = null;
        for (int i = 0; i < Points.Count; i++)
        {
            float distance = Vector2.Distance(new Vector2(Points[i].X, Points[i].Y), position);
            if (distance < reach && IsGhostShowable(shape, Points[i]))
                (closest, reach) = (Points[i], distance);
        }
        return closest;
    }

    public void Drop(PieceShape shape, GridPoint anchor) => Mark(shape, anchor, BoxState.Promised);

    /// <summary>Lands a dropped piece and empties the lines that it completes. Returns them, rows first.</summary>
    public List<LineEntry> Land(PieceShape shape, GridPoint anchor)
    {
        Mark(shape, anchor, BoxState.Filled);
        List<LineEntry> lines = [.. FullLines(isRow: true), .. FullLines(isRow: false)];
        foreach (var point in lines.SelectMany(line => line.Points))
            _boxes[point.X, point.Y] = BoxState.Empty;
        return lines;
    }

    private IEnumerable<LineEntry> FullLines(bool isRow) => Enumerable.Range(0, Size)
        .Select(index => new LineEntry(index, isRow))
        .Where(line => line.Points.All(point => _boxes[point.X, point.Y] == BoxState.Filled));

    private void Mark(PieceShape shape, GridPoint anchor, BoxState state)
    {
        for (int cell = 0; cell < shape.mCellsGridPos.Count; cell++)
        {
            var (x, y) = shape.BoxOf(cell, anchor);
            _boxes[x, y] = state;
        }
    }
}
