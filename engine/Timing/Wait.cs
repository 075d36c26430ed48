namespace Parlour.Engine;

/// <summary>What a routine yields: how long to wait before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, Func<bool>? condition) => (Duration, Condition) = (seconds, condition);

    public static Wait Frame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Tests the condition in every frame from the next on, which keeps the frame loop awake.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Activity activity) => Until(() => !activity.IsActive);
}
