/*
 * Stacks a MoveData record for each move and undoes the newest first, the order that
 * Klondike.RevertLastMove requires. RevertMove pops a record, lets the rules restore piles and
 * score, and only then refreshes the board, which would otherwise show the old state. Pushing and
 * popping both end in ShowMoveCount, so the count and the undo button follow the stack.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>Keeps and counts the moves, and takes them back one at a time, as far as the deal.</summary>
public sealed class MovesManager : Component
{
    private const float FadeDuration = 0.3f;

    private readonly Stack<MoveData> _moveIData = [];
    private bool _isRevertButtonOn;

    public static MovesManager? instance => World.Current.Find<MovesManager>();

    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required DeckManager mDeckManager { get; init; }

    public required HintManager mHintManager { get; init; }

    /// <summary>Darkens the undo button while there is nothing to take back.</summary>
    public required Node mRevertButtonDarkOverlayCg { get; init; }

    public required Text mMoveCountText { get; init; }

    public int MoveCount => _moveIData.Count;

    public void AddMove(MoveData move)
    {
        _moveIData.Push(move);
        ShowMoveCount();
    }

    public void RevertMove()
    {
        if (!mGameManager.IsPlayOpen)
            return;
        mHintManager.DestroyHint();
        // TryPop yields null on an empty stack, so an undo at the deal stops here.
        if (RemoveLastMove() is not { } move)
            return;

        mGameManager.Game.RevertLastMove(move);
        mBoardManager.ShowBoard();
        // A tap on the stock has DECK here and a play from the waste DRAW_PILE. Undoing a move
        // from a column leaves the deck's list unchanged.
        if (move.mPrevCardHolder != CardHolder.STACK)
            mDeckManager.HideAllCards();
        GameManager.PlayCardPlaceSound();
        mGameManager.SetScoreCountText(move.mPrevScoreCount);
        mGameManager.WatchForWin();
        mBoardManager.ToggleAutoSortButton();
    }

    private MoveData? RemoveLastMove()
    {
        _moveIData.TryPop(out var move);
        ShowMoveCount();
        return move;
    }

    private void ShowMoveCount()
    {
        mMoveCountText.Content = MoveCount.ToText();
        ToggleRevertButton(MoveCount > 0);
    }

    private void ToggleRevertButton(bool isOn)
    {
        // Without this each move would restart the fade, for example when the count goes from 4 to
        // 5.
        if (_isRevertButtonOn == isOn)
            return;
        _isRevertButtonOn = isOn;
        mRevertButtonDarkOverlayCg.KillTweens();
        mRevertButtonDarkOverlayCg.FadeTo(isOn ? 0 : 1, FadeDuration);
    }
}
