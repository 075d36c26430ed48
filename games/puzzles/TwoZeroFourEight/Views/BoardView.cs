/*
 * Draws the grid and its slides. Each cell has a fixed tile, and a swipe moves spare tiles between
 * them, so the cells themselves never travel. AnimateBoxToBox starts each slide, PrintGrid ends
 * them all and shows the true values, and only then does ShowMerge pop the merged cells. Spares
 * are kept and used again, and one is free when it is inactive.
 */
namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>The board with its wells, a tile for each cell, and spare tiles that do the sliding.</summary>
public sealed class BoardView : Node
{
    private const float Gap = 21;
    private const float Frame = 14;

    private static readonly Box s_well = Theme.Well with { Radius = 34, Rim = Palette.PanelRim.WithAlpha(0.35f), RimWidth = 2 };

    private readonly List<Tile> _animatingBoxes = [];
    private readonly Node _tiles;
    private readonly float _tileSize;

    /// <param name="count">Cells in a row.</param>
    public BoardView(int count, float size, float margin)
    {
        float pitch = (size - 2 * margin) / count, middle = (count - 1) / 2f, edge = Theme.Surface.EdgeHeight;
        _tileSize = pitch - Gap;
        // The whole-number division gives the row, and row 0 is at the top. With 4 cells in 960
        // less two margins of 10 the pitch is 235, so cell 0 is at (-352.5, 352.5) and cell 6 at
        // (117.5, 117.5).
        var places = Enumerable.Range(0, count * count).Select(cell => new Vector2(cell % count - middle, middle - cell / count) * pitch);

        Add(new Image(Theme.Surface, size + 2 * Frame, size + 2 * Frame + edge) { Y = -edge / 2 });
        Add(places.Select(place => new Image(s_well, _tileSize) { Position = place }));
        _tiles = Add(new Node());
        Cells = [.. places.Select(place => _tiles.Add(new Tile(_tileSize) { Position = place }))];
    }

    public IReadOnlyList<Tile> Cells { get; }

    /// <summary>Ends every slide and redraws the cells from the grid.</summary>
    public void PrintGrid(Grid grid)
    {
        foreach (var spare in _animatingBoxes)
        {
            spare.KillTweens();
            // A value of 0 makes the spare inactive, which frees it for the next swipe.
            spare.ModifyValue(0);
        }
        for (int cell = 0; cell < Cells.Count; cell++)
            Cells[cell].ModifyValue(grid.ValueAt(cell));
    }

    public void AnimateBoxToBox(int from, int to, float duration)
    {
        var spare = GetAnimatingBox();
        // Copy the value before the cell is emptied below. It also makes the spare active, so the
        // next slide of the same swipe gets another one.
        spare.ModifyValue(Cells[from].mCurrentValue);
        spare.Position = Cells[from].Position;
        spare.MoveTo(Cells[to].Position, duration);
        Cells[from].ModifyValue(0);
    }

    /// <summary>
    /// A merge doubles a number, so half the value is what the tile showed before: a new 16 fades
    /// over from the colours of 8.
    /// </summary>
    public void ShowMerge(int cell, int value) => Cells[cell].AnimateValue(value, formerValue: value / 2);

    private Tile GetAnimatingBox()
    {
        if (_animatingBoxes.TrueForAll(spare => spare.Active))
            _animatingBoxes.Add(_tiles.Add(new Tile(_tileSize)));
        return _animatingBoxes.First(spare => !spare.Active);
    }
}
