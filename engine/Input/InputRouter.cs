namespace Parlour.Engine;

/// <summary>Queues the host's pointer and key events and hands them to nodes, in order, at the start of a frame.</summary>
public sealed class InputRouter(World world)
{
    /// <summary>Seconds between two looks at what lies under a resting pointer while the screen is moving.</summary>
    private const double HoverInterval = 0.1;

    private readonly Queue<Event> _events = new();
    private readonly List<Node> _modals = [];
    private Gesture? _gesture;
    private Vector2? _position;
    private Node? _hovered;
    private bool _isHoverStale;
    private bool _hasScreenMoved;
    private double _nextHoverLook;

    private enum Kind { Move, Down, Up, Leave, Wheel, Key }

    /// <summary>While set, the whole screen swallows input.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The pointer rests on a button that would answer it.</summary>
    public bool IsOverButton => _hovered is Button { Interactable: true, Reacts: true };

    internal bool NeedsUpdate => _events.Count > 0 || _gesture is { IsDrag: true };

    public void PointerMove(Vector2 pixel) => _events.Enqueue(new Event(Kind.Move, world.Viewport.ToCanvas(pixel)));

    public void PointerDown(Vector2 pixel) => _events.Enqueue(new Event(Kind.Down, world.Viewport.ToCanvas(pixel)));

    public void PointerUp(Vector2 pixel) => _events.Enqueue(new Event(Kind.Up, world.Viewport.ToCanvas(pixel)));

    /// <summary>The pointer left the window. A press that is under way goes on.</summary>
    public void PointerLeave() => _events.Enqueue(new Event(Kind.Leave));

    public void Wheel(float notches) => _events.Enqueue(new Event(Kind.Wheel, Notches: notches));

    public void KeyDown(Key key) => _events.Enqueue(new Event(Kind.Key, Key: key));

    /// <summary>The node that a press at a canvas point would land on.</summary>
    public Node? NodeAt(Vector2 point) =>
        world.Scenes.Root.Contains(point) ? HitTest.Topmost(world.Scenes.Root, point) : null;

    /// <summary>Where the pointer is, as far as a node may know: null while a panel covers the node.</summary>
    public Vector2? PointerFor(Node node) => IsBlocked(node) ? null : _position;

    /// <summary>Whether a scene change, a closing panel or a panel above it keeps input from a node.</summary>
    public bool IsBlocked(Node node)
    {
        if (IsLocked)
            return true;
        for (var above = node; above != null; above = above.Parent)
        {
            if (above.SwallowsInput)
                return true;
        }
        foreach (var modal in _modals)
        {
            if (modal.WorldScale is { X: not 0, Y: not 0 } && HitTest.IsDrawnAbove(modal, node))
                return true;
        }
        return false;
    }

    internal void NoteChange(Node node)
    {
        _isHoverStale |= node.TakesInput || node.IsModal;
        _modals.Remove(node);
        if (node is { IsModal: true, IsShown: true })
            _modals.Add(node);
    }

    internal void NoteMovement() => _hasScreenMoved = true;

    internal void Dispatch()
    {
        while (_events.TryDequeue(out var next))
            Handle(next);
        _gesture?.Drag();
        if (_isHoverStale)
            RefreshHover();
    }

    /// <summary>Catches up with what the frame put under the pointer, now and then and always before the loop sleeps.</summary>
    internal void EndFrame()
    {
        if (_isHoverStale)
        {
            RefreshHover();
        }
        else if (_hasScreenMoved && (world.Time >= _nextHoverLook || world.IdleTime > HoverInterval))
        {
            // Buttons only: anything else may answer the pointer by moving out from under it, and would flutter.
            if (_hovered is null or Button)
                SetHovered(FindHovered() as Button);
            (_hasScreenMoved, _nextHoverLook) = (false, world.Time + HoverInterval);
        }
    }

    private void Handle(Event input)
    {
        _isHoverStale = true;
        if (input.Kind is Kind.Move or Kind.Down or Kind.Up)
        {
            _position = input.Point;
            _gesture?.Move(input.Point);
        }

        switch (input.Kind)
        {
            case Kind.Down:
                EndGesture();
                _gesture = Target() is { } hit ? new Gesture(hit, input.Point) : null;
                break;
            case Kind.Up:
                EndGesture();
                break;
            case Kind.Leave:
                _position = null;
                break;
            case Kind.Wheel:
                world.Guard(input.Notches, HitTest.Bubble(Target(), static on => on.Wheel != null)?.On.Wheel);
                break;
            case Kind.Key:
                SendKey(input.Key);
                break;
        }
    }

    private Node? Target() => _position is { } point && NodeAt(point) is { } hit && !IsBlocked(hit) ? hit : null;

    private void EndGesture()
    {
        var gesture = _gesture;
        _gesture = null;
        gesture?.Release();
    }

    private void SendKey(Key key)
    {
        // While a panel is up, the back key is its own: it goes to no listener, not even to one drawn above the panel.
        if (key == Key.Back && TopModal() is { } top)
        {
            if (IsBlocked(top))
                return;
            if (top.BackKeyAction != null)
                world.Guard(top.BackKeyAction);
            else if (TopCloseButton() is { } close)
                world.Guard(close.Answer);
            return;
        }

        foreach (var listener in world.Actors.FindAll<KeyListener>().Cast<KeyListener>().ToArray())
        {
            if (listener.IsRunning && !IsBlocked(listener.Node))
                world.Guard(key, listener.Pressed);
        }
    }

    private Node? TopModal() => Topmost(_modals.Where(static modal => modal.WorldScale is { X: not 0, Y: not 0 }));

    private Button? TopCloseButton() => Topmost(world.Scenes.Root.Descendants().OfType<Button>()
        .Where(button => button is { ClosesPanel: true, IsShown: true, Interactable: true, WorldScale: { X: not 0, Y: not 0 } } && !IsBlocked(button)));

    private static T? Topmost<T>(IEnumerable<T> nodes) where T : Node =>
        nodes.Aggregate((T?)null, static (top, node) => top == null || HitTest.IsDrawnAbove(node, top) ? node : top);

    private void RefreshHover()
    {
        _isHoverStale = false;
        SetHovered(FindHovered());
    }

    private Node? FindHovered() => _gesture is { IsDrag: true } ? null : HitTest.Bubble(Target(), static on => on.Hover != null);

    private void SetHovered(Node? hovered)
    {
        if (hovered == _hovered)
            return;
        if (_hovered is { IsAlive: true })
            world.Guard(false, _hovered.On.Hover);
        _hovered = hovered;
        world.Guard(true, hovered?.On.Hover);
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, float Notches = 0, Key Key = default);
}
