/*
 * Starts play once the mode selection reports a choice, and runs the ring that marks the selected
 * bead. InputManager calls BlinkPoint and StopBlinking as the selection changes.
 */
namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Brings out the board once a mode is chosen, and blinks a ring around the selected bead.</summary>
public sealed class UIManager : Component
{
    private const float BlinkStartScale = 0.5f;
    private const float BlinkEndScale = 1.2f;

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required GameManager mGameManager { get; init; }
    public required Node mCourt { get; init; }
    public required Image mBlinkImage { get; init; }
    public float mBlinkDuration { get; init; } = 0.9f;

    public void BlinkPoint(TbPointAddr selectedPoint)
    {
        mBlinkImage.Position = BoardManager.PositionOf(selectedPoint);
        // Selecting another bead directly leaves the ring active, so it only moves; starting again
        // would stack a second pair of loops.
        if (!mBlinkImage.Active)
            KeepBlinking();
    }

    public void StopBlinking()
    {
        mBlinkImage.KillTweens();
        mBlinkImage.Hide();
    }

    protected override void OnStarted() => mModeSelectionManager.StartWith(StartGame);

    private void StartGame(bool isAI)
    {
        // Must be set before CheckTurn, which reads it at once to decide whether the computer
        // moves first.
        mGameManager.mAI.mIsAIActive = isAI;
        mCourt.Show();
        mGameManager.CheckTurn();
    }

    private void KeepBlinking()
    {
        (mBlinkImage.Active, mBlinkImage.Opacity, mBlinkImage.Scale) = (true, 1, new Vector2(BlinkStartScale));
        // Both loops last equally long, so the ring is back at full opacity just as it is back at
        // its smallest.
        mBlinkImage.FadeTo(0, mBlinkDuration).Loop();
        mBlinkImage.ScaleTo(BlinkEndScale, mBlinkDuration).Loop();
    }
}
