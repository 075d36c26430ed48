using SkiaSharp;

namespace Parlour.Engine;

/// <summary>A sprite stretched over the node's rectangle, or a plain rectangle of its colour if it has none.</summary>
public class Image : Graphic
{
    private const int LargestRaster = 4096;

    /// <summary>In pixels: a picture this large that is new to the screen first comes at half size, and sharp one frame later.</summary>
    private const int LargeRaster = 150_000;

    /// <summary>In pixels. Anything thinner cannot be seen, and blowing it up to a whole pixel would blow up its shadow too.</summary>
    private const float ThinnestVisible = 0.1f;

    private Raster? _raster;
    private bool _isBlitted;
    private (int Width, int Height)? _lastPixels;

    public Image(Sprite? sprite = null) => Sprite = sprite;

    public Image(Sprite? sprite, float size) : this(sprite, size, size) { }

    public Image(Sprite? sprite, float width, float height) : this(sprite) => Size = new Vector2(width, height);

    public Sprite? Sprite
    {
        get;
        set
        {
            if (Change(ref field, value))
                _raster = null;
        }
    }

    /// <summary>
    /// A plain rectangle that fills the canvas, as a panel's shade does, and so also darkens the bars that a window of another
    /// shape shows beside it.
    /// </summary>
    public bool ReachesWindowEdges { get; init; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set => Change(ref field, value); } = 1;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>If set, the sprite repeats at this size and is not stretched.</summary>
    public Vector2? TileSize { get; set => Change(ref field, value); }

    /// <summary>Scrolls the tiles, counted in tiles. A falling x moves them to the right.</summary>
    public Vector2 TileOffset { get; set => Change(ref field, value); }

