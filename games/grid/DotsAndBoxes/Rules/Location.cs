namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A box or a dot, counted from the top left. A box has the location of the dot at its top left corner.</summary>
public readonly record struct Location(int Row, int Column)
{
    public Location Up => new(Row - 1, Column);

    public Location Right => new(Row, Column + 1);

    public Location Down => new(Row + 1, Column);

    public Location Left => new(Row, Column - 1);

    /// <summary>Every location of a grid, row by row.</summary>
    public static IEnumerable<Location> Grid(int rows, int columns) =>
        Enumerable.Range(0, rows * columns).Select(index => new Location(index / columns, index % columns));

    public Location Step(Direction dir) => dir switch
    {
        Direction.UP => Up,
        Direction.RIGHT => Right,
        Direction.DOWN => Down,
        Direction.LEFT => Left,
        _ => this,
    };

    public override string ToString() => $"{Row} {Column}";
}
