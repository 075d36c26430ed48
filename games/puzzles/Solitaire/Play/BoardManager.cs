namespace SubGames.CardGames.Solitaire;

/// <summary>Carries out moves, and plays a game out once no hidden card is left in the columns.</summary>
public sealed class BoardManager : Component
{
    private const float PlayOutEndDelay = 0.3f;
    private const float LastCardWinDelay = 1;

    public required GameManager mGameManager { get; init; }

    public required HintManager mHintManager { get; init; }

    public required TableView mTable { get; init; }

    public required AutoSortButton mAutoSortButton { get; init; }

    public required UndoButton mUndoButton { get; init; }

    public required Text mMoveCountText { get; init; }

    public required AudioClip mSlotAudioClip { get; init; }

    public float mDelayPerAutoSort { get; init; } = 0.06f;

    private Klondike Game => mGameManager.Game;

    public void MoveCards(Move move)
    {
        int score = Game.Score;
        Game.MoveCards(move);
        ShowBoard();
        if (Game.Score != score)
            mGameManager.SetScoreCountText(score);
        if (move.Holder == CardHolder.SLOT)
            mSlotAudioClip.Play();
        else
            GameManager.PlayCardPlaceSound();

        After(GameData.TurnDuration, ToggleAutoSortButton);
        if (Game.IsAllSlotsFull)
            After(LastCardWinDelay, CheckGameStatus);
    }

    /// <summary>Brings the cards, the move counter and the undo button up to date.</summary>
    public void ShowBoard()
    {
        mTable.Refresh();
        mMoveCountText.Content = Game.MoveCount.ToText();
        mUndoButton.ToggleRevertButton(Game.MoveCount > 0);
    }

    public void ToggleAutoSortButton() => mAutoSortButton.Toggle(mGameManager.IsPlayOpen && Game.CanAutoSort);

    public void AutoSortCards()
    {
        // The button can still be clicked while it fades after an undo.
        if (!mGameManager.IsPlayOpen || !Game.CanAutoSort)
            return;

        mGameManager.ClosePlay();
        mHintManager.DestroyHint();
        ToggleAutoSortButton();
        var playOut = Sequence();
        foreach (var card in Game.GetAutoSortOrder())
            playOut.Wait(mDelayPerAutoSort).Call(() => AutoSort(card));
        playOut.Wait(PlayOutEndDelay).Then(() => mGameManager.GameOver(isWon: true));
    }

    private void AutoSort(SolitaireCard card)
    {
        int score = Game.Score;
        Game.AutoSort(card);
        mTable.Refresh();
        mGameManager.SetScoreCountText(score);
        mSlotAudioClip.Play();
    }

    /// <summary>A player who carries every card home by hand has won without the play-out.</summary>
    private void CheckGameStatus()
    {
        if (mGameManager.IsPlayOpen && Game.IsAllSlotsFull)
            mGameManager.GameOver(isWon: true);
    }
}
