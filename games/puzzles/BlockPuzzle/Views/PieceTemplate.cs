namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>A shape and the block that its cells are drawn with.</summary>
public sealed record PieceTemplate(PieceShape Shape, Sprite CellSprite);
