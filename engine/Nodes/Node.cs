using System.Collections;

namespace Parlour.Engine;

/// <summary>A rectangle in the scene's tree. Later siblings are drawn above earlier ones and are hit first.</summary>
public partial class Node : Actor, IEnumerable
{
    private List<Component>? _components;
    private bool _isLive;

    public Node() => Children = new ChildList(this);

    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    public ChildList Children { get; }

    /// <summary>Whether it is switched on. A node that is off hides all below it and takes no input.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>It is in a loaded scene, and it and all above it are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Multiplies into all below it. A transparent node still takes input.</summary>
    public float Opacity { get; set => Change(ref field, value); } = 1;

    /// <summary>Masks all below it to its rectangle, for drawing and for input.</summary>
    public bool ClipsChildren { get; set => Change(ref field, value); }

    /// <summary>
    /// While turned, it and all below it are drawn upright into one picture, which is turned as one. Where the CPU draws,
    /// turning a picture costs many times what copying it does, so a branch of several pictures, as a card is, turns quicker
    /// whole.
    /// </summary>
    public bool TurnsAsOne { get; set => Change(ref field, value); }

    /// <summary>Rounds the corners of the mask.</summary>
    public float ClipRadius { get; set => Change(ref field, value); }

    /// <summary>Its place among its siblings. An index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Parent?.Children.IndexOf(this) ?? 0;
        set
        {
            var parent = Parent ?? throw new InvalidOperationException($"{this} has no parent.");
            // A node already in its place is left as it is, and not drawn again.
            if (parent.Children.IndexOf(this) != Math.Clamp(value, 0, parent.Children.Count - 1))
                AttachTo(parent, value);
        }
    }

    /// <summary>Goes up whenever the node comes to look different.</summary>
    internal int Revision { get; private protected set; }

    private protected sealed override bool ShouldRun => IsShown;

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Adds a child on top, or a component, and returns it. A child keeps its own position, scale and angle values.</summary>
    public T Add<T>(T actor) where T : Actor
    {
        if (actor is Node child)
            child.AttachTo(this, int.MaxValue);
        else
            Attach((Component)(Actor)actor);
        return actor;
    }

    public void Add(IEnumerable<Actor> actors)
    {
        foreach (var actor in actors)
            Add(actor);
    }

    public T? GetComponent<T>() where T : Component => _components?.OfType<T>().FirstOrDefault();

    /// <summary>All below it, in drawing order.</summary>
    public IEnumerable<Node> Descendants() => Children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    internal void BecomeRoot() => _isLive = IsShown = true;

    internal void Forget(Component component) => _components?.Remove(component);

    internal void AttachTo(Node parent, int index)
    {
        if (!IsAlive || !parent.IsAlive || parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot go under {parent}.");
        Invalidate();
        Parent?.Children.Items.Remove(this);
        Parent = parent;
        parent.Children.Items.Insert(Math.Clamp(index, 0, parent.Children.Count), this);
        if (Serial == 0)
            Serial = World.NextSerial();

        List<Actor>? newcomers = null;
        if (parent._isLive && !_isLive)
            GoLive(newcomers = []);
        RefreshShown();
        newcomers?.Sort(static (a, b) => a.Serial.CompareTo(b.Serial));
        newcomers?.ForEach(static actor => actor.Create());
    }

    /// <summary>Asks for a new frame if the node is on screen.</summary>
    private protected void Invalidate()
    {
        Revision++;
        if (!IsShown)
            return;
        World.NeedsRedraw = true;
        World.Input.NoteMovement();
    }

    /// <summary>Sets a visible property; true if that changed it.</summary>
    private protected bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        Invalidate();
        return true;
    }

    private protected override void Dismantle()
    {
        while (_components is [.., var component])
        {
            _components.Remove(component);
            component.Destroy();
        }
        while (Children.Items is [.., var child])
        {
            Children.Items.RemoveAt(Children.Count - 1);
            child.Destroy();
        }
        Parent?.Children.Items.Remove(this);
        Parent = null;
        RefreshShown();
    }

    private void Attach(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"{this} is destroyed and takes no {component.GetType().Name}.");
        component.AttachTo(this);
        (_components ??= []).Add(component);
        if (_isLive)
            component.Create();
    }

    private void GoLive(List<Actor> newcomers)
    {
        _isLive = true;
        newcomers.Add(this);
        newcomers.AddRange(_components ?? []);
        foreach (var child in Children)
            child.GoLive(newcomers);
    }

    // The whole branch is marked before any enabled or disabled step runs, since those may rearrange it.
    private void RefreshShown()
    {
        List<Actor>? changed = null;
        MarkShown(ref changed);
        changed?.ForEach(static actor => actor.RefreshEnabled());
    }

    private void MarkShown(ref List<Actor>? changed)
    {
        bool isShown = Active && Parent is { IsShown: true };
        if (isShown == IsShown)
            return;
        IsShown = isShown;
        World.NeedsRedraw = true;
        World.Input.NoteChange(this);
        (changed ??= []).Add(this);
        if (_components != null)
            changed.AddRange(_components);
        foreach (var child in Children)
            child.MarkShown(ref changed);
    }
}
