namespace SubGames.BoardGames.DiceDown;

public enum CellState
{
    Base = 0,
    Pair = 1,
    Triple = 2,
}

/// <summary>One cell of a board: a well, and a rim drawn over the die that sits in it.</summary>
public sealed class TileCell : Image
{
    public const float Pitch = 150;

    private static readonly Box s_well = new(Palette.Shade.WithAlpha(0.55f), 26) { FadeTo = Palette.Shade.WithAlpha(0.3f) };
    private static readonly Box s_rim = new(Color.Clear, 26) { Rim = Color.White.WithAlpha(0.16f), RimWidth = 3 };

    public TileCell(int row, int col) : base(s_well, Pitch - 12, Pitch - 12)
    {
        (Row, Col) = (row, col);
        Name = $"Cell {row} {col}";
        TakesInput = true;
        Add(new Image(s_rim, Pitch - 12, Pitch - 12));
    }

    public int Row { get; }

    public int Col { get; }

    /// <summary>The face index of the die in the cell, or -1.</summary>
    public int mDiceFace { get; set; } = TileColUtils.Empty;

    public CellState mState { get; set; }

    /// <summary>The die in the cell, which is its first child.</summary>
    public SubGames.Dice.Die? Die => Children.Count > 1 ? Children[0] as SubGames.Dice.Die : null;
}
