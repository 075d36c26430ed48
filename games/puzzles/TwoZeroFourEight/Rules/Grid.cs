namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>The board as exponents: 0 is an empty cell, e a tile of 2^e. Cells count row by row from the top left.</summary>
public sealed class Grid(int size)
{
    private static readonly int[] s_spawnExponents = [1, 1, 1, 1, 2, 2, 2, 2, 3, 3];

    private readonly int[] _gridPoints = new int[size * size];

    public int CellCount => _gridPoints.Length;

    public int this[int cell] { get => _gridPoints[cell]; set => _gridPoints[cell] = value; }

    /// <summary>The number on a cell's tile, or 0.</summary>
    public int ValueAt(int cell) => this[cell] == 0 ? 0 : 1 << this[cell];

    /// <summary>Puts a tile on an empty cell, if there is one, and returns that cell.</summary>
    /// <param name="preferredExponent">Without one the tile is a 2 or a 4, and one time in five an 8.</param>
    public int? SpawnRandom(Rng random, int preferredExponent = 0)
    {
        List<int> empty = [.. Enumerable.Range(0, CellCount).Where(cell => this[cell] == 0)];
        if (empty.Count == 0)
            return null;
        int chosen = random.Pick(empty);
        this[chosen] = preferredExponent > 0 ? preferredExponent : random.Pick(s_spawnExponents);
        return chosen;
    }

    /// <summary>Pushes every tile to one side. A tile made by a merge may merge again at once: 2, 2, 4, 8 becomes 16.</summary>
    public List<Slide> SwipeGrid(Direction direction)
    {
        List<Slide> slides = [];
        for (int line = 0; line < size; line++)
        {
            for (int depth = 0; depth < size - 1; depth++)
            {
                int target = CellAt(direction, line, depth);
                for (int behind = depth + 1; behind < size; behind++)
                {
                    int source = CellAt(direction, line, behind);
                    if (this[source] == 0)
                        continue;
                    bool isMerge = this[target] != 0;
                    if (isMerge && this[target] != this[source])
                        break;
                    (this[target], this[source]) = (this[source] + (isMerge ? 1 : 0), 0);
                    slides.Add(new Slide(source, target, isMerge));
                }
            }
        }
        return slides;
    }

    /// <summary>The board is full and no two neighbours are equal.</summary>
    public bool IsStuck() => !_gridPoints.Contains(0) && !HasPair(Direction.Left, "row") && !HasPair(Direction.Up, "column");

    private bool HasPair(Direction along, string lineName)
    {
        for (int line = 0; line < size; line++)
        {
            for (int depth = 1; depth < size; depth++)
            {
                if (this[CellAt(along, line, depth - 1)] != this[CellAt(along, line, depth)])
                    continue;
                Log.Debug($"found same value on {lineName} inspection");
                return true;
            }
        }
        return false;
    }

    /// <param name="depth">How many cells away from the edge that the tiles move toward.</param>
    private int CellAt(Direction direction, int line, int depth) => direction switch
    {
        Direction.Left => line * size + depth,
        Direction.Right => line * size + size - 1 - depth,
        Direction.Up => depth * size + line,
        _ => (size - 1 - depth) * size + line,
    };
}
