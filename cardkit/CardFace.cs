namespace playing_card_sdk.Scripts;

/// <summary>The face of a card. Value and suit show both in its left strip, for a fan, and in its top strip, for a column.</summary>
public sealed class CardFace : Node
{
    private readonly float _unit;

    /// <param name="unit">The card's size as a share of the standard one, in which the numbers here are given.</param>
    internal CardFace(float unit)
    {
        _unit = unit;
        FillsParent = true;
        Background = Add(new Image(CardArt.Paper) { FillsParent = true });
        ValueText = Add(new Text("", new TextStyle(54 * unit, Color.Black))
        {
            Position = new Vector2(-69, 80) * unit,
            Align = Parlour.Engine.Anchor.Left,
        });
        SmallSymbolLeft = AddPicture(-52, 33, 34, 34);
        SmallSymbolRight = AddPicture(48, 80, 42, 42);
        CourtPicture = AddPicture(3, -28.5f, 142, 155);
        LargeSymbol = AddPicture(4, -42, 106, 106);
        Border = Add(new Image(CardArt.Border) { FillsParent = true });
    }

    public Image Background { get; }

    public Text ValueText { get; }

    public Image SmallSymbolLeft { get; }

    public Image SmallSymbolRight { get; }

    public Image CourtPicture { get; }

    public Image LargeSymbol { get; }

    public Image Border { get; }

    private Image AddPicture(float x, float y, float width, float height) =>
        Add(new Image { Position = new Vector2(x, y) * _unit, Size = new Vector2(width, height) * _unit });
}
