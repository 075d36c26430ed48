namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>The colours of the tile that shows a number.</summary>
public sealed record ColorByValue(int mValue, Swatch mColor, bool HasDarkNumber = false)
{
    private static readonly ColorByValue mDefaultBgColor = new(0, Palette.Grey, HasDarkNumber: true);

    // Neighbours on this ladder meet on the board all the time, so each step changes the hue or the brightness plainly.
    private static readonly ColorByValue[] mColorBoxDb =
    [
        new(2, new Swatch(0xFFFDF6, 0xF1E8DA, 0xB5A593), HasDarkNumber: true),
        new(4, new Swatch(0xFFEDB8, 0xFBD685, 0xC29A45), HasDarkNumber: true),
        new(8, new Swatch(0xFFAE52, 0xF5821F, 0xB3560A)),
        new(16, Palette.Coral),
        new(32, new Swatch(0xFF86C4, 0xE5429A, 0xA12268)),
        new(64, Palette.Violet),
        new(128, Palette.Sky),
        new(256, Palette.Teal),
        new(512, new Swatch(0x9ADB4F, 0x56A924, 0x367311)),
        new(1024, new Swatch(0xF0466A, 0xB8123F, 0x760A28)),
        new(2048, new Swatch(0xFFE45C, 0xFFAE00, 0xB87400), HasDarkNumber: true),
        new(4096, new Swatch(0xD66BFF, 0x9B1FDB, 0x640F94)),
        new(8192, new Swatch(0x5C7CFF, 0x2440D6, 0x15268C)),
        new(16384, new Swatch(0x2FB673, 0x0C7443, 0x064A2A)),
        new(32768, new Swatch(0xD08A4E, 0x96521F, 0x5E3010)),
        new(65536, new Swatch(0xC9FBFF, 0x74D9EC, 0x3A93AB), HasDarkNumber: true),
        new(131072, new Swatch(0x55506E, 0x211E33, 0xC47F00)),
    ];

    public static ColorByValue GetColorByValue(int value) =>
        Array.Find(mColorBoxDb, entry => entry.mValue == value) ?? mDefaultBgColor;
}
