namespace Parlour.Engine;

/// <summary>Behaviour attached to a node. It lives and dies with that node, and runs while the node is shown.</summary>
public abstract class Component : Actor, IFindable
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    private protected sealed override bool ShouldRun => Enabled && _node is { IsShown: true };

    internal void AttachTo(Node node)
    {
        if (_node != null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to a node.");
        _node = node;
        Serial = World.NextSerial();
    }

    private protected sealed override void Dismantle() => _node?.Forget(this);
}
