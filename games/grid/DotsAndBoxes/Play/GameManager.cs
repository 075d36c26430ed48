/*
 * Starts a match from either mode button by setting whether the AI plays, building the grid,
 * drawing the first turn and then marking the match as started.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Starts the match once a mode is chosen.</summary>
public sealed class GameManager : Component
{
    public required ModeSelectionManager mModeSelectionManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required AI mAI { get; init; }

    protected override void OnStarted()
    {
        mModeSelectionManager.onVsComputerModePlayClick = OnAIModeSelection;
        mModeSelectionManager.onVsPlayerModePlayClick = OnPvPModeSelection;
    }

    private void OnAIModeSelection() => StartGame(isVsComputer: true);

    private void OnPvPModeSelection() => StartGame(isVsComputer: false);

    private void StartGame(bool isVsComputer)
    {
        mAI.mIsActive = isVsComputer;
        mBoardManager.mView.SetUpGrid();
        Log.Debug($"__RandomizePlayerTurn: mAI.mIsActive = {isVsComputer}");
        mBoardManager.mPlayerManager.RandomizePlayerTurn();
        // Goes last because InputHandler ignores the pointer until this is true, and BoardView
        // looks up dots that SetUpGrid has to create first.
        mBoardManager.mIsMatchStarted = true;
    }
}
