namespace Parlour.Playtest;

/// <summary>
/// A sum of draws set against what chance makes of it: how much was expected, how widely it spreads, and how much came. It holds
/// while what came lies within four spreads of what was expected, in either direction, so a share that is too small fails as
/// surely as one that is too large.
/// </summary>
public readonly record struct Chance(double Expected, double Spread, double Seen)
{
    /// <summary>Adds a draw of that mean and variance which came out at <paramref name="value"/>.</summary>
    public Chance Add(double mean, double variance, double value) => new(Expected + mean, Spread + variance, Seen + value);

    /// <summary>Adds a happening of that likelihood.</summary>
    public Chance Add(double likelihood, bool happened) => Add(likelihood, likelihood * (1 - likelihood), happened ? 1 : 0);

    /// <summary>Adds a pick among <paramref name="count"/> things at <paramref name="index"/>, whose place should be even.</summary>
    public Chance AddPlace(int index, int count) =>
        count < 2 ? this : Add(0, (count + 1) / (12.0 * (count - 1)), index / (count - 1.0) - 0.5);

    public bool Holds => Math.Abs(Seen - Expected) <= 4 * Math.Sqrt(Spread) + 1;

    public override string ToString() => $"{Seen:0.#} where {Expected:0.#} +- {Math.Sqrt(Spread):0.#} were expected";
}
