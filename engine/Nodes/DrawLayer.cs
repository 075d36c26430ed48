namespace Parlour.Engine;

/// <summary>
/// A node whose members draw, and take the pointer, by rank and then by arrival: a member that arrives, or arrives
/// again, draws above every member of its rank and below those of higher ranks, wherever on screen it goes.
/// </summary>
public sealed class DrawLayer : Node
{
    private readonly Dictionary<Node, int> _ranks = [];

    public DrawLayer() => FillsParent = true;

    /// <summary>Makes the node a member, keeping its place on screen, and puts it on top of its rank.</summary>
    public T Arrive<T>(T member, int rank = 0) where T : Node
    {
        if (member.Parent != this)
            member.SetParent(this);
        foreach (var gone in _ranks.Keys.Where(node => node.Parent != this).ToArray())
            _ranks.Remove(gone);
        _ranks[member] = rank;
        var others = Children.Where(child => child != member).ToList();
        member.SiblingIndex = others.FindLastIndex(child => RankOf(child) <= rank) + 1;
        return member;
    }

    public int RankOf(Node member) => _ranks.GetValueOrDefault(member);
}
