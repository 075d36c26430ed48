namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Makes moves, whoever chose them: books the side, awards the boxes and has the turn decided.</summary>
public sealed class BoardManager(Board board) : Component
{
    public Board Board => board;

    public required BoardView mView { get; init; }

    public required PlayerManager mPlayerManager { get; init; }

    public required AudioClip mInputAudioClip { get; init; }

    public bool mIsMatchStarted { get; set; }

    /// <summary>The way of the last swipe. Every line after it fills that way, however it was chosen.</summary>
    public BLSwipeDirection SwipeDirection { get; set; } = BLSwipeDirection.NONE;

    /// <summary>Does nothing if the side is drawn already.</summary>
    public void DrawLine(BLTurnData side)
    {
        if (!board.IsFree(side))
            return;

        var player = mPlayerManager.mCurrTurn;
        bool isAllBooked = false;
        foreach (var box in board.BookADirection(side))
        {
            mInputAudioClip.Play();
            if (board.PhaseOf(box) != Phase.ALL_BOOKED)
                continue;
            isAllBooked = true;
            OnAllDirectionBooked(box);
        }

        mView.SpawnLine(side, player, fillsBackwards: SwipeDirection is BLSwipeDirection.LEFT or BLSwipeDirection.DOWN);
        mView.AnimateDots(side, player);
        mPlayerManager.ChangeTurn(isAllBooked);
    }

    private void OnAllDirectionBooked(Location box)
    {
        mView.ChangeBoxSprite(box, mPlayerManager.mCurrTurn);
        mPlayerManager.SetScore();
    }
}
