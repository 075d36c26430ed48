namespace SubGames.BoardGames.Checkers;

/// <summary>The squares by position and each side's pawns on the board, kept in step with the rules' board.</summary>
public sealed class GridManager : Node
{
    private readonly Dictionary<GridPos, CellManager> _cells = [];

    public int mTotalPawnCountPerPlayer { get; init; } = Board.PawnsPerSide;

    /// <summary>The position itself, which the views follow.</summary>
    public Board Board { get; } = Board.Start;

    /// <summary>All 64 squares, row 0 first.</summary>
    public IReadOnlyDictionary<GridPos, CellManager> mGridPosToCell => _cells;

    public List<PawnManager> mClientPlayerPawns { get; } = [];

    public List<PawnManager> mOpponentPlayerPawns { get; } = [];

    public void AddCell(CellManager cell) => _cells.Add(cell.mCellPosition, Add(cell));

    public List<PawnManager> GetPawns(bool isClientPawns) => isClientPawns ? mClientPlayerPawns : mOpponentPlayerPawns;

    public (bool HasCut, List<GridPos> Targets) GetLegalMoves(PawnManager pawn)
    {
        if (pawn.mCellManager is not { } cell)
        {
            Log.Debug($"__GetLegalMoves: {pawn} has no cell");
            return (false, []);
        }
        return Board.GetLegalMoves(cell.mCellPosition);
    }

    /// <summary>The pawns that may move on a side's turn: those that can capture, if any can.</summary>
    public List<PawnManager> GetMovablePawns(bool isClients) =>
        [.. Board.GetPlayablePawns(isClients).Select(at => _cells[at].mPawnManager!)];

    public static void RemovePawnFromList(List<PawnManager> pawns, PawnManager pawn)
    {
        int index = pawns.FindIndex(other => other.mPawnId == pawn.mPawnId);
        if (index >= 0)
            pawns.RemoveAt(index);
    }
}
