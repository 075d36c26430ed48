namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>Makes the levels beyond the authored ones by scattering tiles over a stack. Not every one can be won.</summary>
public static class LevelGenerator
{
    private const int EasiestIndex = 1;
    private const int HardestIndex = 200;

    /// <param name="index">The level's number less one.</param>
    /// <param name="iconCount">How many different icons there are to draw on.</param>
    public static Level Generate(int index, int iconCount, Rng random)
    {
        int layers = Draw(LayerSelection(index), random);
        int tiles = Draw(TileNumberSelection(index), random) / Tray.MatchLength * Tray.MatchLength;
        var (rows, columns) = GridSize(layers, tiles, random);
        var level = new Level(rows, columns, [.. Enumerable.Range(0, layers).Select(layer => EmptyLayer(rows - layer, columns - layer))]);

        List<int> icons = [.. Enumerable.Range(1, iconCount)];
        Shuffle(icons, random);
        var cells = level.Layers.SelectMany(layer => layer).SelectMany(row => row.Select((_, column) => (row, column))).ToList();
        Shuffle(cells, random);

        var tileIcons = IconCounts(tiles, layers, iconCount).SelectMany((count, group) => Enumerable.Repeat(icons[group], count));
        foreach (var ((row, column), icon) in cells.Zip(tileIcons))
            row[column] = icon;
        return level;
    }

    public static (int From, int To) LayerSelection(int index) => (Distribute(1, 6, index), Distribute(1, 10, index));

    public static (int From, int To) TileNumberSelection(int index) => (Distribute(6, 250, index), Distribute(10, 300, index));

    /// <summary>How many tiles each icon gets. A deeper stack gets fewer icons with more tiles each.</summary>
    public static List<int> IconCounts(int tiles, int layers, int iconCount)
    {
        int group = Tray.MatchLength * Math.Max(1, 2 * layers / 3);
        if (group * iconCount < tiles)
            group = Tray.MatchLength * (int)MathF.Ceiling((float)tiles / iconCount / Tray.MatchLength);
        return [.. Enumerable.Range(0, tiles).Chunk(group).Select(chunk => chunk.Length)];
    }

    // In single precision on purpose: its rounding is part of the ranges, which start at 249 tiles on the hardest level.
    private static int Distribute(float easiest, float hardest, int index)
    {
        float slope = (hardest - easiest) / (HardestIndex - EasiestIndex);
        return (int)(slope * (Math.Clamp(index, EasiestIndex, HardestIndex) - EasiestIndex) + easiest);
    }

    /// <summary>A bottom layer that is roughly square, with a row and a column to spare.</summary>
    private static (int Rows, int Columns) GridSize(int layers, int tiles, Rng random)
    {
        int side = Smallest(size => GridOfLayersCanHold(layers, size, size) >= tiles);
        int rows = Draw((layers + side - 3, layers + side + 1), random);
        int topColumns = Smallest(columns => GridOfLayersCanHold(layers, rows - layers + 1, columns) >= tiles);
        return (rows + 1, layers + topColumns);
    }

    private static int GridOfLayersCanHold(int layers, int topRows, int topColumns) =>
        Enumerable.Range(0, layers).Sum(depth => (topRows + depth) * (topColumns + depth));

    /// <summary>Settles the list from the front: each place draws from those not yet settled.</summary>
    private static void Shuffle<T>(List<T> items, Rng random)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int drawn = random.Range(i, items.Count);
            (items[i], items[drawn]) = (items[drawn], items[i]);
        }
    }

    private static int Smallest(Func<int, bool> isEnough) => Enumerable.InfiniteSequence(1, 1).First(isEnough);

    private static int Draw((int From, int To) range, Rng random) => random.Range(range.From, range.To + 1);

    private static int[][] EmptyLayer(int rows, int columns) => [.. Enumerable.Range(0, rows).Select(_ => new int[columns])];
}
