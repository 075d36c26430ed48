namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>A row, by its y, or a column, by its x.</summary>
public readonly record struct LineEntry(int Index, bool IsRow)
{
    public IEnumerable<GridPoint> Points
    {
        get
        {
            for (int along = 0; along < Board.Size; along++)
                yield return IsRow ? new GridPoint(along, Index) : new GridPoint(Index, along);
        }
    }
}
