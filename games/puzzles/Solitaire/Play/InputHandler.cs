/*
 * Follows one press from start to release. OnCardDragStart fills _draggingCardManagers with the
 * pressed card and those lying on it, OnCardDrag moves them, and OnCardRelease returns them, drops
 * them or plays them as a click, then empties the list. While the list is empty no press is being
 * followed, and drag and release calls do nothing. The rules in Game pick or check the move, and
 * the board manager is asked to carry it out.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>Turns presses on cards into moves: a click plays a card to its best place, a drag to where it is let go.</summary>
public sealed class InputHandler(Pack pack) : Component
{
    private List<CardManager> _draggingCardManagers = [];
    private bool _isTakingInput = true;

    public static InputHandler? instance => World.Current.Find<InputHandler>();

    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required CardStacksManager mCardStacksManager { get; init; }

    public required SlotsManager mSlotsManager { get; init; }

    public required HintManager mHintManager { get; init; }

    /// <summary>Holds dragged cards above the table.</summary>
    public required Node mDraggingCardParentTrans { get; init; }

    public required AudioClip mErrorAudioClip { get; init; }

    public bool IsTakingInput => mGameManager.IsPlayOpen && _isTakingInput;

    private Klondike Game => mGameManager.Game;

    public void OnCardDragStart(CardManager card)
    {
        if (!IsTakingInput || !card.mCard.CanBeTaken)
            return;
        // Lowest card first, so index 0 is the pressed card. A waste card comes alone; a column
        // card brings those above it.
        _draggingCardManagers = Game.Tableau.GetTrailingCardStack(card.mCard).ConvertAll(taken => pack[taken]);
        mHintManager.DestroyHint();
    }

    public void OnCardDrag(Vector2 point)
    {
        for (int i = 0; i < _draggingCardManagers.Count; i++)
            _draggingCardManagers[i].DragTo(mDraggingCardParentTrans, GameData.GetCardPos(point, i));
    }

    public void OnCardRelease(Pointer pointer)
    {
        // A press that OnCardDragStart turned down ends here, without a sound and without starting
        // the input pause.
        if (_draggingCardManagers is not [var mainCard, ..])
            return;

        if (pointer.IsCancelled)
            ReturnCards();
        else if (pointer.IsDrag)
            OnCardDragEnd(mainCard);
        else
            OnCardClick(mainCard);
        ResetCardData();
    }

    /// <summary>
    /// A foundation within reach is tried before a column. If neither takes the card, the whole run
    /// goes back.
    /// </summary>
    private void OnCardDragEnd(CardManager mainCard) => PlayOrRefuse(DropOnSlot(mainCard) ?? DropOnStack(mainCard), ReturnCards);

    /// <summary>
    /// Foundations take one card at a time, so a run of two or more is offered to the columns only.
    /// </summary>
    private void OnCardClick(CardManager mainCard) =>
        PlayOrRefuse(Game.GetMoveOfCard(mainCard.mCard, isSlottable: _draggingCardManagers.Count == 1), mainCard.ShakeCard);

    private Move? DropOnSlot(CardManager card) =>
        _draggingCardManagers.Count == 1
        && mSlotsManager.GetClosestSlotIndex(card.mCardTrans) is { } slot
        && Game.Foundations.IsCardInSlotIValid(card.mCard, slot)
            ? new Move(card.mCard, slot, CardHolder.SLOT)
            : null;

    /// <summary>Only the nearest column is tried.</summary>
    private Move? DropOnStack(CardManager card)
    {
        int column = mCardStacksManager.GetClosestCardStackIndex(card);
        return mCardStacksManager.IsCardInCardStacksRange(card) && Game.Tableau.CanAddCardToStack(card.mCard, column)
            ? new Move(card.mCard, column, CardHolder.STACK)
            : null;
    }

    private void PlayOrRefuse(Move? move, Action refuse)
    {
        if (move != null)
        {
            mBoardManager.MoveCards(move);
            return;
        }
        refuse();
        mErrorAudioClip.Play();
    }

    private void ReturnCards() => _draggingCardManagers.ForEach(card => card.ResetCard());

    /// <summary>Lets go of the cards, and takes no others until they have landed.</summary>
    private void ResetCardData()
    {
        // Must follow the play or refusal, because the drop checks count this list and ReturnCards
        // walks it.
        _draggingCardManagers.Clear();
        _isTakingInput = false;
        After(GameData.mCardMoveDur, () => _isTakingInput = true);
    }
}
