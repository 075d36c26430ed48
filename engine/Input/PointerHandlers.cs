namespace Parlour.Engine;

/// <summary>A node's answers to the pointer. A press, a drag and the wheel each go up to the nearest node that has one.</summary>
public sealed class PointerHandlers
{
    public Action<Pointer>? Press { get; set; }

    /// <summary>Follows every press of a living node, wherever the pointer is by then.</summary>
    public Action<Pointer>? Release { get; set; }

    /// <summary>After the release of a press that neither became a drag nor was cancelled.</summary>
    public Action<Pointer>? Click { get; set; }

    public Action<Pointer>? DragStart { get; set; }

    /// <summary>In every frame of a drag, and for its last movement before the release.</summary>
    public Action<Pointer>? Drag { get; set; }

    /// <summary>After the release.</summary>
    public Action<Pointer>? DragEnd { get; set; }

    /// <summary>The pointer came over the node, or left it.</summary>
    public Action<bool>? Hover { get; set; }

    /// <summary>Notches of the wheel; positive is away from the user.</summary>
    public Action<float>? Wheel { get; set; }

    internal bool WantsPress => Press != null || Release != null || Click != null;

    internal bool WantsDrag => DragStart != null || Drag != null || DragEnd != null;
}
