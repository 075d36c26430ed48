using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Draws a world onto a Skia canvas of the viewport's size.</summary>
public sealed class Renderer(World world) : IDisposable
{
    private const float Invisible = 0.002f;

    private static readonly Matrix3x2 s_yDown = Matrix3x2.CreateScale(1, -1);

    private readonly Painter _painter = new();
    private readonly SKRoundRect _mask = new();

    /// <summary>Draws everything. <see cref="World.NeedsRedraw"/> stays set if one more frame would be sharper.</summary>
    public void Draw(SKCanvas canvas)
    {
        world.MakeCurrent();
        _painter.Canvas = canvas;
        _painter.WantsAnotherFrame = false;

        canvas.Clear(world.Backdrop.ToSkia());
        int saved = canvas.Save();
        var viewport = world.Viewport;
        var corner = viewport.ToPixels(viewport.CanvasSize * new Vector2(-0.5f, 0.5f));
        canvas.ClipRect(SKRect.Create(corner.X, corner.Y, viewport.CanvasSize.X * viewport.Scale, viewport.CanvasSize.Y * viewport.Scale));
        Draw(world.Scenes.Root, viewport.CanvasToPixels, 1, false);
        canvas.RestoreToCount(saved);

        _painter.Rasters.EndFrame();
        world.NeedsRedraw = _painter.WantsAnotherFrame;
    }

    /// <summary>A sprite on its own, for a window icon.</summary>
    public static SKBitmap Rasterise(Sprite sprite, int size)
    {
        var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Draw(canvas, new Vector2(size));
        return bitmap;
    }

    public void Dispose()
    {
        _painter.Dispose();
        _mask.Dispose();
    }

    internal static SKRect RectOf(Node node)
    {
        var size = node.ActualSize;
        return SKRect.Create(-node.Pivot.X * size.X, (node.Pivot.Y - 1) * size.Y, size.X, size.Y);
    }

    private void Draw(Node node, Matrix3x2 parentToPixels, float opacity, bool isHighlighted)
    {
        opacity *= Math.Min(1, node.Opacity);
        if (!node.Active || node.IsCollapsed || opacity < Invisible)
            return;

        var toPixels = node.LocalMatrix * parentToPixels;
        if (node is Button button)
        {
            toPixels = Matrix3x2.CreateTranslation(0, -button.Sink) * toPixels;
            opacity *= button.Dimming;
            isHighlighted = button.IsHighlighted;
        }

        if (node is Graphic graphic)
        {
            _painter.SetMatrix(s_yDown * toPixels);
            _painter.Opacity = opacity;
            _painter.IsHighlighted = isHighlighted;
            graphic.Draw(_painter, RectOf(node));
        }

        if (node.ClipsChildren)
        {
            _painter.Canvas.Save();
            _painter.SetMatrix(s_yDown * toPixels);
            _mask.SetRect(RectOf(node), node.ClipRadius, node.ClipRadius);
            _painter.Canvas.ClipRoundRect(_mask, antialias: node.ClipRadius > 0);
        }
        foreach (var child in node.Children)
            Draw(child, toPixels, opacity, isHighlighted);
        if (node.ClipsChildren)
            _painter.Canvas.Restore();
    }
}
