namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>The preview of where a dragged piece would land.</summary>
public sealed class PieceGhostManager : Node
{
    private const float TileOpacity = 0.55f;

    private static readonly Box s_outline = new(Color.Clear, 18) { Rim = Palette.Text.WithAlpha(0.85f), RimWidth = 4 };

    /// <summary>The anchor of the preview; null when there is none.</summary>
    public GridPoint? GhostPosition { get; private set; }

    /// <summary>Takes on a piece's shape and colour, unseen as yet.</summary>
    public void InitializeGhost(PieceData piece)
    {
        HideGhostCells();
        Children.DestroyAll();
        Add(piece.mCellTransforms.Select(cell => new Image(s_outline, GridManager.mCellSize)
        {
            Position = cell.Position,
            Children = { new Image(piece.CellSprite, GridManager.mCellSize) { Opacity = TileOpacity } },
        }));
    }

    public void ShowGhostCells(GridPoint anchor)
    {
        GhostPosition = anchor;
        Position = GridManager.PlaceOf(anchor);
        Show();
    }

    public void HideGhostCells()
    {
        GhostPosition = null;
        Hide();
    }
}
