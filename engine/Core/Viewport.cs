namespace Parlour.Engine;

/// <summary>How the canvas sits in the window: as large as fits, centred. Pixels count from the top left.</summary>
public readonly record struct Viewport(Vector2 PixelSize, Vector2 CanvasSize)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale => Math.Min(PixelSize.X / CanvasSize.X, PixelSize.Y / CanvasSize.Y);

    internal Matrix3x2 CanvasToPixels => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(PixelSize / 2);

    public Vector2 ToPixels(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToPixels);

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - PixelSize / 2) / new Vector2(Scale, -Scale);
}
