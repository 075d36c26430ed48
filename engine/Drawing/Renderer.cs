using System.Runtime.InteropServices;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Draws a world onto a Skia canvas of the viewport's size.</summary>
public sealed class Renderer(World world) : IDisposable
{
    private const float Invisible = 0.002f;

    private static readonly Matrix3x2 s_yDown = Matrix3x2.CreateScale(1, -1);

    private readonly Painter _painter = new();
    private readonly SKRoundRect _mask = new();
    private readonly Damage _damage = new();
    private List<Stroke> _strokes = [];
    private List<Stroke> _lastStrokes = [];
    private (SKCanvas Canvas, Viewport Viewport, Color Backdrop) _lastTarget;

    /// <summary>Draws everything. <see cref="World.NeedsRedraw"/> stays set if one more frame would be sharper.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, holdsLastFrame: false);

    /// <summary>Draws a frame, and returns the rectangles that it drew in, which are good until the next.</summary>
    /// <param name="holdsLastFrame">The canvas still shows this renderer's last frame, so only what differs has to be drawn.</param>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, bool holdsLastFrame)
    {
        world.MakeCurrent();
        var viewport = world.Viewport;
        var corner = viewport.ToPixels(viewport.CanvasSize * new Vector2(-0.5f, 0.5f));
        var stage = SKRect.Create(corner.X, corner.Y, viewport.CanvasSize.X * viewport.Scale, viewport.CanvasSize.Y * viewport.Scale);

        (_lastStrokes, _strokes) = (_strokes, _lastStrokes);
        _strokes.Clear();
        _painter.WantsAnotherFrame = false;
        _painter.Visible = SKRectI.Ceiling(stage, outwards: true);
        List(world.Scenes.Root, viewport.CanvasToPixels, 1, false);
        _painter.Rasters.DrawWaiting();

        if (holdsLastFrame && _lastTarget == (canvas, viewport, world.Backdrop))
            _damage.SetToDifference(CollectionsMarshal.AsSpan(_lastStrokes), CollectionsMarshal.AsSpan(_strokes));
        else
            _damage.SetTo(canvas.DeviceClipBounds);
        _lastTarget = (canvas, viewport, world.Backdrop);
        foreach (var area in _damage.Rects)
            Paint(canvas, stage, area);

        _painter.Rasters.EndFrame();
        world.NeedsRedraw = _painter.WantsAnotherFrame;
        return _damage.Rects;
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

    /// <summary>Writes down the strokes of a branch, in drawing order.</summary>
    private void List(Node node, Matrix3x2 parentToPixels, float opacity, bool isHighlighted)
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

        var (rect, matrix, visible) = (RectOf(node), s_yDown * toPixels, _painter.Visible);
        _painter.Matrix = matrix;
        if (node is Graphic graphic && graphic.Prepare(_painter, rect) is { Width: > 0, Height: > 0 } bounds)
            Add(StrokeKind.Graphic, bounds);

        bool isMask = node.ClipsChildren;
        if (isMask)
            Add(StrokeKind.BeginMask, _painter.Visible = _painter.Cover(rect));
        foreach (var child in node.Children)
            List(child, toPixels, opacity, isHighlighted);
        if (isMask)
            Add(StrokeKind.EndMask, _painter.Visible);
        _painter.Visible = visible;

        void Add(StrokeKind kind, SKRectI pixels) =>
            _strokes.Add(new Stroke(kind, node, node.Revision, rect, matrix, opacity, isHighlighted, pixels));
    }

    private void Paint(SKCanvas canvas, SKRect stage, SKRectI area)
    {
        _painter.Canvas = canvas;
        int saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(world.Backdrop.ToSkia());
        canvas.ClipRect(stage);
        foreach (ref readonly var stroke in CollectionsMarshal.AsSpan(_strokes))
        {
            switch (stroke.Kind)
            {
                case StrokeKind.Graphic when area.IntersectsWith(stroke.Bounds):
                    PaintGraphic(canvas, stroke);
                    break;
                case StrokeKind.BeginMask:
                    canvas.Save();
                    _painter.SetMatrix(stroke.Matrix);
                    _mask.SetRect(stroke.Rect, stroke.Node.ClipRadius, stroke.Node.ClipRadius);
                    canvas.ClipRoundRect(_mask, antialias: stroke.Node.ClipRadius > 0);
                    break;
                case StrokeKind.EndMask:
                    canvas.Restore();
                    break;
            }
        }
        canvas.RestoreToCount(saved);
    }

    private void PaintGraphic(SKCanvas canvas, in Stroke stroke)
    {
        // An outline always gets the same clip, however much of the frame is being painted.
        if (stroke.HasOutline)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(stroke.Bounds);
        }
        _painter.SetMatrix(stroke.Matrix);
        (_painter.Opacity, _painter.IsHighlighted, _painter.Visible) = (stroke.Opacity, stroke.IsHighlighted, stroke.Bounds);
        ((Graphic)stroke.Node).Draw(_painter, stroke.Rect);
        if (stroke.HasOutline)
            canvas.Restore();
    }
}
