namespace Commons.Profile;

/// <summary>What a seat plays: its name in "… Won!", the picture of its piece, and its colour.</summary>
public sealed record SeatLook(string Name, Sprite Sprite, Swatch Swatch)
{
    public static SeatLook Blue(Sprite piece) => new("Blue", piece, Palette.Sky);

    public static SeatLook Red(Sprite piece) => new("Red", piece, Palette.Coral);
}
