namespace SubGames.CardGames.Chatai.PlayerControllers;

/// <summary>The lit slots that a dragged card touches, oldest first, and which of them it would drop on.</summary>
/// <remarks>It is told of touches as they begin and end, as a physics engine reports triggers; here, by rectangles that overlap.</remarks>
public sealed class TouchedSlots
{
    private readonly List<Node> _tracked = [];
    private readonly List<Node> _touching = [];

    /// <summary>When the list reaches this, its oldest entry goes, so it holds one fewer.</summary>
    public int maxTrackingEmptySlotCount { get; init; } = 5;

    public IReadOnlyList<Node> Tracked => _tracked;

    /// <summary>Compares what the card overlaps now with what it did, and reports the touches that ended and began.</summary>
    /// <param name="slots">The lit slots in scan order.</param>
    public void Update(Node card, IEnumerable<Node> slots)
    {
        List<Node> now = [.. slots.Where(slot => Overlaps(card, slot))];
        foreach (var lost in _touching.Except(now).ToList())
            Exit(lost);
        foreach (var found in now.Except(_touching).ToList())
            Enter(found);
        _touching.Clear();
        _touching.AddRange(now);
    }

    public void Enter(Node slot)
    {
        _tracked.Add(slot);
        if (_tracked.Count >= maxTrackingEmptySlotCount)
            _tracked.RemoveAt(0);
    }

    public void Exit(Node slot) => _tracked.Remove(slot);

    /// <summary>The tracked slot nearest to the card; of two as near, the later.</summary>
    public Node? Closest(Node card)
    {
        Node? closest = null;
        float nearest = float.MaxValue;
        foreach (var slot in _tracked)
        {
            float distance = Vector2.Distance(slot.WorldPosition, card.WorldPosition);
            if (distance <= nearest)
                (closest, nearest) = (slot, distance);
        }
        return closest;
    }

    public void Clear()
    {
        _tracked.Clear();
        _touching.Clear();
    }

    private static bool Overlaps(Node first, Node second)
    {
        var (a, b) = (Extent(first), Extent(second));
        var gap = Vector2.Abs(a.Center - b.Center) - (a.Half + b.Half);
        return gap.X < 0 && gap.Y < 0;

        static (Vector2 Center, Vector2 Half) Extent(Node node) => (node.WorldCenter, node.ActualSize * Vector2.Abs(node.WorldScale) / 2);
    }
}
