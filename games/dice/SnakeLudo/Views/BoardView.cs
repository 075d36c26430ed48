namespace SubGames.BoardGames.SnakeLudo;

/// <summary>The board: its numbered cells, and the ladders and snakes drawn from the table, with the hops a pawn makes along them.</summary>
public sealed class BoardView : Node
{
    public const float CellSize = 96;
    public const float BoardSize = CellSize * SnakeBoard.Columns;

    private const float HopLength = 56;
    private const float RailGap = 22;
    private const float RungStep = 38;

    private static readonly (Swatch Look, string Head)[] s_snakeLooks = [(Palette.Teal, "teal"), (Palette.Violet, "violet"), (Palette.Coral, "coral")];
    private static readonly TextStyle s_number = new(30, Palette.Ink.WithAlpha(0.45f));

    public BoardView()
    {
        Size = new Vector2(BoardSize);
        Add(new Image(SnakeLudoScene.Art["board"], BoardSize + 48));
        mCells = [.. Enumerable.Range(1, SnakeBoard.LastCell).Select(number => new SnakeCell(number, PositionOf(number)))];
        foreach (var cell in mCells)
            Add(new Text(cell.mNumber.ToText(), s_number) { Position = cell.Position + new Vector2(-24, 28) });
        foreach (var (from, to) in SnakeBoard.Ladders)
            mCells[from - 1].mWaypoints = DrawLadder(PositionOf(from), PositionOf(to));
        foreach (var (index, (from, to)) in SnakeBoard.Snakes.Index())
            mCells[from - 1].mWaypoints = DrawSnake(PositionOf(from), PositionOf(to), s_snakeLooks[index % s_snakeLooks.Length], index);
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

    private List<Vector2> DrawLadder(Vector2 foot, Vector2 top)
    {
        var along = Vector2.Normalize(top - foot);
        var across = new Vector2(-along.Y, along.X) * RailGap;
        var (from, to) = (foot - along * 24, top + along * 24);
        float length = Vector2.Distance(from, to);
        for (float d = RungStep / 2; d < length; d += RungStep)
        {
            var at = from + along * d;
            Add(new Line(at - across, at + across, 9) { Color = Palette.Wood.Edge });
            Add(new Line(at - across, at + across, 5) { Color = Palette.Gold.Light });
        }
        foreach (int side in (int[])[-1, 1])
        {
            Add(new Line(from + across * side, to + across * side, 13) { Color = Palette.Wood.Edge });
            Add(new Line(from + across * side, to + across * side, 7) { Color = Palette.Wood.Light });
        }
        return Hops(t => Vector2.Lerp(foot, top, t), Vector2.Distance(foot, top));
    }

    private List<Vector2> DrawSnake(Vector2 head, Vector2 tail, (Swatch Look, string Head) kind, int index)
    {
        var look = kind.Look;
        var along = tail - head;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (index % 2 == 0 ? 34 : -34);
        Vector2 At(float t) => Vector2.Lerp(head, tail, t) + across * MathF.Sin(t * MathF.PI * 2) * MathF.Min(1, t * 6);
        const int Segments = 40;
        var points = Enumerable.Range(0, Segments + 1).Select(i => At(i / (float)Segments)).ToList();
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < Segments; i++)
            {
                float thickness = 30 - 20f * i / Segments;
                var (color, width) = pass switch
                {
                    0 => (look.Edge, thickness + 6),
                    1 => (look.Light, thickness),
                    _ => (Palette.Gold.Light, thickness * 0.35f),
                };
                if (pass == 2 && i % 4 != 1)
                    continue;
                Add(new Line(points[i], points[i + 1], width) { Color = color });
            }
        }
        var facing = head - points[2];
        Add(new Image(SnakeLudoScene.Art[$"snake-head-{kind.Head}"], 64, 52)
        {
            Position = head + Vector2.Normalize(facing) * 6,
            Angle = MathF.Atan2(facing.Y, facing.X) * 180 / MathF.PI,
        });
        return Hops(At, Vector2.Distance(head, tail) * 1.15f);
    }

    private static List<Vector2> Hops(Func<float, Vector2> path, float length)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(length / HopLength));
        return [.. Enumerable.Range(1, count).Select(i => path(i / (float)count))];
    }
}
