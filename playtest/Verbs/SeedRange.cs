using System.Globalization;

namespace Parlour.Playtest;

/// <summary>Seeds from one to another, both included.</summary>
internal readonly record struct SeedRange(int First, int Last)
{
    /// <summary>More than a sweep could get through in days.</summary>
    public const int MostSeeds = 1_000_000;

    public bool IsTooLarge => Last - First >= MostSeeds;

    public IEnumerable<int> Seeds => Enumerable.Range(First, Last - First + 1);

    /// <summary>Reads "A..B" or a single "A".</summary>
    public static SeedRange? Parse(string text) =>
        text.Split("..") is { Length: 1 or 2 } ends && TryRead(ends[0], out int first) && TryRead(ends[^1], out int last) && first <= last
            ? new SeedRange(first, last)
            : null;

    /// <summary>As it is written on the command line, which is also how help shows the default.</summary>
    public override string ToString() => First == Last ? $"{First}" : $"{First}..{Last}";

    private static bool TryRead(string text, out int seed) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out seed);
}
