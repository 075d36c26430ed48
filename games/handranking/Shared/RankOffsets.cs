namespace SubGames.CardGames.HandRanking;

/// <summary>Places each kind of hand's values in a range of its own, the lowest of a kind one above the highest of the kind below.</summary>
public static class RankOffsets
{
    /// <summary>The offset of each kind, given each kind's lowest and highest value, weakest first.</summary>
    public static int[] Build(IReadOnlyList<(int Min, int Max)> valueRanges)
    {
        var offsets = new int[valueRanges.Count];
        for (int rank = 1; rank < offsets.Length; rank++)
            offsets[rank] = offsets[rank - 1] + valueRanges[rank - 1].Max + 1 - valueRanges[rank].Min;
        return offsets;
    }
}
