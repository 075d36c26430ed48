namespace SubGames.CardGames.Solitaire;

/// <summary>Turns presses on cards into moves: a click plays a card to its best place, a drag to where it is let go.</summary>
public sealed class InputHandler : Component
{
    private List<CardManager> _draggingCardManagers = [];
    private bool _isPaused;

    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required HintManager mHintManager { get; init; }

    public required TableView mTable { get; init; }

    /// <summary>Holds dragged cards above the table.</summary>
    public required Node mDraggingCardParentTrans { get; init; }

    public required AudioClip mErrorAudioClip { get; init; }

    public bool IsTakingInput => mGameManager.IsPlayOpen && !_isPaused;

    protected override void OnStarted()
    {
        foreach (var card in mTable.Pack.Cards)
        {
            var on = mTable.Pack[card].mCardTrans.On;
            on.Press = _ => OnCardDragStart(card);
            on.Drag = OnCardDrag;
            on.Release = OnCardRelease;
        }
    }

    private void OnCardDragStart(SolitaireCard card)
    {
        if (!IsTakingInput || !card.CanBeTaken)
            return;
        _draggingCardManagers = mGameManager.Game.GetTrailingCardStack(card).ConvertAll(taken => mTable.Pack[taken]);
        mHintManager.DestroyHint();
    }

    private void OnCardDrag(Pointer pointer)
    {
        for (int i = 0; i < _draggingCardManagers.Count; i++)
            _draggingCardManagers[i].DragTo(mDraggingCardParentTrans, GameData.GetCardPos(pointer.Position, i));
    }

    private void OnCardRelease(Pointer pointer)
    {
        if (_draggingCardManagers is not [var pressed, ..])
            return;

        if (pointer.IsCancelled)
            mTable.Refresh();
        else if (pointer.IsDrag)
            OnCardDragEnd(pressed, pointer.Position);
        else
            OnCardClick(pressed);
        ResetCardData();
    }

    private void OnCardDragEnd(CardManager pressed, Vector2 point) =>
        PlayOrRefuse(mTable.GetDropMoves(pressed.mCard, point).FirstOrDefault(mGameManager.Game.Allows), mTable.Refresh);

    private void OnCardClick(CardManager pressed) => PlayOrRefuse(mGameManager.Game.GetMoveOfCard(pressed.mCard), pressed.ShakeCard);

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

    private void ResetCardData()
    {
        _draggingCardManagers.Clear();
        _isPaused = true;
        After(GameData.mCardMoveDur, () => _isPaused = false);
    }
}
