namespace playing_card_sdk.Scripts;

/// <summary>A panel that asks one question, and closes with its one answer: a double click answers once.</summary>
public abstract class PromptPanel<T> : TablePanel
{
    private readonly Prompt<T> _prompt = new();

    /// <summary>Whether a question waits for its answer.</summary>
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
