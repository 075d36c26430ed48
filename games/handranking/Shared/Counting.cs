namespace SubGames.CardGames.HandRanking;

/// <summary>The tables' chip counts run over a fixed time, whatever the distance.</summary>
public static class Counting
{
    public const float ChipCountDuration = 0.3f;

    private const float Pace = 1f / 60;

    /// <summary>Shows <paramref name="from"/> and counts to <paramref name="to"/> over <paramref name="duration"/>, ending on it.</summary>
    public static Tween CountFrom(this CountingText text, int from, int to, float duration = ChipCountDuration)
    {
        text.SetValue(from);
        int steps = Math.Max(1, (int)(duration / Pace));
        int step = Math.Max(1, (int)Math.Ceiling(Math.Abs(to - from) / (double)steps));
        return text.CountTo(to, step, duration / Math.Max(1, (int)Math.Ceiling(Math.Abs(to - from) / (double)step)));
    }
}
