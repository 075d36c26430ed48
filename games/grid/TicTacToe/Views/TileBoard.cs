/*
 * Draws the nine cells and the winning line, and knows nothing of turns or rules. Clicks go out
 * through CellClicked, whether or not the cell is free, and the owner answers by setting marks on
 * mCells, by Offer and by ShowLine. ResetBoard takes back the marks, the highlights and the line
 * for another round.
 */
namespace SubGames.BoardGames.TicTacToe;

/// <summary>The slate: its nine cells, and the line through a winning three.</summary>
public sealed class TileBoard : Node
{
    // From cell to cell, as in the slate's picture.
    private const float Pitch = 280;
    private const float Gap = 24;
    private const float LineThickness = 40;
    private const float StraightLineLength = 800;
    private const float DiagonalLineLength = 1050;

    // Pale enough to stand out from the marks that it strikes through.
    private const float LineTint = 0.25f;

    private readonly Image _line;

    public TileBoard()
    {
        Add(new Image(TicTacToeScene.Art["slate"], 1060, 1110) { Y = -45 });
        // The middle cell is the origin and y grows upwards: cell 5 is column 2 of row 1 and lies
        // at (280, 0). Each cell is 256 wide, which leaves the gap.
        mCells =
        [
            .. Enumerable.Range(0, Board.CellCount).Select(cell => Add(new TileCell(Pitch - Gap)
            {
                Name = $"Cell {cell}",
                Position = new Vector2(cell % 3 - 1, 1 - cell / 3) * Pitch,
                Clicked = () => HandleCellClick(cell),
            })),
        ];
        _line = Add(new Image(TicTacToeScene.Art["line"]) { FillAmount = 0 });
    }

    public IReadOnlyList<TileCell> mCells { get; }

    public Action<int>? CellClicked { get; set; }

    public void Offer(SeatLook? mark)
    {
        foreach (var cell in mCells)
            cell.Offer(mark);
    }

    /// <summary>
    /// Needs the three cells in the order that GetWinningCells gives, since the direction comes
    /// from the step between the first two and the centre from the second. For 6, 4, 2 the step is
    /// -2, so the line is a DIAGONAL, rises at 45 degrees and is centred on cell 4.
    /// </summary>
    public void ShowLine(IReadOnlyList<int> cells, SeatLook winner)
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
        _line.Color = Color.Lerp(Color.White, winner.Swatch.Light, LineTint);
        // Size, angle and place are set before the fill starts, so the line grows from nothing to
        // full length where it belongs.
        ToggleLine(true);
        foreach (int cell in cells)
            mCells[cell].Highlight(true);
    }

    public void ResetBoard()
    {
        // After a draw the fill is already 0, so this changes nothing.
        ToggleLine(false);
        foreach (var cell in mCells)
        {
            cell.SetCell(null);
            cell.Highlight(false);
        }
    }

    private void HandleCellClick(int cell)
    {
        Log.Debug($"Clicked on : Cell Row#{cell / 3} Col#{cell % 3}");
        CellClicked?.Invoke(cell);
    }

    private void ToggleLine(bool isOn) => _line.FillTo(isOn ? 1 : 0, TileCell.Duration);
}
