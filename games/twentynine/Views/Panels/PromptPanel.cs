namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A panel that asks one question, and closes with its one answer.</summary>
public abstract class PromptPanel<T> : TablePanel
{
    private readonly Prompt<T> _prompt = new();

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
