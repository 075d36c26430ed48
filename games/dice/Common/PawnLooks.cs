namespace SubGames.Dice;

/// <summary>How each colour looks: its pawn, its swatch and its name.</summary>
public static class PawnLooks
{
    private static readonly ArtFolder s_art = ArtFolder.Of<Die>("Common/Art");

    private static readonly Sprite[] s_pawns = [s_art["pawn-red"], s_art["pawn-yellow"], s_art["pawn-green"], s_art["pawn-blue"]];

    private static readonly Swatch[] s_swatches = [Palette.Coral, Palette.Gold, Palette.Teal, Palette.Sky];

    /// <summary>Height over width of a pawn picture.</summary>
    public const float Aspect = 1.2f;

    public static IReadOnlyList<ColorType> All { get; } = [ColorType.RED, ColorType.YELLOW, ColorType.GREEN, ColorType.BLUE];

    /// <summary>Each pawn carries its own emblem too, so that red and green differ by more than hue.</summary>
    public static Sprite PawnOf(ColorType color) => s_pawns[(int)color];

    public static Swatch SwatchOf(ColorType color) => s_swatches[(int)color];

    public static string NameOf(ColorType color) => color switch
    {
        ColorType.RED => "Red",
        ColorType.YELLOW => "Yellow",
        ColorType.GREEN => "Green",
        _ => "Blue",
    };

    /// <summary>"1st" to "4th".</summary>
    public static string Ordinal(int place) => place switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => $"{place}th",
    };

    /// <summary>A button for the colour choice, with the pawn beside its name.</summary>
    public static Button ColourButton(ColorType color)
    {
        var style = Theme.ButtonOf(SwatchOf(color));
        var button = new Button(NameOf(color), style with { Label = style.Label with { Size = 32 } });
        button.Label!.Y = -36;
        button.Face!.Add(new Image(PawnOf(color), 54, 54 * Aspect) { Y = 20 });
        return button;
    }
}
