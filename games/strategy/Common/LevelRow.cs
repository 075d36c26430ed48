namespace SubGames.BoardGames.Strategy;

/// <summary>
/// The computer's level on the mode panel: Easy, Medium or Hard, faded while Two Players is chosen. Not stored; every visit
/// starts at Easy.
/// </summary>
public sealed class LevelRow : Component
{
    private const float FadeDuration = 0.2f;
    private const float FadedOpacity = 0.35f;

    public static readonly IReadOnlyList<string> Levels = ["Easy", "Medium", "Hard"];

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required ChoiceRow mRow { get; init; }

    /// <summary>Runs with the index of the level chosen, also for the first one.</summary>
    public required Action<int> Chosen { get; init; }

    public static ChoiceRow NewRow() => new("Level", Levels);

    protected override void OnStarted()
    {
        foreach (var (index, button) in mModeSelectionManager.ModeButtons.Index())
        {
            var click = button.Clicked;
            button.Clicked = () =>
            {
                click?.Invoke();
                ToggleDifficultySelection(index == (int)GameType.PVC, FadeDuration);
            };
        }
        mRow.Chosen = OnDifficultySelect;
        OnDifficultySelect(0);
        ToggleDifficultySelection(mModeSelectionManager.mGameType == GameType.PVC, 0);
    }

    private void OnDifficultySelect(int index)
    {
        mRow.Tick(index);
        Chosen(index);
    }

    private void ToggleDifficultySelection(bool isOn, float duration)
    {
        mRow.KillTweens();
        mRow.FadeTo(isOn ? 1 : FadedOpacity, duration);
        foreach (var button in mRow.Buttons)
            button.Interactable = isOn;
    }
}
