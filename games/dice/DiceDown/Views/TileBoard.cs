/*
 * Lays out a three by three grid of cells with a score pill per column and a plate for the total,
 * and passes clicks on cells on as row and column. It computes no scores: DiceController writes
 * the texts and mTotalScoreCount after each change. The cells' mDiceFace values decide whether the
 * board is full.
 */
namespace SubGames.BoardGames.DiceDown;

/// <summary>One seat's board: nine cells, each column's score and the total. Row 0 lies towards the middle of the screen.</summary>
public sealed class TileBoard : Node
{
    private const float ScoreGap = 130;

    private static readonly TextStyle s_columnScore = Theme.Number with { Size = 46 };

    /// <summary>
    /// Holds the same cells as _cellsInRowOrder, here by row and column; there, index 5 is row 1,
    /// column 2.
    /// </summary>
    private readonly TileCell[,] _cells = new TileCell[TileColUtils.Size, TileColUtils.Size];
    private readonly TileCell[] _cellsInRowOrder = new TileCell[TileColUtils.Size * TileColUtils.Size];
    private readonly Text[] _scoreRow = new Text[TileColUtils.Size];

    /// <param name="towardsMiddle">+1 when the middle of the screen lies above the board, -1 when below.</param>
    public TileBoard(Swatch swatch, int towardsMiddle)
    {
        Swatch = swatch;
        Add(new Image(swatch.Slab(radius: 44, edge: 12, shadow: 16), 3 * TileCell.Pitch + 36, 3 * TileCell.Pitch + 36));
        for (int k = 0; k < TileColUtils.Size * TileColUtils.Size; k++)
        {
            int row = k / TileColUtils.Size, col = k % TileColUtils.Size;
            // With towardsMiddle +1, row 0 of column 0 sits at (-150, 150); with -1 it sits at
            // (-150, -150), so row 0 faces the middle either way.
            _cells[row, col] = _cellsInRowOrder[k] = Add(new TileCell(row, col) { Position = new Vector2(col - 1, (1 - row) * towardsMiddle) * TileCell.Pitch });
        }
        // Beyond row 0's outer edge at 225: 225 + 65 + 18 = 308, on the side given by the sign.
        float scoreY = towardsMiddle * (1.5f * TileCell.Pitch + ScoreGap / 2 + 18);
        for (int col = 0; col < TileColUtils.Size; col++)
        {
            var pill = Add(new Image(Theme.Pill, 118, 66) { Position = new Vector2((col - 1) * TileCell.Pitch, scoreY) });
            _scoreRow[col] = pill.Add(new Text("0", s_columnScore) { Width = 110 });
        }
        var plate = Add(new StatPlate("Total", 190) { X = -395 });
        mTotalScore = plate.Figure;
        mTotalScore.Content = "(0)";
    }

    public Swatch Swatch { get; }

    public TileCell this[int row, int col] => _cells[row, col];

    /// <summary>Row 0 first.</summary>
    public IReadOnlyList<TileCell> Cells => _cellsInRowOrder;

    public IReadOnlyList<Text> mScoreRow => _scoreRow;

    public Text mTotalScore { get; }

    /// <summary>
    /// The total as a number, for comparing and for the header; it must be set together with the
    /// text of mTotalScore.
    /// </summary>
    public int mTotalScoreCount { get; set; }

    /// <summary>
    /// Goes by faces, not by die nodes, so a die still flying to its cell already counts.
    /// </summary>
    public bool IsFull => Cells.All(cell => cell.mDiceFace != TileColUtils.Empty);

    public Action<int, int>? CellClicked { get; set; }

    protected override void OnStarted()
    {
        foreach (var cell in Cells)
        {
            cell.mDiceFace = TileColUtils.Empty;
            cell.On.Click = _ => HandleCellClick(cell.Row, cell.Col);
        }
    }

    public void ResetBoard()
    {
        mTotalScore.Content = "(0)";
        mTotalScoreCount = 0;
        foreach (var text in _scoreRow)
            text.Content = "0";
        foreach (var cell in Cells)
        {
            // The face and the die node are separate records of one cell, so both have to be
            // cleared.
            cell.mDiceFace = TileColUtils.Empty;
            cell.Die?.Destroy();
        }
    }

    private void HandleCellClick(int row, int col)
    {
        Log.Debug($"Clicked on : Cell Row#{row} Col#{col}");
        CellClicked?.Invoke(row, col);
    }
}
