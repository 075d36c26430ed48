namespace playing_card_sdk.Scripts;

/// <summary>
/// Something that slides in over the table through the scene's <see cref="PanelAnimations"/>, which must know it. It has one
/// open state: opening an open panel or closing a closed one does nothing, and a close cuts a running open short.
/// </summary>
public abstract class TablePanel : Node
{
    private Tween? _closing;

    protected TablePanel() => Active = false;

    public bool IsOpen { get; private set; }

    /// <summary>Whether the shared dark overlay comes up behind it.</summary>
    public bool DarkensTable { get; init; } = true;

    public void Open() => Toggle(true);

    public void Close() => Toggle(false);

    /// <summary>Opens it, and closes it again after a while unless it is opened or closed meanwhile.</summary>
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
        if (PanelAnimations.mInstance is { } panels)
            panels.TogglePanel(this, isOn, DarkensTable);
        else
            Active = isOn;
        OnToggled();
    }
}
