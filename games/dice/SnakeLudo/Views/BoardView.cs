namespace SubGames.BoardGames.SnakeLudo;

/// <summary>The board: its numbered cells, its ladders and snakes, and the hops a pawn makes along them.</summary>
public sealed class BoardView : Node
{
    public const float CellSize = 96;
    public const float BoardSize = CellSize * SnakeBoard.Columns;

    private const float HopLength = 56;
    private static readonly TextStyle s_number = new(30, Palette.Ink.WithAlpha(0.45f));

    public BoardView()
    {
        Size = new Vector2(BoardSize);
        // The art is drawn from the same table, ladders and snakes included.
        Add(new Image(SnakeLudoScene.Art["board"], BoardSize + 48));
        mCells = [.. Enumerable.Range(1, SnakeBoard.LastCell).Select(number => new SnakeCell(number, PositionOf(number)))];
        foreach (var cell in mCells)
            Add(new Text(cell.mNumber.ToText(), s_number) { Position = cell.Position + new Vector2(-24, 28) });
        foreach (var (from, to) in SnakeBoard.Ladders)
            mCells[from - 1].mWaypoints = LadderHops(PositionOf(from), PositionOf(to));
        foreach (var (index, (from, to)) in SnakeBoard.Snakes.Index())
            mCells[from - 1].mWaypoints = SnakeHops(PositionOf(from), PositionOf(to), index);
        mPawnLayer = Add(new DrawLayer());
    }

    /// <summary>Cell n is entry n − 1.</summary>
    public IReadOnlyList<SnakeCell> mCells { get; }

    /// <summary>The pawns, the one that moved last on top.</summary>
    public DrawLayer mPawnLayer { get; }

    public SnakeCell GetCell(int cellIndex) => mCells[cellIndex];

    public static Vector2 PositionOf(int cell)
    {
        var (column, row) = SnakeBoard.PlaceOf(cell);
        return new Vector2((column - 4.5f) * CellSize, (row - 4.5f) * CellSize);
    }

    private static List<Vector2> LadderHops(Vector2 foot, Vector2 top) => Hops(t => Vector2.Lerp(foot, top, t), Vector2.Distance(foot, top));

    /// <summary>A snake's body waves once between its head and its tail; the board's art draws it on the same curve.</summary>
    private static List<Vector2> SnakeHops(Vector2 head, Vector2 tail, int index)
    {
        var along = tail - head;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (index % 2 == 0 ? 34 : -34);
        return Hops(t => Vector2.Lerp(head, tail, t) + across * MathF.Sin(t * MathF.PI * 2) * MathF.Min(1, t * 6), along.Length() * 1.15f);
    }

    private static List<Vector2> Hops(Func<float, Vector2> path, float length)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(length / HopLength));
        return [.. Enumerable.Range(1, count).Select(i => path(i / (float)count))];
    }
}
