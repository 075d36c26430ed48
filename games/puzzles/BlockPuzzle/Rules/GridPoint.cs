namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>A box of the board, counted from the lower left, or a cell's offset within its piece.</summary>
public readonly record struct GridPoint(int X, int Y);
