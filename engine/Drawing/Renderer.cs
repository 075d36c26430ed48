/*
 * Turns the node tree into a list of strokes, compares it with the previous frame's list, and
 * repaints just the rectangles where the two differ. Draw walks the tree with List, has the
 * waiting rasters drawn, chooses the areas, and replays the strokes in each with Paint. A branch
 * that turns as one may go through ListFlat instead, which paints it upright into its own picture
 * and leaves a single stroke in the frame's list. All of this shares the mutable state of
 * _painter, so a step sets the canvas, matrix and visible area it needs before it draws.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Draws a world onto a Skia canvas of the viewport's size.</summary>
public sealed class Renderer(World world) : IDisposable
{
    /// <summary>
    /// Half a step of an 8-bit channel is 0.5 / 255, about 0.00196, so a fainter branch would
    /// hardly change a pixel.
    /// </summary>
    private const float Invisible = 0.002f;

    /// <summary>
    /// Nodes have y up, but the rectangles from RectOf have y down; this comes first in a product
    /// to join the two.
    /// </summary>
    private static readonly Matrix3x2 s_yDown = Matrix3x2.CreateScale(1, -1);
    /// <summary>
    /// The visible area while a flat is listed, so that parts off screen still get into its
    /// picture.
    /// </summary>
    private static readonly SKRectI s_everywhere = new(-1 << 20, -1 << 20, 1 << 20, 1 << 20);

    private readonly Painter _painter = new();
    private readonly SKRoundRect _mask = new();
    private readonly Damage _damage = new();
    private List<Stroke> _strokes = [];
    private List<Stroke> _lastStrokes = [];
    private (SKCanvas Canvas, Viewport Viewport, Color Backdrop) _lastTarget;

    /// <summary>Beside the canvas, where the window is of another shape: the backdrop under whatever shades the whole canvas.</summary>
    private Color _bars, _lastBars;
    private readonly Dictionary<Node, Flat> _flats = [];
    /// <summary>
    /// Set only while ListFlat lists a branch. It diverts new strokes from _strokes, and keeps one
    /// flat from starting inside another.
    /// </summary>
    private List<Stroke>? _flatStrokes;
    /// <summary>
    /// Each repaint takes the next number, which the picture's stroke carries as its revision, so a
    /// repaint shows as a difference between frames.
    /// </summary>
    private int _flatVersions;
    private long _frame;

    /// <summary>Draws everything. <see cref="World.NeedsRedraw"/> stays set if one more frame would be sharper.</summary>
    public void Draw(SKCanvas canvas) => Draw(canvas, holdsLastFrame: false);

    /// <summary>Draws a frame, and returns the rectangles that it drew in, which are good until the next.</summary>
    /// <param name="holdsLastFrame">The canvas still shows this renderer's last frame, so only what differs has to be drawn.</param>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas, bool holdsLastFrame)
    {
        world.MakeCurrent();
        var viewport = world.Viewport;
        // The canvas has its origin in the middle and y up, so this is its top left: (-500, 300)
        // for 1000 by 600.
        var corner = viewport.ToPixels(viewport.CanvasSize * new Vector2(-0.5f, 0.5f));
        var stage = SKRect.Create(corner.X, corner.Y, viewport.CanvasSize.X * viewport.Scale, viewport.CanvasSize.Y * viewport.Scale);

        (_lastStrokes, _strokes) = (_strokes, _lastStrokes);
        _strokes.Clear();
        _painter.WantsAnotherFrame = false;
        _painter.Visible = SKRectI.Ceiling(stage, outwards: true);
        _painter.Canvas = canvas;
        (_lastBars, _bars) = (_bars, world.Backdrop);
        List(world.Scenes.Root, viewport.CanvasToPixels, 1, false);
        _painter.Rasters.DrawWaiting();

        // The old strokes describe the canvas only if it is the same one with the same viewport
        // and backdrop. The backdrop is no stroke, so the comparison of lists would miss a change
        // of it.
        if (holdsLastFrame && _lastTarget == (canvas, viewport, world.Backdrop))
        {
            _damage.SetToDifference(CollectionsMarshal.AsSpan(_lastStrokes), CollectionsMarshal.AsSpan(_strokes));
            if (_bars != _lastBars)
                _damage.AddOutside(canvas.DeviceClipBounds, SKRectI.Ceiling(stage, outwards: true));
        }
        else
            _damage.SetTo(canvas.DeviceClipBounds);
        _lastTarget = (canvas, viewport, world.Backdrop);
        foreach (var area in _damage.Rects)
            Paint(canvas, stage, area);

        _painter.Rasters.EndFrame();
        ForgetFlats();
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
        // Every flat was last used before this frame number, so ForgetFlats disposes them all.
        _frame = long.MaxValue;
        ForgetFlats();
        _painter.Dispose();
        _mask.Dispose();
    }

    /// <summary>
    /// The pivot is a share of the size, counted from the bottom left, and lies at the origin. For
    /// a size of 100 by 40, pivot (0.5, 0.5) starts the rectangle at (-50, -20), and pivot (0, 1)
    /// at (0, 0).
    /// </summary>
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
            // Multiplied in front, the shift runs along the button's own axes, and its children
            // sink with it.
            toPixels = Matrix3x2.CreateTranslation(0, -button.Sink) * toPixels;
            opacity *= button.Dimming;
            isHighlighted = button.IsHighlighted;
        }
        // Only a turned or skewed branch goes through a picture, and only on the CPU; mere scaling
        // and moving leave M12 and M21 at 0.
        if (node.TurnsAsOne && _flatStrokes == null && _painter.IsOnCpu && toPixels is not { M12: 0, M21: 0 })
            ListFlat(node, toPixels, opacity, isHighlighted);
        else
            ListBranch(node, toPixels, opacity, isHighlighted);
    }

    private void ListBranch(Node node, Matrix3x2 toPixels, float opacity, bool isHighlighted)
    {
        var (rect, matrix, visible) = (RectOf(node), s_yDown * toPixels, _painter.Visible);
        _painter.Matrix = matrix;
        // Shades are met in drawing order, so each is laid over what the bars have so far.
        if (node is Image { ReachesWindowEdges: true, Sprite: null } shade && _flatStrokes == null)
            _bars = Over(_bars, shade.Color.WithAlpha(shade.Color.A * opacity));
        if (node is Graphic graphic && graphic.Prepare(_painter, rect) is { Width: > 0, Height: > 0 } bounds)
            Add(StrokeKind.Graphic, bounds);

        bool isMask = node.ClipsChildren;
        // Children are listed against the mask's area and put Visible back when done, so EndMask
        // gets the same bounds as BeginMask.
        if (isMask)
            Add(StrokeKind.BeginMask, _painter.Visible = _painter.Cover(rect));
        foreach (var child in node.Children)
            List(child, toPixels, opacity, isHighlighted);
        if (isMask)
            Add(StrokeKind.EndMask, _painter.Visible);
        _painter.Visible = visible;

        void Add(StrokeKind kind, SKRectI pixels) =>
            (_flatStrokes ?? _strokes).Add(new Stroke(kind, node, node.Revision, rect, matrix, opacity, isHighlighted, pixels));
    }

    /// <summary>Writes down a turned branch upright, at its size on screen, and paints it into its picture if that changed.</summary>
    private void ListFlat(Node node, Matrix3x2 toPixels, float opacity, bool isHighlighted)
    {
        if (!_flats.TryGetValue(node, out var flat))
            _flats[node] = flat = new Flat();
        flat.LastUsed = _frame;

        // The lengths of the rows give the scale without the turn: scaled by 2 and turned by 90
        // degrees, the rows are (0, 2) and (-2, 0), which gives (2, 2).
        var scale = new Vector2(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());
        var visible = _painter.Visible;
        (_flatStrokes, _painter.Visible) = (flat.Listing, s_everywhere);
        flat.Listing.Clear();
        // ListBranch flips y once more, so the picture comes out upright with y down. Position and
        // opacity are left out and applied when the picture is drawn, so a move or a fade alone
        // calls for no repaint.
        var toPicture = Matrix3x2.CreateScale(scale.X, -scale.Y);
        ListBranch(node, toPicture, 1, isHighlighted);
        (_flatStrokes, _painter.Visible) = (null, visible);

        var bounds = SKRectI.Empty;
        foreach (var stroke in flat.Listing)
            bounds = bounds.IsEmpty ? stroke.Bounds : SKRectI.Union(bounds, stroke.Bounds);
        if (bounds.IsEmpty)
            return;
        // A pixel's border is left clear for the sampler, which counts on one.
        bounds.Inflate(1, 1);
        // Setting the size keeps Left and Top, so the shift still brings that corner to the
        // origin: a Left of -51 shifts by 51.
        bounds.Size = flat.RoomFor(bounds.Size);
        var shift = Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);
        for (int i = 0; i < flat.Listing.Count; i++)
        {
            var stroke = flat.Listing[i];
            var moved = stroke.Bounds;
            moved.Offset(-bounds.Left, -bounds.Top);
            flat.Listing[i] = stroke with { Matrix = stroke.Matrix * shift, Bounds = moved };
        }
        // Strokes carry their node's revision, so equal lists mean that the picture still shows
        // the branch as it is.
        if (flat.Picture == null || !flat.Listing.SequenceEqual(flat.Strokes) || flat.Picture.Width != bounds.Width || flat.Picture.Height != bounds.Height)
            Repaint(flat, bounds.Size);

        // From the picture's pixels back through the branch's own space to the screen's.
        Matrix3x2.Invert(toPicture * shift, out var fromPicture);
        var matrix = fromPicture * toPixels;
        var rect = SKRect.Create(1, 1, bounds.Width - 2, bounds.Height - 2);
        _painter.Matrix = matrix;
        var pixels = _painter.Cover(SKRect.Create(bounds.Width, bounds.Height));
        if (!pixels.IsEmpty)
            _strokes.Add(new Stroke(StrokeKind.Picture, node, flat.Version, rect, matrix, opacity, false, pixels));
    }

    /// <summary>
    /// Swaps the lists, so that Strokes tells what the picture now shows and the old list can be
    /// refilled. This happens in the middle of the tree walk, so the painter's canvas and visible
    /// area are put back afterwards.
    /// </summary>
    private void Repaint(Flat flat, SKSizeI size)
    {
        (flat.Strokes, flat.Listing) = (flat.Listing, flat.Strokes);
        flat.Version = ++_flatVersions;
        var canvas = flat.Resize(size);
        var (main, visible) = (_painter.Canvas, _painter.Visible);
        canvas.Clear();
        _painter.Canvas = canvas;
        PaintStrokes(canvas, SKRectI.Create(size), flat.Strokes);
        (_painter.Canvas, _painter.Visible) = (main, visible);
        flat.Painted();
    }

    /// <summary>
    /// Drops the pictures of branches that were not listed this frame. It must follow the painting,
    /// which looks pictures up by node.
    /// </summary>
    private void ForgetFlats()
    {
        foreach (var (node, flat) in _flats)
        {
            if (flat.LastUsed < _frame)
            {
                flat.Dispose();
                _flats.Remove(node);
            }
        }
        _frame++;
    }

    private void Paint(SKCanvas canvas, SKRect stage, SKRectI area)
    {
        _painter.Canvas = canvas;
        int saved = canvas.Save();
        canvas.ClipRect(area);
        // Clear fills the current clip, so the bars are filled first, and the clip is then
        // narrowed to the stage for the backdrop.
        if (!stage.Contains(area))
            canvas.Clear(_bars.ToSkia());
        canvas.ClipRect(stage);
        canvas.Clear(world.Backdrop.ToSkia());
        PaintStrokes(canvas, area, _strokes);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A colour laid over an opaque one.</summary>
    private static Color Over(Color under, Color over) => Color.Lerp(under, over.WithAlpha(1), Math.Clamp(over.A, 0, 1)).WithAlpha(1);

    private void PaintStrokes(SKCanvas canvas, SKRectI area, List<Stroke> strokes)
    {
        foreach (ref readonly var stroke in CollectionsMarshal.AsSpan(strokes))
        {
            // Masks are replayed whatever the area, since each Restore must meet its Save; the
            // strokes that draw are skipped outside it.
            switch (stroke.Kind)
            {
                case StrokeKind.Graphic when area.IntersectsWith(stroke.Bounds):
                    PaintGraphic(canvas, stroke);
                    break;
                case StrokeKind.Picture when area.IntersectsWith(stroke.Bounds):
                    _painter.SetMatrix(stroke.Matrix);
                    (_painter.Opacity, _painter.IsHighlighted, _painter.Visible) = (stroke.Opacity, false, stroke.Bounds);
                    _painter.Draw(_flats[stroke.Node].Picture!, stroke.Rect, Color.White);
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
    }

    private void PaintGraphic(SKCanvas canvas, in Stroke stroke)
    {
        // An outline always gets the same clip, however much of the frame is being painted.
        if (stroke.HasOutline)
        {
            canvas.Save();
            // Bounds are in pixels, so the matrix is reset before clipping to them. A clip only
            // narrows, so masks and the painted area still hold.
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
