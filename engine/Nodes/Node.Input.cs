namespace Parlour.Engine;

public partial class Node
{
    /// <summary>Whether the pointer stops at this node. On its own it only blocks what lies beneath.</summary>
    public bool TakesInput { get; set; }

    /// <summary>What the node does with the pointer. Asking for this makes it take input.</summary>
    public PointerHandlers On
    {
        get
        {
            TakesInput |= Handlers == null;
            return Handlers ??= new PointerHandlers();
        }
    }

    /// <summary>Hits count within the ellipse in its rectangle only.</summary>
    public bool IsRound { get; set; }

    /// <summary>While it is shown, nothing drawn beneath it gets the pointer or keys, and the back key goes to the topmost one.</summary>
    public bool IsModal
    {
        get;
        set
        {
            field = value;
            World.Input.NoteChange(this);
        }
    }

    /// <summary>
    /// What the back key does while this is the topmost modal node shown. Without it, the key clicks the topmost close button
    /// on the panel above, if there is one, and otherwise does nothing.
    /// </summary>
    public Action? BackKeyAction { get; set; }

    /// <summary>It and all below it still block the pointer but no longer react, as a closing panel must.</summary>
    public bool SwallowsInput { get; set; }

    internal PointerHandlers? Handlers { get; private set; }

    internal bool IsCollapsed => Scale.X == 0 || Scale.Y == 0;

    /// <summary>The shape that is hit, in the node's own space.</summary>
    protected internal virtual bool ContainsLocal(Vector2 point)
    {
        var size = ActualSize;
        var fromCenter = (point / size + Pivot - Anchor.Center) * 2;
        return IsRound ? fromCenter.LengthSquared() <= 1 : Math.Abs(fromCenter.X) <= 1 && Math.Abs(fromCenter.Y) <= 1;
    }
}
