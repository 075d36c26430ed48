namespace SubGames.BoardGames.SixteenBeads;

/// <summary>Questions about the board: what a pair of points is, where a bead may go, which beads can move.</summary>
public sealed partial class MathAI(Database database)
{
    private int[] Board => database.Board;

    public int ToBead(int index) => Board[index];

    public static int ToBead(Player player) => (int)player;

    public static int ToOppositeBead(int bead) => bead switch
    {
        Data.Top => Data.Bottom,
        Data.Bottom => Data.Top,
        _ => bead,
    };

    public static Player OppositePlayer(Player player) => player == Player.TOP ? Player.BOTTOM : Player.TOP;

    /// <summary>The point jumped when a bead goes from one point to the other. The triangles' four diagonals have odd sums.</summary>
    public static int CutBeadIndex(int p1, int p2)
    {
        int sum = p1 + p2;
        if (sum % 2 != 0)
            sum = sum is 13 or 73 ? sum - 1 : sum + 1;
        return sum / 2;
    }

    public static int GetRow(int beadIndex) => beadIndex / 5;

    /// <summary>Whether the second point is a jump away from the first, whatever stands on them.</summary>
    public static bool IsCutMove(int indexFrom, int indexTo) => Data.wayCutFrom[indexFrom].Contains(indexTo);

    public PositionBy GetPositionBy(int indexFrom, int indexTo)
    {
        if (Board[indexFrom] == Data.Empty)
            return PositionBy.EMPTY;
        if (indexFrom == indexTo)
            return PositionBy.CURRENT;
        if (Data.wayMove[indexFrom].Contains(indexTo) && Board[indexTo] == Data.Empty)
            return PositionBy.MOVE;
        if (Data.wayCutFrom[indexFrom].Contains(indexTo) && Board[indexTo] == Data.Empty
            && Board[CutBeadIndex(indexFrom, indexTo)] == ToOppositeBead(Board[indexFrom]))
            return PositionBy.CUT;
        return PositionBy.FORBIDDEN;
    }

    /// <summary>The targets of one kind for a bead of the given side on a point, in table order.</summary>
    public List<int> NeighbourPoints(int beadIndex, BeadAction action, Player player)
    {
        int opposing = ToOppositeBead(ToBead(player));
        return action == BeadAction.CUT
            ? [.. Data.wayCutFrom[beadIndex].Where(to => Board[to] == Data.Empty && Board[CutBeadIndex(beadIndex, to)] == opposing)]
            : [.. Data.wayMove[beadIndex].Where(to => Board[to] == Data.Empty)];
    }

    /// <summary>Every target of the bead on a point: its steps first, then its jumps.</summary>
    public List<int> BeadPossibleMovePoints(int beadIndex)
    {
        int opposing = ToOppositeBead(Board[beadIndex]);
        return
        [
            .. Data.wayMove[beadIndex].Where(to => Board[to] == Data.Empty),
            .. Data.wayCutFrom[beadIndex].Where(to => Board[to] == Data.Empty && Board[CutBeadIndex(beadIndex, to)] == opposing),
        ];
    }

    /// <summary>The points of a side's beads that have a move of this kind, in index order.</summary>
    public List<int> MoveAbleBeads(BeadAction action, Player player) =>
        [.. Enumerable.Range(0, Data.boardSize).Where(i => Board[i] == ToBead(player) && NeighbourPoints(i, action, player).Count > 0)];

    /// <summary>The landings of the jumps that a bead of the side would have on a point.</summary>
    public List<int> GetCounterRisks(int beadIndex, Player player)
    {
        int held = Board[beadIndex];
        Board[beadIndex] = ToBead(player);
        var landings = NeighbourPoints(beadIndex, BeadAction.CUT, player);
        Board[beadIndex] = held;
        return landings;
    }

    /// <summary>Moves a bead without capturing.</summary>
    public void Move(int from, int to)
    {
        Board[to] = Board[from];
        Board[from] = Data.Empty;
    }

    public void UpdateBoardAt(int bead, int beadIndex) => Board[beadIndex] = bead;

    public int CountBeads(Player player) => Board.Count(code => code == ToBead(player));

    /// <summary>The average index of a side's beads, or 0 with none.</summary>
    public int GetBeadsCloud(Player player)
    {
        var indexes = Enumerable.Range(0, Data.boardSize).Where(i => Board[i] == ToBead(player)).ToList();
        return indexes.Count == 0 ? 0 : indexes.Sum() / indexes.Count;
    }
}
