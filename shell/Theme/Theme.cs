namespace Commons;

/// <summary>The text styles, surfaces and buttons that every screen is made of.</summary>
public static class Theme
{
    public static readonly TextStyle Body = new(44, Palette.Text, FontWeight.Medium);
    public static readonly TextStyle Label = new(38, Palette.Text);
    public static readonly TextStyle Quiet = new(32, Palette.QuietText);
    public static readonly TextStyle Number = new(64, Palette.Text) { Shadow = Palette.Shade.WithAlpha(0.45f) };
    public static readonly TextStyle Heading =
        new(76, Palette.Gold.Light) { FadeTo = Palette.Gold.Main, Shadow = Palette.Shade.WithAlpha(0.55f) };
    public static readonly TextStyle GreyHeading = Heading with { Color = Palette.Grey.Light, FadeTo = Palette.Grey.Main };

    /// <summary>A panel or a board.</summary>
    public static readonly Box Surface = new(Color.Hex(0x352C86), 56)
    {
        FadeTo = Palette.Panel,
        Rim = Palette.PanelRim,
        RimWidth = 4,
        Edge = Palette.Indigo.Edge,
        EdgeHeight = 12,
        Shadow = 28,
    };

    /// <summary>A small surface, for a seat or a score.</summary>
    public static readonly Box Plate = Surface with { Radius = 40, RimWidth = 3, EdgeHeight = 8, Shadow = 14 };

    /// <summary>A hollow in a surface, where a piece or a row lies.</summary>
    public static readonly Box Well = new(Palette.Shade.WithAlpha(0.5f), 28) { FadeTo = Palette.Shade.WithAlpha(0.3f) };

    /// <summary>The dark backing of a short label.</summary>
    public static readonly Box Pill = new(Palette.Shade.WithAlpha(0.6f), Box.Round);

    /// <summary>The glints that mark a match or a point.</summary>
    public static readonly ParticleStyle Sparkles = new()
    {
        Sprite = ShellArt.Sparkle,
        Colors = [Palette.Text, Palette.Gold.Light],
        Size = (26, 56),
        Speed = (180, 500),
        Drag = 3,
    };

    public static readonly ButtonStyle Primary = ButtonOf(Palette.Gold) with { Label = new TextStyle(50, Palette.TextOnGold) };
    public static readonly ButtonStyle Secondary = ButtonOf(Palette.Violet);
    public static readonly ButtonStyle Icon = Secondary with { Face = Palette.Violet.Slab(30, 8, 10), Size = new Vector2(104, 108) };

    /// <summary>The surface under a result. Good news has a gold rim.</summary>
    public static Box ResultSurface(bool isGoodNews) => isGoodNews ? Surface with { Rim = Palette.Gold.Main, RimWidth = 6 } : Surface;

    /// <summary>A slab button with a light label. Like all of the theme's buttons, it plays the click sound itself.</summary>
    public static ButtonStyle ButtonOf(Swatch swatch) =>
        new(swatch.Slab(38), new TextStyle(50, Palette.Text) { Shadow = swatch.Edge }, new Vector2(340, 124)) { Feedback = Click };

    private static void Click() => AudioManager.instance?.PlayButtonClickSound();
}
