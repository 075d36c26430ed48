namespace SubGames.BoardGames.Dominoes;

/// <summary>The two halves of a tile. In the set, the top is never the larger.</summary>
public readonly record struct DicePattern(int mTop, int mBottom)
{
    public bool IsDouble => mTop == mBottom;

    public int Pips => mTop + mBottom;

    public bool Has(int value) => mTop == value || mBottom == value;

    public override string ToString() => $"{mTop}-{mBottom}";

    /// <summary>The double-six set, shuffled: made in order, then each place swapped with a later one.</summary>
    public static List<DicePattern> GetShuffledDices(Rng random)
    {
        var patterns = new List<DicePattern>();
        for (int top = 0; top <= 6; top++)
        {
            for (int bottom = top; bottom <= 6; bottom++)
                patterns.Add(new DicePattern(top, bottom));
        }
        for (int i = 0; i < patterns.Count; i++)
        {
            int j = random.Range(i, patterns.Count);
            (patterns[i], patterns[j]) = (patterns[j], patterns[i]);
        }
        return patterns;
    }
}
