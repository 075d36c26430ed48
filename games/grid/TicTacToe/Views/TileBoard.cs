namespace SubGames.BoardGames.TicTacToe;

/// <summary>The nine cells and the line through a winning three.</summary>
public sealed class TileBoard : Node
{
    private const float Gap = 22;
    private const float Margin = 50;
    private const float LineThickness = 40;
    private const float StraightLineLength = 800;
    private const float DiagonalLineLength = 1050;

    private readonly Image _line;

    public TileBoard(float size)
    {
        Add(new Panel(size + 2 * Margin, size + 2 * Margin + Theme.Surface.EdgeHeight) { Y = -Theme.Surface.EdgeHeight / 2 });
        float pitch = size / 3;
        mCells =
        [
            .. Enumerable.Range(0, Board.CellCount).Select(cell => Add(new TileCell(pitch - Gap)
            {
                Name = $"Cell {cell}",
                Position = new Vector2(cell % 3 - 1, 1 - cell / 3) * pitch,
                Clicked = () => CellClicked?.Invoke(cell),
            })),
        ];
        _line = Add(new Image { FillAmount = 0 });
    }

    public IReadOnlyList<TileCell> mCells { get; }

    public Action<int>? CellClicked { get; set; }

    public void ShowLine(IReadOnlyList<int> cells, Mark winner)
    {
        var matchType = Board.GetMatchType(cells);
        Log.Debug($"__ShowLine: matchType = {matchType}");
        (_line.Angle, float length) = matchType switch
        {
            MatchType.ROW => (0, StraightLineLength),
            MatchType.COL => (90, StraightLineLength),
            MatchType.DIAGONAL => (45, DiagonalLineLength),
            _ => (-45, DiagonalLineLength),
        };
        _line.Size = new Vector2(length, LineThickness);
        _line.Position = mCells[cells[1]].Position;
        _line.Sprite = new Box(winner.Swatch.Light, Box.Round) { Rim = Palette.Text, RimWidth = 7, Shadow = 12, ShadowDrop = 0 };
        _line.FillTo(1, TileCell.Duration);
        foreach (int cell in cells)
            mCells[cell].Highlight(true);
    }

    public void ResetBoard()
    {
        _line.FillTo(0, TileCell.Duration);
        foreach (var cell in mCells)
        {
            cell.SetCell(null);
            cell.Highlight(false);
        }
    }
}
