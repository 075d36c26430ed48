namespace SubGames.BoardGames.SixteenBeads;

/// <summary>One side's captured beads, in rows of a few beside a triangle.</summary>
public sealed class CutRow(int perRow, IReadOnlyList<PlayerCutBeadStack> rows)
{
    private readonly IReadOnlyList<PlayerCutBeadStack> _rows = rows;

    public int Count { get; private set; }

    public IEnumerable<Node> Beads => _rows.SelectMany(row => row.Children);

    public void OnBeadCut(Node bead) => _rows[Math.Min(Count++ / perRow, _rows.Count - 1)].OnBeadCut(bead);
}
