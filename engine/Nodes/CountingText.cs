using System.Globalization;

namespace Parlour.Engine;

/// <summary>A number that counts its way to a new value, a step at a time and at a steady pace.</summary>
public sealed class CountingText : Text
{
    private readonly Func<int, string> _format;
    private Tween? _counting;

    /// <param name="format">How a value reads; the bare number if none.</param>
    public CountingText(int value, TextStyle style, Func<int, string>? format = null) : base("", style)
    {
        _format = format ?? (number => number.ToString(CultureInfo.InvariantCulture));
        SetValue(value);
    }

    /// <summary>The value shown now.</summary>
    public int Value { get; private set; }

    /// <summary>Where the count ends; the value shown when none runs.</summary>
    public int Target { get; private set; }

    /// <summary>Shows a value at once, ending any count.</summary>
    public void SetValue(int value)
    {
        _counting?.Kill();
        Target = value;
        Show(value);
    }

    /// <summary>
    /// Counts from the value shown to <paramref name="target"/>, moving by <paramref name="step"/> every
    /// <paramref name="pace"/> seconds and landing exactly. A new count starts from wherever the last one stopped.
    /// </summary>
    /// <param name="stepped">Runs after every step with the value shown, for a tick of sound.</param>
    public Tween CountTo(int target, int step, float pace, Action<int>? stepped = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        _counting?.Kill();
        Target = target;
        var count = Sequence();
        int direction = Math.Sign(target - Value);
        for (int value = Value; value != target;)
        {
            // In longs, so that a step past the largest or smallest int lands on the target instead of wrapping round.
            value = (int)(direction > 0 ? Math.Min(target, (long)value + step) : Math.Max(target, (long)value - step));
            int shown = value;
            count.Wait(pace).Call(() =>
            {
                Show(shown);
                stepped?.Invoke(shown);
            });
        }
        return _counting = count;
    }

    private void Show(int value) => (Value, Content) = (value, _format(value));
}
