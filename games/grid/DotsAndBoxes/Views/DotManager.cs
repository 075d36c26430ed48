namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A peg at the corner of the boxes. Its colour can change under its gloss.</summary>
public sealed class DotManager : Image
{
    public static readonly Color DefaultColor = Color.Hex(0x40369A);

    private static readonly Box s_body = new(Color.White, Box.Round) { FadeTo = Color.Hex(0xC4C4C4), Shadow = 8 };

    public DotManager(float size) : base(s_body, size)
    {
        Color = DefaultColor;
        Add(new Image(DotsAndBoxesScene.Art["gloss"]) { FillsParent = true });
    }
}
