namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>A stack of layers, the bottom one first. Each is a row and a column smaller than the last, and centred on it.</summary>
/// <remarks>A cell holds an icon's number, from 1, or 0 for no tile. A row may be shorter than its layer is wide.</remarks>
/// <param name="Layers">Indexed by layer, row from the top and column from the left.</param>
public sealed record Level(int MaxRow, int MaxColumn, int[][][] Layers)
{
    /// <summary>The ids of its tiles, from the bottom layer up and in reading order within a layer.</summary>
    public IEnumerable<int> TileIds => Enumerable.Range(0, Layers.Length * MaxRow * MaxColumn).Where(id => this[id] != 0);

    /// <summary>The icon of the tile with an id, or 0.</summary>
    public int this[int id] => IconAt(CellOf(id));

    /// <summary>Reads layers drawn side by side, the bottom one on the left. A dot is no tile; a is icon 1, b icon 2, and so on.</summary>
    public static Level Parse(string diagram)
    {
        string[][] lines = [.. diagram.Split('\n').Select(line => line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        return new Level(lines.Length, lines[0][0].Length, [.. Enumerable.Range(0, lines[0].Length).Select(ReadLayer)]);

        int[][] ReadLayer(int layer) => [.. lines.Where(line => layer < line.Length).Select(line => ReadRow(line[layer]))];

        static int[] ReadRow(string row) => [.. row.Select(sign => sign == '.' ? 0 : sign - 'a' + 1)];
    }

    public int IdOf(int layer, int row, int column) => (layer * MaxRow + row) * MaxColumn + column;

    public (int Layer, int Row, int Column) CellOf(int id) => (id / (MaxRow * MaxColumn), id / MaxColumn % MaxRow, id % MaxColumn);

    /// <summary>Where a tile lies, in tiles from the middle of the board, with y up.</summary>
    public Vector2 PlaceOf(int id)
    {
        var (layer, row, column) = CellOf(id);
        return new Vector2(column - (MaxColumn - 1 - layer) / 2f, (MaxRow - 1 - layer) / 2f - row);
    }

    /// <summary>The tiles that one overlaps: up to four at each odd depth below it, and one at each even depth.</summary>
    public IEnumerable<int> TilesUnder(int id)
    {
        var (layer, row, column) = CellOf(id);
        return from depth in Enumerable.Range(1, layer)
               from lowerRow in Enumerable.Range(row + depth / 2, 1 + depth % 2)
               from lowerColumn in Enumerable.Range(column + depth / 2, 1 + depth % 2)
               where IconAt((layer - depth, lowerRow, lowerColumn)) != 0
               select IdOf(layer - depth, lowerRow, lowerColumn);
    }

    private int IconAt((int Layer, int Row, int Column) cell) =>
        Layers[cell.Layer] is var rows && cell.Row < rows.Length && cell.Column < rows[cell.Row].Length ? rows[cell.Row][cell.Column] : 0;
}
