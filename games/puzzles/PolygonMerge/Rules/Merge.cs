namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>A group of equal numbers that has become one, a step higher.</summary>
/// <param name="Cells">The group, beginning with the cell that it merged on.</param>
/// <param name="Number">What each of them held.</param>
public sealed record Merge(IReadOnlyList<int> Cells, int Number)
{
    public int Points => Cells.Count * Number;
}
