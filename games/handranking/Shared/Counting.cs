namespace SubGames.CardGames.HandRanking;

/// <summary>Counts that run over a fixed time whatever the distance, in steps that grow with it.</summary>
public static class Counting
{
    public const float ChipCountDuration = 0.3f;

    private const float Pace = 1f / 60;

    /// <summary>Shows <paramref name="from"/> and counts to <paramref name="to"/> over <paramref name="duration"/>, a step a frame,
    /// ending on it.</summary>
    public static Tween CountFrom(this CountingText text, int from, int to, float duration = ChipCountDuration)
    {
        text.SetValue(from);
        return text.CountOver(to, duration, mostSteps: Math.Max(1, (int)(duration / Pace)));
    }

    /// <summary>Counts from what it shows to <paramref name="to"/> over <paramref name="duration"/> in at most
    /// <paramref name="mostSteps"/> steps, so that a long count takes no timer per point.</summary>
    public static Tween CountOver(this CountingText text, int to, float duration, int mostSteps)
    {
        long distance = Math.Abs((long)to - text.Value);
        int step = (int)Math.Max(1, (distance + mostSteps - 1) / mostSteps);
        long steps = Math.Max(1, (distance + step - 1) / step);
        return text.CountTo(to, step, duration / steps);
    }
}
