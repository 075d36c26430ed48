namespace SubGames.CardGames.Solitaire;

/// <summary>Takes moves back, one at a time, as far as the deal.</summary>
public sealed class MovesManager : Component
{
    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required HintManager mHintManager { get; init; }

    public void RevertMove()
    {
        if (!mGameManager.IsPlayOpen)
            return;
        mHintManager.DestroyHint();
        if (!mGameManager.Game.RevertMove())
            return;

        mBoardManager.ShowBoard();
        mBoardManager.ToggleAutoSortButton();
        mGameManager.SetScoreCountText(mGameManager.Game.Score);
        GameManager.PlayCardPlaceSound();
    }
}
