namespace SubGames.CardGames.HandRanking;

/// <summary>A number that counts to its new value, showing every whole number on the way.</summary>
public sealed class CountingText : Text
{
    public const float CountDuration = 0.3f;

    private Tween? _count;

    public CountingText(TextStyle style, string prefix = "") : base(prefix + "0", style) => Prefix = prefix;

    public string Prefix { get; }

    /// <summary>The value it ends on.</summary>
    public int Value { get; private set; }

    /// <summary>At once.</summary>
    public void Set(int value)
    {
        _count?.Kill();
        Value = value;
        Content = Prefix + value.ToText();
    }

    /// <summary>Stops a running count where it is, and counts from <paramref name="from"/>.</summary>
    public void CountTo(int from, int to, float duration = CountDuration)
    {
        _count?.Kill();
        Value = to;
        Content = Prefix + from.ToText();
        _count = Animate(from, to, duration, value => Content = Prefix + ((int)MathF.Round(value)).ToText())
            .Then(() => Content = Prefix + to.ToText());
    }
}
