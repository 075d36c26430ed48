/*
 * Defines the colours that the theme and the screens draw on. A Swatch serves raised things and
 * gives its shades in the order light, main, edge; Swatch.Slab turns them into a gradient over a
 * darker lower edge. The single colours serve backgrounds and text.
 */
namespace Commons;

/// <summary>The app's colours.</summary>
public static class Palette
{
    /// <summary>The main action, whose turn it is, winning.</summary>
    public static readonly Swatch Gold = new(0xFFD966, 0xFFB61F, 0xC47F00);
    public static readonly Swatch Coral = new(0xFF8A7A, 0xF0503F, 0xB5301F);
    public static readonly Swatch Teal = new(0x3FDDBF, 0x14B092, 0x0B7A65);
    public static readonly Swatch Sky = new(0x63BEFF, 0x2A8FE6, 0x1A5FA3);
    public static readonly Swatch Violet = new(0xA58CFF, 0x7655F0, 0x4E34B0);
    public static readonly Swatch Felt = new(0x219870, 0x14724F, 0x0B4B37);
    public static readonly Swatch Wood = new(0xA86A3A, 0x844E28, 0x5E3518);
    public static readonly Swatch Grey = new(0xD9D6EA, 0x9A96B8, 0x605C80);
    public static readonly Swatch Indigo = new(0x40369A, 0x2C2570, 0x1B1650);

    public static readonly Color BackdropLight = Color.Hex(0x3A2F85);
    /// <summary>
    /// Also set as the world's backdrop at start, so it matches the outer colour of the Backdrop
    /// glow.
    /// </summary>
    public static readonly Color BackdropDark = Color.Hex(0x15123A);
    /// <summary>
    /// Same value as the main shade of Indigo; change the two together to keep them alike.
    /// </summary>
    public static readonly Color Panel = Color.Hex(0x2C2570);
    public static readonly Color PanelRim = Color.Hex(0x5246B8);
    /// <summary>
    /// Mostly used with an alpha, for overlays, wells and text shadows.
    /// </summary>
    public static readonly Color Shade = Color.Hex(0x08061C);

    public static readonly Color Text = Color.Hex(0xFFF7E6);
    public static readonly Color QuietText = Color.Hex(0xB9B0EA);
    public static readonly Color TextOnGold = Color.Hex(0x4A2E00);
    public static readonly Color Ink = Color.Hex(0x1E1B33);
}
