namespace SubGames.BoardGames.SixteenBeads;

/// <summary>One side's captured beads, in two rows of eight beside a triangle.</summary>
public sealed class CutRow
{
    private const int PerRow = 8;

    private readonly IReadOnlyList<PlayerCutBeadStack> _rows;

    public CutRow(params IReadOnlyList<PlayerCutBeadStack> rows) => _rows = rows;

    public int Count { get; private set; }

    public IEnumerable<Node> Beads => _rows.SelectMany(row => row.Children);

    public void OnBeadCut(Node bead) => _rows[Math.Min(Count++ / PerRow, _rows.Count - 1)].OnBeadCut(bead);
}
