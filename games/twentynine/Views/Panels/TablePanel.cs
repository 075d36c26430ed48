namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Something that slides in over the table, clear of the human's hand. Opening or closing it twice counts once.</summary>
public abstract class TablePanel : Node
{
    /// <summary>For a panel that is short enough to leave the game score in sight above it.</summary>
    protected const float BelowScoresY = 42;

    private const float RestY = 84;

    private Tween? _closing;

    protected TablePanel() => (Y, Active) = (RestY, false);

    public bool IsOpen { get; private set; }

    public bool DarkensTable { get; init; } = true;

    public void Open() => Toggle(true);

    public void Close() => Toggle(false);

    public void TogglePanelForDuration(float seconds)
    {
        Open();
        _closing = After(seconds, Close);
    }

    protected virtual void OnToggled() { }

    private void Toggle(bool isOn)
    {
        _closing?.Kill();
        if (isOn == IsOpen)
            return;

        IsOpen = isOn;
        PanelAnimations.mInstance?.TogglePanel(this, isOn, DarkensTable);
        OnToggled();
    }
}
