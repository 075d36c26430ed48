namespace Commons;

/// <summary>The pictures that all screens share.</summary>
public static class ShellArt
{
    public static readonly ArtFolder Folder = ArtFolder.Of<Swatch>("Art");

    public static Sprite Logo => Folder["logo"];

    public static Sprite GoldCrown => Folder["crown-gold"];

    public static Sprite GreyCrown => Folder["crown-grey"];

    /// <summary>A soft white glow, to tint.</summary>
    public static Sprite Halo => Folder["halo"];

    public static Sprite Coin => Folder["coin"];

    public static Sprite Sparkle => Folder["sparkle"];

    public static Sprite TickBadge => Folder["tick-badge"];

    /// <summary>A white symbol from Art/Icons, to tint.</summary>
    public static Sprite Icon(string name) => Folder[$"Icons/{name}"];
}
