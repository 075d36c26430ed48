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
            card.On.Drag = OnCardDrag;
            card.On.Release = OnCardRelease;
        };
    }

    private void OnCellPress(Cell cell)
    {
        if (mGameManager.IsInputLocked)
            return;
        // A card that is sent and not carried starts large and shrinks into its cell.
        mGameManager.mCardQueue.Current!.Scale = Vector2.One;
        mGameManager.PlaceCurrentCard(cell);
    }

    private void OnCellHover(Cell cell, bool isOver)
    {
        if (_draggingCard == null && (isOver || cell == _hoveredCell))
            Hover(isOver ? cell : null);
    }

    private void OnCardPress(Card card, Pointer pointer)
    {
        if (mGameManager.IsInputLocked)
            return;
        _draggingCard = card;
        card.OnBeginDrag();
        OnCardDrag(pointer);
    }

    private void OnCardDrag(Pointer pointer)
    {
        if (_draggingCard == null)
            return;
        _draggingCard.WorldPosition = pointer.Position;
        Hover(EmptyCellAt(pointer.Position));
    }

    private void OnCardRelease(Pointer pointer)
    {
        if (_draggingCard == null)
            return;
        _draggingCard = null;
        Hover(null);
        if (!pointer.IsCancelled && EmptyCellAt(pointer.Position) is { } cell)
            mGameManager.PlaceCurrentCard(cell);
        else
            mGameManager.ReturnCurrentCard();
        mPlacementAudioClip.Play();
    }

    private Cell? EmptyCellAt(Vector2 point) => mGameManager.mAllCells.FirstOrDefault(cell => cell.mCard == null && cell.Contains(point));

    private void Hover(Cell? cell)
    {
        if (cell == _hoveredCell)
            return;
        _hoveredCell?.OnMousePointerExit();
        _hoveredCell = cell;
        cell?.OnMousePointerEnter();
    }
}
