namespace Parlour.Engine;

/// <summary>Which node lies under a point, and which lies above which.</summary>
internal static class HitTest
{
    /// <summary>The topmost node that takes input at a point of <paramref name="node"/>'s parent.</summary>
    public static Node? Topmost(Node node, Vector2 pointInParent)
    {
        if (!node.Active || node.IsCollapsed)
            return null;
        if (node is { TakesInput: false, IsModal: false, Children.Count: 0 })
            return null;

        var point = node.FromParent(pointInParent);
        if (!node.ClipsChildren || node.ContainsLocal(point))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (Topmost(node.Children[i], point) is { } hit)
                    return hit;
            }
        }
        return node.IsModal || (node.TakesInput && node.ContainsLocal(point)) ? node : null;
    }

    /// <summary>The node or its nearest ancestor whose handlers pass a test, unless a panel lies between the two.</summary>
    public static Node? Bubble(Node? node, Func<PointerHandlers, bool> wants)
    {
        while (node != null && !(node.TakesInput && node.Handlers != null && wants(node.Handlers)))
            node = node.Parent;
        return node == null || node.World.Input.IsBlocked(node) ? null : node;
    }

    public static bool IsDrawnAbove(Node upper, Node lower)
    {
        if (lower.IsWithin(upper))
            return false;
        while (upper.Parent is { } parent && !lower.IsWithin(parent))
            upper = parent;
        if (upper.Parent == lower)
            return true;
        while (lower.Parent is { } parent && parent != upper.Parent)
            lower = parent;
        return upper.SiblingIndex > lower.SiblingIndex;
    }
}
