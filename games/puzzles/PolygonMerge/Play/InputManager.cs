/*
 * Turns pointer events into placements and keeps at most one cell lit as the target. Cell handlers
 * are set once at the start, card handlers whenever the queue advances, so the card waiting as
 * next has none from here. Both ways of placing end in Place, which hands over to GameManager,
 * whose IsInputLocked bars new presses until the chain has ended.
 */
namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>The two ways to place the current card: drag it onto an empty cell, or press that cell.</summary>
public sealed class InputManager : Component
{
    private Card? _draggingCard;
    private Cell? _hoveredCell;

    public required GameManager mGameManager { get; init; }
    public required AudioClip mPlacementAudioClip { get; init; }

    protected override void OnStarted()
    {
        foreach (var cell in mGameManager.mAllCells)
        {
            cell.On.Press = _ => OnCellPress(cell);
            cell.On.Hover = isOver => OnCellHover(cell, isOver);
        }
        mGameManager.mCardQueue.Advanced += card =>
        {
            card.On.Press = pointer => OnCardPress(card, pointer);
            card.On.Drag = OnPointerDown;
            card.On.Release = OnPointerUp;
        };
    }

    private void OnCellPress(Cell cell)
    {
        if (mGameManager.IsInputLocked)
            return;
        // A card that is sent and not carried starts large and shrinks into its cell.
        mGameManager.mCardQueue.Current!.Scale = Vector2.One;
        Place(cell);
    }

    private void OnCellHover(Cell cell, bool isOver)
    {
        // During a drag the carried card decides what is lit, not these events. A leave counts
        // only for the lit cell: if the pointer enters B before A reports its leave, B stays lit.
        if (_draggingCard == null && (isOver || cell == _hoveredCell))
            Hover(isOver ? cell : null);
    }

    private void OnCardPress(Card card, Pointer pointer)
    {
        if (mGameManager.IsInputLocked)
            return;
        _draggingCard = card;
        card.OnBeginDrag();
        OnPointerDown(pointer);
    }

    private void OnPointerDown(Pointer pointer)
    {
        // A press refused by the lock leaves this null, so the drag and release that follow it do
        // nothing.
        if (_draggingCard == null)
            return;
        _draggingCard.WorldPosition = pointer.Position;
        Hover(EmptyCellAt(pointer.Position));
    }

    private void OnPointerUp(Pointer pointer)
    {
        if (_draggingCard == null)
            return;
        _draggingCard = null;
        mPlacementAudioClip.Play();
        if (!pointer.IsCancelled && EmptyCellAt(pointer.Position) is { } cell)
        {
            Place(cell);
            return;
        }
        Hover(null);
        mGameManager.ReturnCurrentCard();
    }

    private void Place(Cell cell)
    {
        // The cell stays lit until the card has arrived, wherever the pointer goes meanwhile.
        Hover(cell);
        // Forgetting the cell without calling its exit keeps later hovers from dimming it;
        // GameManager.OnPlaceCard does that on arrival.
        _hoveredCell = null;
        mGameManager.PlaceCurrentCard(cell);
    }

    private Cell? EmptyCellAt(Vector2 point) => mGameManager.mAllCells.FirstOrDefault(cell => cell.mCard == null && cell.Contains(point));

    private void Hover(Cell? cell)
    {
        // Drag events repeat over the same cell, so enter and exit run only on a change.
        if (cell == _hoveredCell)
            return;
        _hoveredCell?.OnMousePointerExit();
        _hoveredCell = cell;
        cell?.OnMousePointerEnter();
    }
}
