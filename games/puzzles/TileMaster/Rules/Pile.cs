namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The tiles of a level that are still on the board, and how many tiles lie over each.</summary>
public sealed class Pile
{
    private readonly SortedDictionary<int, int> _tileConnectivity = [];

    public Pile(Level level)
    {
        Level = level;
        foreach (int id in level.TileIds)
        {
            _tileConnectivity[id] = 0;
            UpdateConnectivity(id, +1);
        }
    }

    public Level Level { get; }

    /// <summary>The cover count of each tile on the board, by its id.</summary>
    public IReadOnlyDictionary<int, int> Covers => _tileConnectivity;

    public bool IsFree(int id) => _tileConnectivity.TryGetValue(id, out int covers) && covers == 0;

    /// <summary>Takes a tile off the board and returns those that this uncovers.</summary>
    public List<int> Take(int id)
    {
        _tileConnectivity.Remove(id);
        UpdateConnectivity(id, -1);
        return [.. Level.TilesUnder(id).Where(IsFree)];
    }

    private void UpdateConnectivity(int id, int change)
    {
        foreach (int lower in Level.TilesUnder(id).Where(_tileConnectivity.ContainsKey))
            _tileConnectivity[lower] += change;
    }
}
