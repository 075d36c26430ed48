namespace playing_card_sdk.Scripts;

/// <summary>
/// Lets the player drag the cards of a row. The held card draws above the rest of the row and follows the pointer, keeping
/// the point by which it was gripped or centred on it; the game hears the pointer in the row's space in every frame, to lay the
/// rest out around it. At the release, or a release that a panel cancelled, the card goes back into the row's drawing order.
/// Re-lay the rest only when their places change: a tween started anew in every frame never gets under way.
/// </summary>
public sealed class RowDrag(Node row)
{
    private Node? _above;
    private Vector2 _grab;
    private int _index;

    /// <summary>False to centre the held card on the pointer.</summary>
    public bool KeepsGrabOffset { get; init; } = true;

    /// <summary>The card being dragged, if any.</summary>
    public CardVisual? Held { get; private set; }

    /// <summary>A card was picked up, with the pointer in the row's space.</summary>
    public Action<CardVisual, Vector2>? Started { get; set; }

    /// <summary>In every frame of the drag, with the pointer in the row's space.</summary>
    public Action<CardVisual, Vector2>? Moved { get; set; }

    /// <summary>The card is back under the row; true if the release was cancelled and the move should be undone.</summary>
    public Action<CardVisual, Vector2, bool>? Ended { get; set; }

    /// <summary>Makes a card draggable. Binding again replaces, never adds to, its drag handlers.</summary>
    public void Bind(CardVisual card)
    {
        card.On.DragStart = pointer => Start(card, pointer);
        card.On.Drag = pointer => Move(card, pointer);
        card.On.DragEnd = pointer => End(card, pointer);
    }

    private Vector2 InRow(Pointer pointer) => row.ToLocal(pointer.Position);

    private void Start(CardVisual card, Pointer pointer)
    {
        if (Held != null || card.Parent != row)
            return;
        Held = card;
        _index = card.SiblingIndex;
        _above ??= row.Add(new Node { Name = "Held card" });
        card.KillTweens(TweenChannel.Position);
        card.SetParent(_above);
        var point = InRow(pointer);
        _grab = KeepsGrabOffset ? card.Position - row.ToLocal(pointer.PressPosition) : Vector2.Zero;
        card.Position = point + _grab;
        Started?.Invoke(card, point);
        _above.BringToFront();
    }

    private void Move(CardVisual card, Pointer pointer)
    {
        if (card != Held || pointer.IsCancelled)
            return;
        var point = InRow(pointer);
        card.Position = point + _grab;
        Moved?.Invoke(card, point);
        _above!.BringToFront();
    }

    private void End(CardVisual card, Pointer pointer)
    {
        if (card != Held)
            return;
        Held = null;
        if (card.Parent == _above)
            card.SetParent(row, _index);
        Ended?.Invoke(card, InRow(pointer), pointer.IsCancelled);
    }
}
