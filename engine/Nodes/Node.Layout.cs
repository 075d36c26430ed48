namespace Parlour.Engine;

public partial class Node
{
    /// <summary>The lower-left anchor, as fractions of the parent. Anchors that lie apart stretch the node with its parent.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Both anchors at one point of the parent.</summary>
    public Anchor Anchor { get => (AnchorMin + AnchorMax) / 2; set => AnchorMin = AnchorMax = value; }

    /// <summary>Anchors the node to all four corners of its parent. <see cref="Size"/> then adds to the parent's.</summary>
    public bool FillsParent
    {
        get => AnchorMin == Vector2.Zero && AnchorMax == Vector2.One;
        set => (AnchorMin, AnchorMax) = value ? (Vector2.Zero, Vector2.One) : (Vector2.One / 2, Vector2.One / 2);
    }

    /// <summary>The point of the node that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 Size { get; set => Change(ref field, value); }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The anchored position: from the anchor to the pivot.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise.</summary>
    public float Angle { get; set => Change(ref field, value); }

    /// <summary>The size after stretching.</summary>
    public Vector2 ActualSize => AnchorMin == AnchorMax || Parent == null ? Size : Size + Parent.ActualSize * (AnchorMax - AnchorMin);

    /// <summary>The pivot's place on the canvas, in canvas units from the centre.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public float WorldAngle => Angle + (Parent?.WorldAngle ?? 0);

    /// <summary>The middle of the rectangle on the canvas, wherever the pivot is.</summary>
    public Vector2 WorldCenter => ToWorld((Anchor.Center - Pivot) * ActualSize);

    internal Matrix3x2 LocalMatrix => MatrixWith(Scale);

    private Vector2 AnchorPoint =>
        Parent == null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.ActualSize;

    // A scale of 0 cannot be undone, so positions are worked out as if a collapsed node stood at full size.
    private Vector2 PoseScale => new(Scale.X == 0 ? 1 : Scale.X, Scale.Y == 0 ? 1 : Scale.Y);

    private Vector2 WorldPoseScale => PoseScale * (Parent?.WorldPoseScale ?? Vector2.One);

    private Matrix3x2 PoseMatrix => Parent == null ? MatrixWith(PoseScale) : MatrixWith(PoseScale) * Parent.PoseMatrix;

    /// <summary>From this node's own space, whose origin is its pivot, to the canvas.</summary>
    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, PoseMatrix);

    public Vector2 ToLocal(Vector2 world) => FromParent(Parent?.ToLocal(world) ?? world);

    /// <summary>Whether a canvas point lies in the node's shape, whatever covers it.</summary>
    public bool Contains(Vector2 world) => ContainsLocal(ToLocal(world));

    /// <summary>Moves the node under another parent without moving it on screen.</summary>
    public void SetParent(Node parent, int siblingIndex = int.MaxValue)
    {
        if (parent == Parent)
        {
            SiblingIndex = siblingIndex;
            return;
        }
        var position = WorldPosition;
        float angle = WorldAngle;
        var inheritedScale = Parent?.WorldPoseScale ?? Vector2.One;
        AttachTo(parent, siblingIndex);
        Scale *= inheritedScale / parent.WorldPoseScale;
        Angle = angle - parent.WorldAngle;
        WorldPosition = position;
    }

    internal Vector2 FromParent(Vector2 point)
    {
        point -= AnchorPoint + Position;
        return (Angle == 0 ? point : Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(-Angle)))) / PoseScale;
    }

    private Matrix3x2 MatrixWith(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (Angle != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle));
        matrix.Translation = AnchorPoint + Position;
        return matrix;
    }
}
