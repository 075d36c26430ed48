namespace SubGames.CardGames.Solitaire;

/// <summary>Carries out moves, and plays a game out once no hidden card is left in the columns.</summary>
public sealed class BoardManager : Component
{
    private const float PlayOutEndDelay = 0.3f;

    public static BoardManager? instance => World.Current.Find<BoardManager>();

    public required GameManager mGameManager { get; init; }

    public required CardStacksManager mCardStacksManager { get; init; }

    public required DeckManager mDeckManager { get; init; }

    public required SlotsManager mSlotsManager { get; init; }

    public required AutoSortButton mAutoSortButtonCg { get; init; }

    public float mDelayPerAutoSort { get; init; } = 0.06f;

    private Klondike Game => mGameManager.Game;

    public void MoveCards(Move move)
    {
        MovesManager.instance?.AddMove(Game.MoveCards(move));
        ShowBoard();
        if (move.Holder == CardHolder.STACK)
            GameManager.PlayCardPlaceSound();
        mGameManager.WatchForWin();
    }

    /// <summary>Brings waste, columns and foundations to where the game has them, however many moves are still in the air.</summary>
    public void ShowBoard()
    {
        mDeckManager.SetShownCards();
        mCardStacksManager.Refresh();
        mSlotsManager.Refresh();
    }

    /// <summary>Where a move takes its card.</summary>
    public Vector2 TargetOf(Move move) => move.Holder == CardHolder.SLOT
        ? mSlotsManager.mSlotTransforms[move.Index].WorldPosition
        : mCardStacksManager.mCardStackManagers[move.Index].NextPlace;

    public void ToggleAutoSortButton() => mAutoSortButtonCg.Toggle(mGameManager.IsPlayOpen && Game.CanAutoSort);

    public void AutoSortCards()
    {
        // The button can still be clicked while it fades after an undo.
        if (!mGameManager.IsPlayOpen || !Game.CanAutoSort)
            return;

        mGameManager.mIsAutoSorting = true;
        HintManager.instance?.DestroyHint();
        ToggleAutoSortButton();
        var playOut = Sequence();
        foreach (var card in Game.GetAutoSortOrder())
        {
            playOut.Wait(mDelayPerAutoSort).Call(() =>
            {
                Game.AutoSort(card);
                ShowBoard();
            });
        }
        playOut.Wait(PlayOutEndDelay).Then(() => mGameManager.GameOver(isWon: true));
    }
}
