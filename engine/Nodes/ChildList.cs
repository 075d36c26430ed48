/*
 * Exposes a node's children for reading, while additions go through the owning node, which keeps
 * parent links and order in step.
 */
using System.Collections;

namespace Parlour.Engine;

/// <summary>A node's children in drawing order. Its Add methods let an initialiser build a tree.</summary>
public sealed class ChildList : IReadOnlyList<Node>
{
    private readonly Node _parent;

    internal ChildList(Node parent) => _parent = parent;

    public int Count => Items.Count;

    internal List<Node> Items { get; } = [];

    public Node this[int index] => Items[index];

    /// <summary>
    /// A component joins the node's separate component list, so Count does not change.
    /// </summary>
    public void Add(Actor childOrComponent) => _parent.Add(childOrComponent);

    public void Add(IEnumerable<Actor> actors) => _parent.Add(actors);

    public int IndexOf(Node child) => Items.IndexOf(child);

    public void DestroyAll()
    {
        // Loops over a copy, because a child being dismantled removes itself from Items, and
        // changing a list during foreach throws.
        foreach (var child in Items.ToArray())
            child.Destroy();
    }

    public List<Node>.Enumerator GetEnumerator() => Items.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
