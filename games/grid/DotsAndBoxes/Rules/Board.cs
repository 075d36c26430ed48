namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>A position: which sides are drawn, with the boxes filed by how many of theirs are.</summary>
public sealed class Board
{
    private readonly HashSet<(Location, Location)> _lines = [];
    private readonly Dictionary<Location, Phase> _phases = [];
    private readonly List<Location>[] _boxGroups = [[], [], [], [], []];

    public Board(int rows, int columns)
    {
        (Rows, Columns) = (rows, columns);
        foreach (var box in Location.Grid(rows, columns))
            AssignToBoxGroup(Phase.NO_BOOKED, box);
    }

    public int Rows { get; }

    public int Columns { get; }

    public int BoxCount => Rows * Columns;

    public int LineCount => _lines.Count;

    /// <summary>The boxes in a phase, in the order in which they reached it.</summary>
    public IReadOnlyList<Location> BoxesIn(Phase phase) => _boxGroups[(int)phase];

    /// <summary>Null beyond the edge of the grid.</summary>
    public Phase? PhaseOf(Location box) => _phases.TryGetValue(box, out var phase) ? phase : null;

    public bool IsFree(BLTurnData side) => side.mDirection != Direction.NONE && !_lines.Contains(side.Dots);

    public bool AreJoined(Location dot, Location other) => _lines.Contains((dot, other)) || _lines.Contains((other, dot));

    public IEnumerable<Direction> FreeSidesOf(Location box) => Directions.All.Where(dir => IsFree(new BLTurnData(box, dir)));

    /// <summary>Draws a free side and returns the boxes that it borders, the neighbour first.</summary>
    public IReadOnlyList<Location> BookADirection(BLTurnData side)
    {
        Log.Debug($"__BookADirection: Book {side.mDirection}");
        _lines.Add(side.Dots);
        var neighbour = side.mBox.Step(side.mDirection);
        Location[] boxes = _phases.ContainsKey(neighbour) ? [neighbour, side.mBox] : [side.mBox];
        foreach (var box in boxes)
        {
            var phase = _phases[box];
            _boxGroups[(int)phase].Remove(box);
            AssignToBoxGroup(phase == Phase.NO_BOOKED ? Phase.ONE_BOOKED : phase + 1, box);
        }

        return boxes;
    }

    private void AssignToBoxGroup(Phase phase, Location box)
    {
        _phases[box] = phase;
        _boxGroups[(int)phase].Add(box);
    }
}
