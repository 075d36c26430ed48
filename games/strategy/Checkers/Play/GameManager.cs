/*
 * Runs the turn cycle. InitGame gives the client the first turn; ChangeTurn then opens input for a
 * person or asks the AI for a hop, and both answer through MovePawn, which schedules the next
 * ChangeTurn. SetPawnToCell plays the hop on the rules' Board first, then brings pawns, counts and
 * sounds into line with the Hop it returns. ChangeTurn looks for a winner before it hands over the
 * turn.
 */
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Checkers;

/// <summary>Turns: a move, its capture and crowning, the pawn that must go on, and the end when a side cannot move.</summary>
public sealed class GameManager : Component
{
    private const float ContinueDelay = 0.3f;
    private const float PassDelay = 0.1f;

    public required SeatHeader mSeats { get; init; }
    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required GridManager mGridManager { get; init; }
    public required UiManager mUiManager { get; init; }
    /// <summary>
    /// Assigning the handler also gives it its link back to this manager; mAI works the same way.
    /// </summary>
    public required InputHandler mInputHandler { get; init => (field = value).mGameManager = this; }
    public required AI mAI { get; init => (field = value).mGameManager = this; }
    public required GameEnd mGameEnd { get; init; }
    public required AudioClip mMoveAudioClip { get; init; }
    public required AudioClip mCaptureAudioClip { get; init; }

    public int mClientPawnCount { get; private set; } = Board.PawnsPerSide;

    public int mOpponentPawnCount { get; private set; } = Board.PawnsPerSide;

    public bool mIsClientsTurn { get; private set; }

    public bool IsGameOver => mGameEnd.IsOver;

    public bool IsVsComputer => mModeSelectionManager.mGameType == GameType.PVC;

    /// <summary>Counts turns, a chain being one, for the log.</summary>
    public int TurnCount { get; private set; }

    /// <summary>
    /// Both modes start alike. What differs is IsVsComputer, which ChangeTurn reads whenever the
    /// opponent is to move.
    /// </summary>
    protected override void OnStarted() =>
        (mModeSelectionManager.onVsComputerModePlayClick, mModeSelectionManager.onVsPlayerModePlayClick) = (InitGame, InitGame);

    public void InitGame()
    {
        Log.Debug($"__Checkers: start {mModeSelectionManager.mGameType} depth {mAI.mDepth}");
        // mIsClientsTurn starts false, so this first change flips it to true: the client opens and
        // TurnCount becomes 1.
        ChangeTurn(false);
    }

    /// <summary>The one way a move is made, by a person's taps or by the computer.</summary>
    public void MovePawn(CellManager target, PawnManager pawn)
    {
        if (IsGameOver)
            return;
        // Input stays off through the delay below, so a quick tap cannot make a second move before
        // the turn has changed.
        mInputHandler.mIsTakingInput = false;
        bool isAgainTurn = SetPawnToCell(target, pawn);
        After(isAgainTurn ? ContinueDelay : PassDelay, () => ChangeTurn(isAgainTurn));
    }

    public Winner GetGameWinner() => mGridManager.Board.GetGameWinner();

    public void GameOver(Winner winner)
    {
        // ChangeTurn passes on whatever the rules return, so NONE simply means that play
        // continues.
        if (winner == Winner.NONE)
            return;
        mInputHandler.mIsTakingInput = false;
        mUiManager.ShowGameOver(winner == Winner.CLIENT, mGameEnd);
    }

    private bool SetPawnToCell(CellManager target, PawnManager pawn)
    {
        var from = pawn.mCellManager!;
        // Play does not check the move, so the target must come from GetLegalMoves; an empty
        // starting square would throw.
        var hop = mGridManager.Board.Play(from.mCellPosition, target.mCellPosition);
        Log.Debug($"__Checkers: {(pawn.mIsClientsPawn ? "client" : "opponent")} {hop.From}{(hop.Cut != null ? 'x' : '-')}{hop.To}");
        from.mPawnManager = null;
        if (hop.Cut is { } cut)
            CutPawn(cut);
        target.mPawnManager = pawn;
        pawn.MovePawnToParent(target, isInitial: false);
        (hop.Cut != null ? mCaptureAudioClip : mMoveAudioClip).Play();
        if (hop.IsCrowned)
            pawn.PromoteToKing();
        // True only after a capture from whose landing square the same pawn can capture again.
        return hop.GoesOn;
    }

    private void CutPawn(GridPos at)
    {
        if (mGridManager.mGridPosToCell[at] is not { mPawnManager: { } pawn } cell)
        {
            Log.Debug("__CutPawn: Cell or pawn is null!");
            return;
        }
        // The count is lowered before OnPawnCut, which derives the tray slot from it: the first
        // loss leaves 11 and takes slot 0.
        int remaining = pawn.mIsClientsPawn ? --mClientPawnCount : --mOpponentPawnCount;
        cell.mPawnManager = null;
        mUiManager.OnPawnCut(pawn, remaining);
        // Ids are unique across both sides, so the call for the other side's list finds nothing
        // and does no harm.
        GridManager.RemovePawnFromList(mGridManager.mClientPlayerPawns, pawn);
        GridManager.RemovePawnFromList(mGridManager.mOpponentPlayerPawns, pawn);
    }

    private void ChangeTurn(bool isAgainTurn)
    {
        GameOver(GetGameWinner());
        if (IsGameOver)
            return;
        // A further hop in a chain keeps the side and is not counted as a new turn.
        if (!isAgainTurn)
        {
            mIsClientsTurn = !mIsClientsTurn;
            TurnCount++;
        }
        if (mIsClientsTurn)
        {
            mAI.OnAILoseTurn();
            mInputHandler.OnPlayerTurnGet(true, isAgainTurn);
        }
        else
        {
            // This clears the dots and ring but keeps SelectedPawn, which OnPlayerTurnGet needs to
            // continue a chain.
            mInputHandler.DeselectPawn();
            mInputHandler.HighlightAllPawns(mInputHandler.mIsClientMakingMove);
            if (!IsVsComputer)
            {
                mInputHandler.OnPlayerTurnGet(false, isAgainTurn);
            }
            else
            {
                mInputHandler.mIsTakingInput = false;
                // SendAIMove carries on with the rest of the current plan, whereas DoAiMove would
                // discard it and search again.
                if (isAgainTurn)
                    mAI.SendAIMove(World.Time);
                else
                    mAI.DoAiMove();
            }
        }
        SetTurnIndication();
    }

    private void SetTurnIndication()
    {
        // Checked again because OnPlayerTurnGet or DoAiMove may just have ended the game for want
        // of a move.
        if (!IsGameOver)
            mSeats.ShowTurn(mIsClientsTurn ? 0 : 1);
    }
}
