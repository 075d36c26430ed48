/*
 * Follows one press and turns it into press, drag, release and click events for the nodes found
 * when it began. Move records positions and decides when a drag starts, Drag reports the movement
 * gathered since the last report, and Release ends the gesture.
 */
namespace Parlour.Engine;

/// <summary>One press from button down to button up. The nodes that got the press keep the pointer throughout.</summary>
internal sealed class Gesture
{
    private const float DragDistance = 10;

    private readonly World _world;
    private readonly Node? _pressed;
    private readonly Node? _dragged;
    private readonly Node _hit;
    private Pointer _pointer;
    private Vector2 _lastDragPosition;

    public Gesture(Node hit, Vector2 position)
    {
        _world = hit.World;
        _hit = hit;
        _pressed = HitTest.Bubble(hit, static on => on.WantsPress);
        _dragged = HitTest.Bubble(hit, static on => on.WantsDrag);
        _pointer = new Pointer(position, position, default, IsDrag: false, IsCancelled: false);
        _lastDragPosition = position;
        Send(_pressed, static on => on.Press);
    }

    public bool IsDrag => _pointer.IsDrag;

    public void Move(Vector2 position)
    {
        _pointer = _pointer with { Position = position };
        if (IsDrag || Vector2.Distance(position, _pointer.PressPosition) < DragDistance || IsCancelled())
            return;
        _pointer = _pointer with { IsDrag = true };
        (_pressed as Button)?.Rise();
        Send(_dragged, static on => on.DragStart);
    }

    public void Drag()
    {
        if (IsCancelled() || !IsDrag)
            return;
        // Several moves between two calls add up to one delta, and the first delta counts from the
        // press position.
        _pointer = _pointer with { Delta = _pointer.Position - _lastDragPosition };
        _lastDragPosition = _pointer.Position;
        Send(_dragged, static on => on.Drag);
    }

    public void Release()
    {
        // Reports movement still pending, so that the drag's deltas add up to the whole way before
        // it ends.
        if (_pointer.Position != _lastDragPosition)
            Drag();
        bool isClick = !IsCancelled() && !IsDrag;
        Send(_pressed, static on => on.Release);
        // Checked after the release handler has run, since that may have hidden the node.
        if (isClick && _pressed is { IsShown: true })
            Send(_pressed, static on => on.Click);
        if (IsDrag)
            Send(_dragged, static on => on.DragEnd);
    }

    private bool IsCancelled()
    {
        // Once set, the flag stays for the rest of the gesture, even if the block is lifted.
        // Release and DragEnd are still sent and carry it.
        if (_world.Input.IsBlocked(_pressed ?? _dragged ?? _hit))
            _pointer = _pointer with { IsCancelled = true };
        return _pointer.IsCancelled;
    }

    private void Send(Node? node, Func<PointerHandlers, Action<Pointer>?> handler)
    {
        if (node is { IsAlive: true, Handlers: { } handlers })
            _world.Guard(_pointer, handler(handlers));
    }
}
