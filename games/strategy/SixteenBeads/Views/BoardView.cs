namespace SubGames.BoardGames.SixteenBeads;

/// <summary>
/// The wooden board with its lines and points. The square's points are a pitch apart; the triangles beyond its edges narrow
/// to their apexes so that each of their diagonals runs on straight into the square's.
/// </summary>
public sealed class BoardView : Node
{
    public const float Pitch = 165;
    public const float TrianglePitch = 110;
    private const float LineWidth = 9;
    private const float PointSize = 46;

    public BoardView()
    {
        Add(new Image(SixteenBeadsScene.Art["court"], 860, 1280));
        for (int from = 0; from < Data.boardSize; from++)
        {
            foreach (int to in Data.wayMove[from].Where(to => to > from))
                Add(new Line(PositionOf(from), PositionOf(to), LineWidth) { Color = Color.Hex(0xEBC485) });
        }
        foreach (int point in Data.Points)
            Add(new Image(SixteenBeadsScene.Art["point"], PointSize) { Position = PositionOf(point) });
        Under = Add(new Node());
    }

    /// <summary>Drawn on the board but beneath the beads: glows and arrows.</summary>
    public Node Under { get; }

    /// <summary>A point's place, from the centre of the board: point 22.</summary>
    public static Vector2 PositionOf(int index)
    {
        int row = index / 5, col = index % 5;
        return row switch
        {
            >= 2 and <= 6 => new Vector2((col - 2) * Pitch, (4 - row) * Pitch),
            1 or 7 => new Vector2((col - 2) * TrianglePitch, MathF.Sign(4 - row) * (2 * Pitch + TrianglePitch)),
            _ => new Vector2((col - 2) * 2 * TrianglePitch, MathF.Sign(4 - row) * (2 * Pitch + 2 * TrianglePitch)),
        };
    }
}
