namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>A position. Each side's beads keep their order, which is the order in which the computer looks at them.</summary>
public sealed class Board(IReadOnlyList<TbPointAddr> playerBeads, IReadOnlyList<TbPointAddr> enemyBeads)
{
    public static readonly Board Start = new(HomeOf(ThreeBeadPlayerType.PLAYER), HomeOf(ThreeBeadPlayerType.ENEMY));

    /// <summary>The side whose bead is on a point; null if it is empty, or is no point.</summary>
    public ThreeBeadPlayerType? this[TbPointAddr? point] => point switch
    {
        { } at when playerBeads.Contains(at) => ThreeBeadPlayerType.PLAYER,
        { } at when enemyBeads.Contains(at) => ThreeBeadPlayerType.ENEMY,
        _ => null,
    };

    /// <summary>Whether two points lie anywhere but both on the side's starting row, where three beads do not win.</summary>
    public static bool RowCheck(ThreeBeadPlayerType side, TbPointAddr a, TbPointAddr b) =>
        a.mRow != HomeRow(side) || b.mRow != HomeRow(side);

    public IReadOnlyList<TbPointAddr> BeadsOf(ThreeBeadPlayerType side) => side == ThreeBeadPlayerType.PLAYER ? playerBeads : enemyBeads;

    /// <summary>The steps from a point to its empty neighbours, in the order of the directions.</summary>
    public List<ThreeBeadMatchData> MovesFrom(TbPointAddr point) =>
    [
        .. from direction in Directions.All
           where point.GetPointOnDir(direction) is { } next && this[next] == null
           select new ThreeBeadMatchData(point, direction),
    ];

    public Board After(ThreeBeadMatchData move)
    {
        return new Board(Moved(playerBeads), Moved(enemyBeads));

        TbPointAddr[] Moved(IReadOnlyList<TbPointAddr> beads) => [.. beads.Select(bead => bead == move.From ? move.To : bead)];
    }

    /// <summary>The two ends of the line with which a side has won; null if it has not.</summary>
    public (TbPointAddr First, TbPointAddr Last)? FindWinningLine(ThreeBeadPlayerType side)
    {
        var beads = BeadsOf(side).OrderBy(bead => (bead.mRow, bead.mCol)).ToArray();
        var (first, middle, last) = (beads[0], beads[1], beads[2]);
        bool isStraight = first.mRow + last.mRow == 2 * middle.mRow && first.mCol + last.mCol == 2 * middle.mCol;
        return isStraight && RowCheck(side, first, last) ? (first, last) : null;
    }

    private static int HomeRow(ThreeBeadPlayerType side) => side == ThreeBeadPlayerType.PLAYER ? 2 : 0;

    private static TbPointAddr[] HomeOf(ThreeBeadPlayerType side) => [.. TbPointAddr.All.Where(point => point.mRow == HomeRow(side))];
}
