using SkiaSharp;

namespace Parlour.Engine;

/// <summary>What a step of a frame does.</summary>
internal enum StrokeKind
{
    Graphic,

    /// <summary>A branch that turns as one, drawn from its picture.</summary>
    Picture,
    BeginMask,
    EndMask,
}

/// <summary>One step of drawing a frame. Equal strokes give equal pixels, and only within their bounds.</summary>
internal readonly record struct Stroke(
    StrokeKind Kind, Node Node, int Revision, SKRect Rect, Matrix3x2 Matrix, float Opacity, bool IsHighlighted, SKRectI Bounds)
{
    /// <summary>It fills or clips to a shape, where most strokes only copy pixels.</summary>
    public bool HasOutline => Kind switch
    {
        StrokeKind.Graphic => Node is Line or Shine or Image { FillAmount: < 1 }
            || (IsTurned && Node is Image { Sprite: null } or Image { TileSize: not null }),
        StrokeKind.Picture => false,
        _ => IsTurned || Node.ClipRadius > 0,
    };

    private bool IsTurned => Matrix is not { M12: 0, M21: 0 };
}
