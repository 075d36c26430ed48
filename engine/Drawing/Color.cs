/*
 * Keeps a colour as unclamped floats; only the conversion to Skia brings each channel into range
 * and rounds it to a byte.
 */
using System.Globalization;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// Alpha is 0 here, as default skips the constructor and its A = 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>An opaque colour from "#RRGGBB".</summary>
    public static Color Parse(string code) => Hex(int.Parse(code.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    /// <summary>
    /// Alpha is blended apart from the colour, so a fade to Clear also darkens towards black.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        Easing.Lerp(from.R, to.R, t), Easing.Lerp(from.G, to.G, t), Easing.Lerp(from.B, to.B, t), Easing.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    /// <summary>
    /// The added half makes the cast round to nearest: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
