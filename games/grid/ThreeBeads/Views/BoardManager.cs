namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The wooden board, its nine points and the six beads.</summary>
public sealed class BoardManager : Node
{
    /// <summary>How far from a point's centre a press counts. A drag must go further, or a plain click would be a move.</summary>
    public const float PointRadius = 76;

    // From point to point, as in the board's picture.
    private const float Spacing = 340;
    private const float BeadMovingDuration = 0.4f;

    private readonly Dictionary<TbPointAddr, BeadManager> _beads = [];
    private readonly Node _underBeads;

    public BoardManager()
    {
        Add(new Image(Palette.Wood.Slab(72, edge: 24, shadow: 30), 1000, 1024) { Y = -12 });
        Add(new Image(ThreeBeadsScene.Art["court"], 1000));
        _underBeads = Add(new Node());
        Selection = Add(new SelectionView());
        var beads = Add(new Node());
        foreach (var point in TbPointAddr.All)
        {
            if (Board.Start[point] is { } side)
                _beads[point] = beads.Add(new BeadManager(BeadLook.Of(side)) { Position = PositionOf(point) });
        }
        mAllPoints = TbPointAddr.All.ToDictionary(point => point, point => Add(new Node
        {
            Name = $"Point {point.mRow} {point.mCol}",
            Position = PositionOf(point),
            Size = new Vector2(2 * PointRadius),
            IsRound = true,
        }));
    }

    /// <summary>What the pointer hits at each point.</summary>
    public IReadOnlyDictionary<TbPointAddr, Node> mAllPoints { get; }

    public IReadOnlyDictionary<TbPointAddr, BeadManager> Beads => _beads;

    public SelectionView Selection { get; }

    public static Vector2 PositionOf(TbPointAddr point) => new Vector2(point.mCol - 1, 1 - point.mRow) * Spacing;

    public void CheckBeadsToHighLight(Func<TbPointAddr, bool> mayMove)
    {
        foreach (var (point, bead) in _beads)
            bead.mGlow.Active = mayMove(point);
    }

    public void MoveBead(ThreeBeadMatchData move, Action whenArrived)
    {
        _beads.Remove(move.From, out var bead);
        _beads[move.To] = bead!;
        bead!.HopTo(PositionOf(move.To), BeadMovingDuration).Then(whenArrived);
    }

    /// <summary>Lights a line while the bead that completes it is on its way.</summary>
    public void ShowWinningLine(TbPointAddr first, TbPointAddr last, Swatch winner)
    {
        _underBeads.Add(new Line(PositionOf(first), PositionOf(last), 64) { Color = winner.Main }).Grow(BeadMovingDuration);
        _underBeads.Add(new Line(PositionOf(first), PositionOf(last), 28) { Color = Palette.Text }).Grow(BeadMovingDuration);
    }
}
