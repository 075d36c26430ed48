namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>Where the 19 cells lie, in rows of 3, 4, 5, 4 and 3, and which of them touch. Cells are numbered as one reads.</summary>
public static class Honeycomb
{
    public const int CellCount = 19;

    private static readonly int[] s_rowLengths = [3, 4, 5, 4, 3];

    /// <summary>Each cell's middle, with the middles of neighbours 1 apart.</summary>
    public static readonly IReadOnlyList<Vector2> Places =
    [
        .. from row in s_rowLengths.Index()
           from column in Enumerable.Range(0, row.Item)
           select new Vector2(column - (row.Item - 1) / 2f, (s_rowLengths.Length / 2 - row.Index) * MathF.Sqrt(3) / 2),
    ];

    public static readonly IReadOnlyList<IReadOnlyList<int>> mNearbyCells =
    [
        .. Places.Select(place =>
            Enumerable.Range(0, CellCount).Where(other => Vector2.Distance(place, Places[other]) is > 0.5f and < 1.5f).ToArray()),
    ];
}
