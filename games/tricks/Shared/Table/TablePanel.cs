namespace SubGames.CardGames.Tricks;

/// <summary>Something that slides in over the table. Opening or closing it twice counts once.</summary>
public abstract class TablePanel : Node
{
    protected TablePanel() => Active = false;

    public bool IsOpen { get; private set; }

    public bool DarkensTable { get; init; } = true;

    public void Open() => Toggle(true);

    public void Close() => Toggle(false);

    protected virtual void OnToggled() { }

    private void Toggle(bool isOn)
    {
        if (isOn == IsOpen)
            return;

        IsOpen = isOn;
        PanelAnimations.mInstance?.TogglePanel(this, isOn, DarkensTable);
        OnToggled();
    }
}

/// <summary>A panel that asks one question, and closes with its one answer.</summary>
public abstract class PromptPanel<T> : TablePanel
{
    private readonly Prompt<T> _prompt = new();

    public bool IsAsking => _prompt.IsOpen;

    public void Ask(Action<T> onAnswer)
    {
        _prompt.Ask(onAnswer);
        Open();
    }

    protected void Answer(T answer)
    {
        Close();
        _prompt.Answer(answer);
    }
}
