namespace Parlour.Engine;

/// <summary>The two shapes of the canvas. Its origin is its centre and y points up.</summary>
public static class Canvas
{
    /// <summary>Canvas units in a world unit, in portrait: the canvas is ten world units high.</summary>
    public const float PortraitUnit = 192;

    public const float LandscapeUnit = 108;

    public static readonly Vector2 Portrait = new(1080, 1920);

    public static readonly Vector2 Landscape = new(1920, 1080);

    public static Vector2 Of(ScreenOrientation orientation) => orientation == ScreenOrientation.Portrait ? Portrait : Landscape;
}
