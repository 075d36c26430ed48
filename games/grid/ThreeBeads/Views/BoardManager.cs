/*
 * Draws the board and keeps the map from points to beads, which starts from Board.Start and
 * changes only in MoveBead. Callers pass in the rules' answers: which beads may move, which points
 * to mark, which move to play. The markers and the arrows are cleared together, so arrows have to
 * be shown after HighLightEmptyPoints, not before it.
 */
namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The wooden board, its nine points and the six beads.</summary>
public sealed class BoardManager : Node
{
    // From point to point, as in the board's picture.
    private const float Spacing = 340;
    private const float MarkerSize = 130;

    private readonly Dictionary<TbPointAddr, BeadManager> _beads = [];

    public BoardManager()
    {
        Add(new Image(Palette.Wood.Slab(72, edge: 24, shadow: 30), 1000, 1024) { Y = -12 });
        Add(new Image(ThreeBeadsScene.Art["court"], 1000));
        mLineIndicationManager = Add(new LineIndicationManager());
        mEmptyPointers = [.. Enumerable.Range(0, 3).Select(_ => new Image(ThreeBeadsScene.Art["marker"], MarkerSize) { Active = false })];
        Add(mEmptyPointers);
        UnderBeads = Add(new Node());
        SetUpBeads(Add(new Node()));
        mAllPoints = [.. TbPointAddr.All.Select(address => Add(new Point(address)))];
    }

    public float mBeadMovingDuration { get; init; } = 0.4f;

    public LineIndicationManager mLineIndicationManager { get; }

    /// <summary>A marker for each of the three points that are always empty.</summary>
    public IReadOnlyList<Image> mEmptyPointers { get; }

    /// <summary>Holds what is drawn on the board but beneath the beads.</summary>
    public Node UnderBeads { get; }

    /// <summary>Row by row.</summary>
    public IReadOnlyList<Point> mAllPoints { get; }

    public IReadOnlyDictionary<TbPointAddr, BeadManager> Beads => _beads;

    /// <summary>
    /// The board's centre is the origin and y grows upwards, so row 0, column 0 lies at (-340, 340)
    /// and row 1, column 2 at (340, 0).
    /// </summary>
    public static Vector2 PositionOf(TbPointAddr point) => new Vector2(point.mCol - 1, 1 - point.mRow) * Spacing;

    public void CheckBeadsToHighLight(Func<TbPointAddr, bool> mayMove)
    {
        foreach (var (point, bead) in _beads)
            bead.Highlight(mayMove(point));
    }

    public void HighLightEmptyPoints(IEnumerable<TbPointAddr> points)
    {
        ClearHighlightedPoints();
        // Zip stops at the shorter list, so a selection with fewer than three targets leaves the
        // other markers hidden.
        foreach (var (point, marker) in points.Zip(mEmptyPointers))
            (marker.Position, marker.Active) = (PositionOf(point), true);
    }

    public void ClearHighlightedPoints()
    {
        foreach (var marker in mEmptyPointers)
            marker.Hide();
        mLineIndicationManager.HideLineIndication();
    }

    /// <summary>
    /// The map changes at once and the picture follows: while the bead slides, Beads already has it
    /// at its new point. There must be a bead on move.From, and whenArrived runs only after the
    /// slide.
    /// </summary>
    public void MoveBead(ThreeBeadMatchData move, Action whenArrived)
    {
        _beads.Remove(move.From, out var bead);
        _beads[move.To] = bead!;
        bead!.MoveTo(PositionOf(move.To), mBeadMovingDuration).Then(whenArrived);
    }

    private void SetUpBeads(Node holder)
    {
        foreach (var point in TbPointAddr.All)
        {
            // Points that are empty at the start yield null and get no bead; the side's number
            // picks its look.
            if (Board.Start[point] is { } side)
                _beads[point] = holder.Add(new BeadManager(ThreeBeadsScene.Looks[(int)side]) { Position = PositionOf(point) });
        }
    }
}
