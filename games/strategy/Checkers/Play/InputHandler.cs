/*
 * Turns taps on squares into moves for the side whose turn it is. OnPlayerTurnGet opens input and
 * works out which pawns may move; OnCellClick then selects a pawn or, on an empty square, sends
 * the selected one there through GameManager.MovePawn. The dots on the board mirror
 * _possibleMoves, so they are switched off before that list is replaced. SelectedPawn outlives a
 * deselection so that a capture chain can go on with the same pawn.
 */
namespace SubGames.BoardGames.Checkers;

/// <summary>The taps of whoever moves on this device: a pawn, then one of its target squares.</summary>
public sealed class InputHandler : Component
{
    private const float RingFade = 0.3f;

    private readonly List<PawnManager> _movablePawns = [];
    private List<GridPos> _possibleMoves = [];
    /// <summary>
    /// While set, the selection cannot pass to another pawn.
    /// </summary>
    private bool _isAgainTurn;

    /// <summary>Set by the game manager that it is given to.</summary>
    public GameManager mGameManager { get; internal set; } = null!;

    public required GridManager mGridManager { get; init; }
    public required Image mPawnHighlighterCg { get; init; }

    /// <summary>Off from the moment a move is made until the next person's turn begins.</summary>
    public bool mIsTakingInput { get; set; }

    /// <summary>Whose pawns the taps move.</summary>
    public bool mIsClientMakingMove { get; private set; } = true;

    /// <summary>Kept after a deselection, until another pawn is selected or a new turn starts.</summary>
    public PawnManager? SelectedPawn { get; private set; }

    public IReadOnlyList<GridPos> PossibleMoves => _possibleMoves;

    public IReadOnlyList<PawnManager> MovablePawns => _movablePawns;

    protected override void OnStarted()
    {
        // The squares must already be in the grid, which UiManager fills in OnCreated; one added
        // later would not react to taps.
        foreach (var cell in mGridManager.mGridPosToCell.Values)
            cell.mOnCellClick = OnCellClick;
    }

    public void OnPlayerTurnGet(bool isClientsMove, bool isAgainTurn)
    {
        (mIsTakingInput, _isAgainTurn, mIsClientMakingMove) = (true, isAgainTurn, isClientsMove);
        _movablePawns.Clear();
        var pawns = mGridManager.GetPawns(isClientsMove);
        // In a chain the pawn from the last hop is the only one allowed, even if others could
        // capture too.
        if (isAgainTurn && SelectedPawn is { mCellManager: { } cell } selected)
        {
            _movablePawns.Add(selected);
            HighlightMovablePawns(pawns, _movablePawns);
            // Acts as a tap on the pawn's own square, so its next jumps appear without the player
            // selecting it again. It works only because input was switched on above.
            OnCellClick(cell);
            return;
        }
        SelectedPawn = null;
        var movable = mGridManager.GetMovablePawns(isClientsMove);
        if (movable.Count == 0)
        {
            // A side that cannot move loses, so the win goes to the other one.
            mGameManager.GameOver(isClientsMove ? Winner.OPPONENT : Winner.CLIENT);
            return;
        }
        _movablePawns.AddRange(movable);
        HighlightMovablePawns(pawns, _movablePawns);
    }

    public void OnCellClick(CellManager cell)
    {
        if (!mIsTakingInput)
            return;
        if (cell.mPawnManager is { } pawn)
            OnPawnSelect(pawn);
        else
            OnCellSelect(cell);
    }

    /// <summary>
    /// With _possibleMoves emptied, a tap on an empty square does nothing, even though SelectedPawn
    /// is still set. The dots go off first because TogglePossibleMoves walks that same list.
    /// </summary>
    public void DeselectPawn()
    {
        if (SelectedPawn == null)
            return;
        HidePawnSelectedHighlighter();
        TogglePossibleMoves(false);
        _possibleMoves = [];
    }

    /// <summary>Every pawn of a side back to the normal look.</summary>
    public void HighlightAllPawns(bool isClientPlayersMove)
    {
        foreach (var pawn in mGridManager.GetPawns(isClientPlayersMove))
            pawn.HighlightMovablePawn(false);
    }

    private void OnPawnSelect(PawnManager pawn)
    {
        if (!IsPawnValid(pawn))
            return;
        if (SelectedPawn != null)
        {
            if (_isAgainTurn && SelectedPawn != pawn)
                return;
            // Has to run before _possibleMoves is overwritten, or the previous pawn's dots would
            // stay lit.
            DeselectPawn();
        }
        SelectedPawn = pawn;
        _possibleMoves = mGridManager.GetLegalMoves(pawn).Targets;
        TogglePossibleMoves(true);
        ShowPawnSelectedHighlighter(pawn.mCellManager!);
    }

    private void OnCellSelect(CellManager cell)
    {
        // A tap on a wrong square drops the selection. In a chain the pawn stays in _movablePawns,
        // so tapping it brings its jumps back.
        if (SelectedPawn is not { } pawn || !cell.mIsCellUsable || !_possibleMoves.Contains(cell.mCellPosition))
        {
            DeselectPawn();
            return;
        }
        HidePawnSelectedHighlighter();
        TogglePossibleMoves(false);
        bool isClients = pawn.mIsClientsPawn;
        // The pawn moves at once but the turn changes after a delay, so the clearing below is done
        // before the next turn marks its own pawns.
        mGameManager.MovePawn(cell, pawn);
        DeselectPawn();
        HighlightAllPawns(isClients);
    }

    private bool IsPawnValid(PawnManager pawn)
    {
        if (pawn.mIsClientsPawn != mIsClientMakingMove || pawn.mIsPawnCut)
            return false;
        if (_movablePawns.Count == 0)
            return SelectedPawn == null || SelectedPawn == pawn;
        return _movablePawns.Exists(other => other.mPawnId == pawn.mPawnId);
    }

    private void TogglePossibleMoves(bool isActive)
    {
        foreach (var at in _possibleMoves)
            mGridManager.mGridPosToCell[at].ToggleDot(isActive);
    }

    private void ShowPawnSelectedHighlighter(CellManager cell)
    {
        // Stops a fade-out left by the previous deselection, which would otherwise compete with
        // the fade-in.
        mPawnHighlighterCg.KillTweens();
        mPawnHighlighterCg.Position = cell.Position;
        // Only a hidden ring starts from zero; an active one keeps its opacity, so switching pawns
        // does not make it blink.
        if (!mPawnHighlighterCg.Active)
            (mPawnHighlighterCg.Opacity, mPawnHighlighterCg.Active) = (0, true);
        mPawnHighlighterCg.FadeTo(1, RingFade);
    }

    private void HidePawnSelectedHighlighter()
    {
        mPawnHighlighterCg.KillTweens();
        mPawnHighlighterCg.FadeOut(RingFade);
    }

    private static void HighlightMovablePawns(List<PawnManager> all, List<PawnManager> movable)
    {
        foreach (var pawn in all)
        {
            // Pawns that may not move get a look of their own here, separate from the normal one
            // that HighlightAllPawns restores.
            if (movable.Contains(pawn))
                pawn.HighlightMovablePawn(true);
            else
                pawn.UnHighlightMovablePawn();
        }
    }
}