    internal override SKRectI Prepare(Painter painter, SKRect rect)
    {
        if (FillAmount <= 0 || Color.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return default;
        var bounds = painter.Cover(WithBleed(rect));
        if (bounds.IsEmpty || Sprite == null || TileSize != null)
            return bounds;
        if (ChooseRaster(painter, new Vector2(rect.Width, rect.Height), Sprite) is not { } raster)
            return default;
        return _isBlitted ? SKRectI.Intersect(painter.BlitArea(raster, rect), painter.Visible) : painter.Cover(raster.Around(rect));
    }

    internal override void Draw(Painter painter, SKRect rect)
    {
        if (FillAmount < 1)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, WithBleed(rect));
        }
        if (Sprite == null)
            DrawPlain(painter, rect);
        else if (TileSize is { } tileSize)
            DrawTiled(painter, rect, Sprite, tileSize);
        else if (_isBlitted)
            painter.Blit(_raster!, rect, Color);
        else
            painter.Draw(_raster!, rect, Color);
        if (FillAmount < 1)
            painter.Canvas.Restore();
    }

    private static (int Width, int Height) Pixels(Vector2 size) =>
        (Math.Clamp((int)MathF.Round(size.X), 1, LargestRaster), Math.Clamp((int)MathF.Round(size.Y), 1, LargestRaster));

    private SKRect WithBleed(SKRect rect) => SKRect.Inflate(rect, Sprite?.Bleed ?? 0, Sprite?.Bleed ?? 0);

    private void DrawPlain(Painter painter, SKRect rect)
    {
        var paint = painter.Solid(Color);
        paint.IsAntialias = !painter.IsUpright;
        painter.Canvas.DrawRect(rect, paint);
    }

    // At rest the raster matches the screen pixel for pixel. While the size is changing, a near one stands in for it.
    private Raster? ChooseRaster(Painter painter, Vector2 size, Sprite sprite)
    {
        var wanted = size * painter.PixelsPerUnit;
        if (Math.Min(wanted.X, wanted.Y) < ThinnestVisible)
            return null;
        var pixels = Pixels(wanted);
        var kept = _raster is { IsEvicted: false } ? _raster : null;
        bool isAtRest = (_lastPixels ?? pixels) == pixels;
        _lastPixels = pixels;
        // A picture at rest on its side or upside down is copied as one upright, from pixels drawn turned. A stand-in is not.
        int turns = isAtRest && Math.Max(wanted.X, wanted.Y) <= LargestRaster ? Math.Max(0, painter.QuarterTurns) : 0;

        if (kept != null && (IsExact(kept) || (!isAtRest && kept.Key.QuarterTurns == 0
            && Math.Max(wanted.X / kept.Key.Width, wanted.Y / kept.Key.Height) < 1.3f)))
        {
            painter.Rasters.Touch(kept);
        }
        else
        {
            var (width, height) = isAtRest ? pixels : Pixels(size * StandInScale(painter));
            var key = new RasterKey(sprite, size, width, height, QuarterTurns: turns);
            if (key.IsOnItsSide)
                key = key with { Width = height, Height = width };

            // A new scene's backdrops would make its first frame a long one, which the cover over a scene change hides better
            // when it is split: the first frame is quick, and the next, still under the cover, draws them sharp.
            if (kept == null && width * height > LargeRaster && !painter.Rasters.Has(key))
                key = key with { Width = (width + 1) / 2, Height = (height + 1) / 2, QuarterTurns = 0 };
            _raster = kept = painter.Rasters.Get(key);
            Revision++;
        }

        painter.WantsAnotherFrame |= !IsExact(kept);
        _isBlitted = IsExact(kept) && painter.QuarterTurns == turns && Math.Max(wanted.X, wanted.Y) <= LargestRaster;
        return kept;

        bool IsExact(Raster raster) => raster.Key.Upright == pixels && raster.Key.Size == size && raster.Key.QuarterTurns == turns;
    }

    /// <summary>Full size, which most animations end at, or the next doubling of it.</summary>
    private float StandInScale(Painter painter)
    {
        float scale = World.Viewport.Scale;
        while (scale * 1.3f < Math.Max(painter.PixelsPerUnit.X, painter.PixelsPerUnit.Y))
            scale *= 2;
        return scale;
    }

    private void DrawTiled(Painter painter, SKRect rect, Sprite sprite, Vector2 tileSize)
    {
        var (width, height) = Pixels(tileSize * World.Viewport.Scale);
        var tile = painter.Rasters.Get(new RasterKey(sprite, tileSize, width, height, IsTile: true));
        bool isScrolled = TileOffset != Vector2.Zero;
        var start = new Vector2(rect.Left - (TileOffset.X - MathF.Floor(TileOffset.X)) * tileSize.X, rect.Top);
        start.Y += (TileOffset.Y - MathF.Ceiling(TileOffset.Y)) * tileSize.Y;
        bool canBlit = !isScrolled && painter.IsUpright && Pixels(tileSize * painter.PixelsPerUnit) == (width, height);
        var step = canBlit ? new Vector2(width, height) / painter.PixelsPerUnit : tileSize;

        painter.Canvas.Save();
        painter.Canvas.ClipRect(rect);
        for (float y = start.Y; y < rect.Bottom; y += step.Y)
        {
            for (float x = start.X; x < rect.Right; x += step.X)
            {
                if (canBlit)
                    painter.Blit(tile, SKRect.Create(x, y, step.X, step.Y), Color);
                else
                    painter.Draw(tile, SKRect.Create(x, y, step.X, step.Y), Color);
            }
        }
        painter.Canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, SKRect rect)
    {
        if (FillMethod == FillMethod.Clockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(rect.MidX, rect.MidY);
            wedge.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * FillAmount, false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }
        float width = rect.Width * FillAmount, height = rect.Height * FillAmount;
        canvas.ClipRect(FillMethod switch
        {
            FillMethod.FromLeft => rect with { Right = rect.Left + width },
            FillMethod.FromRight => rect with { Left = rect.Right - width },
            FillMethod.FromTop => rect with { Bottom = rect.Top + height },
            _ => rect with { Top = rect.Bottom - height },
        }, antialias: true);
    }
}
