namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>One place of the tray. A press anywhere on it picks up its piece.</summary>
public sealed class PieceHolder : Node
{
    /// <summary>The piece that waits here, also while it is being dragged.</summary>
    public PieceData? Piece => Children.Count > 0 ? (PieceData)Children[0] : null;
}
