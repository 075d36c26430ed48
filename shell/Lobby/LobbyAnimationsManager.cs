/*
 * Plays the lobby's entrance: LobbyUIManager parks the buttons above the grid, and this tilts and
 * shrinks them, then sends each to its cell. It runs in OnStarted because the buttons are made in
 * LobbyUIManager's OnCreated.
 */
namespace Lobby;

/// <summary>Flies the game buttons into place when the lobby opens, the last one first.</summary>
public sealed class LobbyAnimationsManager : Component
{
    private const float Stagger = 0.025f;

    public required LobbyUIManager mLobbyUIManager { get; init; }

    public (float Min, float Max) mButtonMinMaxZRot { get; init; } = (-30, 30);

    public float mButtonInitScale { get; init; } = 0.45f;

    public void AnimateGameButtons()
    {
        var buttons = mLobbyUIManager.mGameButtons;
        foreach (var (index, button) in buttons.Index())
        {
            // With 12 buttons, index 11 starts at once and index 0 after 0.275 seconds.
            float delay = (buttons.Count - 1 - index) * Stagger;
            button.Angle = World.EffectsRandom.Range(mButtonMinMaxZRot.Min, mButtonMinMaxZRot.Max);
            button.Scale = new Vector2(mButtonInitScale);
            button.MoveTo(mLobbyUIManager.GetButtonIPos(index), 0.5f).Delay(delay);
            button.RotateTo(0, 0.4f).Delay(delay);
            button.ScaleTo(1, 0.325f).Delay(delay);
        }
    }

    protected override void OnStarted() => AnimateGameButtons();
}
