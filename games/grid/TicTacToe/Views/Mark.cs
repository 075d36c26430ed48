namespace SubGames.BoardGames.TicTacToe;

/// <summary>The look and name of the cross or of the circle.</summary>
public sealed record Mark(string Name, Sprite Sprite, Swatch Swatch)
{
    public static readonly Mark Cross = new("Cross", TicTacToeScene.Art["cross"], Palette.Coral);
    public static readonly Mark Circle = new("Circle", TicTacToeScene.Art["circle"], Palette.Sky);
}
