namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>The board in its wooden frame: boxes, lines and dots. Its rectangle is the area that takes the pointer.</summary>
public sealed class BoardView : Node
{
    private const float BoxSizeReducer = 20;
    private const float DotSize = 45;
    private const float RippleScale = 2.5f;
    private const float IndicatorOpacity = 0.45f;

    // In cells. The stick in a line's picture runs from dot to dot; the rest is room for its glow.
    private static readonly Vector2 s_lineSize = new(1.3f, 0.3f);

    private static readonly Box s_frame = Palette.Wood.Slab(60, 16, 28);
    private static readonly Box s_bed = new(Color.Hex(0xDFBF88), 40) { Rim = Palette.Wood.Edge, RimWidth = 4 };

    private readonly Dictionary<Location, BoxManager> _boxes = [];
    private readonly Dictionary<Location, DotManager> _dots = [];
    private readonly Node _boxLayer;
    private readonly Node _dotLayer;
    private readonly Node _lines;
    private readonly Image _lineIndicator;
    private readonly DotRipple[] _fadingDots;
    private LineView? _lastSpawnedLine;

    public BoardView(GridSystem grid)
    {
        Grid = grid;
        Size = grid.mTargetSize;
        Add(new Image(s_frame) { FillsParent = true, Width = 40, Height = 40 + s_frame.EdgeHeight, Y = -s_frame.EdgeHeight / 2 });
        Add(new Image(s_bed) { FillsParent = true, Size = new Vector2(-12) });
        _boxLayer = Add(new Node());
        _lineIndicator = Add(new Image { Size = s_lineSize * grid.CellSize, Opacity = IndicatorOpacity, Active = false });
        _lines = Add(new Node());
        Highlight = Add(new DotHighlight(_dots, DotSize));
        _fadingDots = [Add(new DotRipple(DotSize)), Add(new DotRipple(DotSize))];
        _dotLayer = Add(new Node());
        Active = false;
    }

    public GridSystem Grid { get; }

    public DotHighlight Highlight { get; }

    public BLTurnData? IndicatedSide { get; private set; }

    /// <summary>Builds the boxes and dots, and shows the board. Until a match begins there is none.</summary>
    public void SetUpGrid()
    {
        foreach (var box in Location.Grid(Grid.mRow, Grid.mColumn))
            _boxes[box] = _boxLayer.Add(new BoxManager(box, Grid.CellSize - BoxSizeReducer) { Position = Grid.BoxPosition(box) });
        foreach (var dot in Location.Grid(Grid.mRow + 1, Grid.mColumn + 1))
            _dots[dot] = _dotLayer.Add(new DotManager(DotSize) { Name = $"Dot {_dots.Count}", Position = Grid.DotPosition(dot) });
        Active = true;
    }

    /// <summary>The dot under a canvas point.</summary>
    public Location? IsOnAnyDot(Vector2 point) =>
        Grid.GetNearestDot(ToLocal(point)) is var dot && _dots[dot].Contains(point) ? dot : null;

    /// <summary>The side that a canvas point stands for; none on a dot or off the board.</summary>
    public BLTurnData? SideAt(Vector2 point) =>
        Contains(point) && IsOnAnyDot(point) == null ? Grid.GetNearestSide(ToLocal(point)) : null;

    /// <summary>Shows faintly the line that a click would draw.</summary>
    public void IndicateSide(BLTurnData? side, PlayerType player)
    {
        IndicatedSide = side;
        _lineIndicator.Active = side != null;
        if (side is not { } shown)
            return;
        _lineIndicator.Sprite = PlayerArt.Of(player).FinalLine;
        (_lineIndicator.Position, _lineIndicator.Angle) = (Grid.LinePosition(shown), shown.IsHorizontal ? 0 : 90);
    }

    public void SpawnLine(BLTurnData side, PlayerType player, bool fillsBackwards)
    {
        _lastSpawnedLine?.Settle();
        _lastSpawnedLine = _lines.Add(new LineView(PlayerArt.Of(player), s_lineSize * Grid.CellSize, side.IsHorizontal, fillsBackwards));
        _lastSpawnedLine.Position = Grid.LinePosition(side);
    }

    public void AnimateDots(BLTurnData side, PlayerType player)
    {
        var color = PlayerArt.Of(player).Swatch.Main;
        _fadingDots[0].Spread(Grid.DotPosition(side.Dots.First), color, RippleScale);
        _fadingDots[1].Spread(Grid.DotPosition(side.Dots.Second), color, RippleScale);
    }

    public void ChangeBoxSprite(Location box, PlayerType owner) => _boxes[box].Claim(PlayerArt.Of(owner));
}
