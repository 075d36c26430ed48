namespace Parlour.Engine;

/// <summary>A question that hands over its answer once, however many buttons are pressed.</summary>
public sealed class Prompt<T>
{
    private Action<T>? _onAnswer;

    public bool IsOpen => _onAnswer != null;

    /// <summary>Opens the question. One that was still open is dropped unanswered.</summary>
    public void Ask(Action<T> onAnswer) => _onAnswer = onAnswer;

    /// <summary>Hands the answer over; false if nobody was asking.</summary>
    public bool Answer(T answer)
    {
        var onAnswer = _onAnswer;
        _onAnswer = null;
        onAnswer?.Invoke(answer);
        return onAnswer != null;
    }

    public void Cancel() => _onAnswer = null;
}
