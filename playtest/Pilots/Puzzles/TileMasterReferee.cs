using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Playtest;

/// <summary>Judges a generated Tile Master level by working out, on its own, what the generator may make for its number.</summary>
public static class TileMasterReferee
{
    private const int Match = 3;

    /// <summary>The first way in which a level made for an index breaks the generator's ranges and counts, or null.</summary>
    /// <param name="index">The level's number less one.</param>
    /// <param name="iconCount">How many icon pictures there are.</param>
    public static string? FaultInGeneratedLevel(Level level, int index, int iconCount)
    {
        int layers = level.Layers.Length;
        var (fewestLayers, mostLayers) = Layers(index);
        if (layers < fewestLayers || layers > mostLayers)
            return $"level {index + 1} has {layers} layers";
        var counts = level.TileIds.CountBy(id => level[id]).ToDictionary();
        int tiles = counts.Values.Sum();
        var (fewestDrawn, mostDrawn) = DrawnTiles(index);
        if (tiles % Match != 0 || tiles < fewestDrawn / Match * Match || tiles > mostDrawn / Match * Match)
            return $"level {index + 1} has {tiles} tiles";

        int side = Smallest(size => Capacity(layers, size, size) >= tiles);
        int rowFigure = level.MaxRow - 1;
        if (rowFigure < layers + side - 3 || rowFigure > layers + side + 1)
            return $"a level of {layers} layers and {tiles} tiles has {level.MaxRow} rows";
        if (level.MaxColumn - layers != Smallest(columns => Capacity(layers, rowFigure - layers + 1, columns) >= tiles))
            return $"a level of {layers} layers, {tiles} tiles and {level.MaxRow} rows has {level.MaxColumn} columns";
        if (level.Layers.Where((rows, i) => rows.Length != Math.Max(0, level.MaxRow - i) || rows.Any(row => row.Length != level.MaxColumn - i)).Any())
            return "each layer is a row and a column smaller than the one below it";

        if (counts.Keys.Any(icon => icon < 1 || icon > iconCount))
            return $"a level uses only icons 1 to {iconCount}";
        var expected = IconCounts(tiles, layers, iconCount);
        var made = counts.Values.Order().ToList();
        return made.SequenceEqual(expected.Order()) ? null
            : $"{tiles} tiles on {layers} layers go {string.Join(", ", expected)} to an icon, not {string.Join(", ", made)}";
    }

    /// <summary>
    /// An icon count under which the icon groups of a level turn on a rule that the pictures' count seldom lets decide. Where a
    /// stack may have three layers or more, an icon for every three of the most tiles, so that no group is grown and the layers
    /// alone set it; on one or two layers, one icon too few for the likeliest tile count in threes, so that the shortage test
    /// decides by the last three tiles.
    /// </summary>
    public static int IconCountThatDecides(int index)
    {
        if (Layers(index).Most > 2)
            return Distribute(10, 300, 200) / Match;
        var (fewest, most) = DrawnTiles(index);
        int likeliest = Enumerable.Range(fewest, most - fewest + 1).CountBy(drawn => drawn / Match * Match).MaxBy(tiles => tiles.Value).Key;
        return likeliest / Match - 1;
    }

    /// <summary>A group of three for each two layers, grown only where there are too few icons for the tiles.</summary>
    private static List<int> IconCounts(int tiles, int layers, int iconCount)
    {
        int group = Math.Max(Match, Match * (2 * layers / Match));
        int groups = tiles / group;
        if (groups > iconCount || (group * groups < tiles && groups == iconCount))
        {
            group = Match * (int)MathF.Ceiling((float)tiles / iconCount / Match);
            groups = tiles / group;
        }
        return [.. Enumerable.Repeat(group, groups), .. tiles > group * groups ? [tiles - group * groups] : Array.Empty<int>()];
    }

    private static (int Fewest, int Most) Layers(int index) => (Distribute(1, 6, index), Distribute(1, 10, index));

    private static (int Fewest, int Most) DrawnTiles(int index) => (Distribute(6, 250, index), Distribute(10, 300, index));

    /// <summary>From the value at the easiest level to that at the hardest, in single precision and cut to a whole number.</summary>
    private static int Distribute(int easiest, int hardest, int index) =>
        (int)(MathF.Abs(hardest - easiest) / MathF.Abs(200f - 1f) * (Math.Clamp(index, 1, 200) - 1) + easiest);

    private static int Capacity(int layers, int topRows, int topColumns)
    {
        int cells = 0;
        for (int depth = 0; depth < layers; depth++)
            cells += (topRows + depth) * (topColumns + depth);
        return cells;
    }

    private static int Smallest(Func<int, bool> isEnough)
    {
        int value = 1;
        while (!isEnough(value))
            value++;
        return value;
    }
}
