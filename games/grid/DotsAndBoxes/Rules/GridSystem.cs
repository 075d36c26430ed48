namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Where boxes and dots lie, measured from the middle of the board, and which of them a point means.</summary>
/// <param name="mMinimumMargin">The room left over, on both sides together, when the grid is fitted into the target size.</param>
public sealed record GridSystem(int mRow, int mColumn, Vector2 mTargetSize, Vector2 mMinimumMargin)
{
    public float CellSize { get; } = Math.Min((mTargetSize.X - mMinimumMargin.X) / mColumn, (mTargetSize.Y - mMinimumMargin.Y) / mRow);

    public Vector2 DotPosition(Location dot) => new Vector2(dot.Column - mColumn / 2f, mRow / 2f - dot.Row) * CellSize;

    public Vector2 BoxPosition(Location box) => DotPosition(box) + new Vector2(CellSize, -CellSize) / 2;

    public Vector2 LinePosition(BLTurnData side) => (DotPosition(side.Dots.First) + DotPosition(side.Dots.Second)) / 2;

    public Location GetNearestDot(Vector2 point) => Nearest(point, mRow + 1, mColumn + 1);

    public Location GetNearestBox(Vector2 point) => Nearest(point, mRow, mColumn);

    /// <summary>The side of the nearest box that lies towards the point.</summary>
    public BLTurnData GetNearestSide(Vector2 point)
    {
        var box = GetNearestBox(point);
        return new BLTurnData(box, Directions.DetectDirection(point - BoxPosition(box)));
    }

    private Location Nearest(Vector2 point, int rows, int columns) => new(
        (int)Math.Clamp(rows / 2f - point.Y / CellSize, 0, rows - 1),
        (int)Math.Clamp(columns / 2f + point.X / CellSize, 0, columns - 1));
}
