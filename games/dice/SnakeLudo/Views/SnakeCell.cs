namespace SubGames.BoardGames.SnakeLudo;

/// <summary>One cell of the board: its place, its ladder or snake, and the pawns on it, in order of arrival.</summary>
public sealed class SnakeCell(int number, Vector2 position)
{
    private const float WorldUnit = 192;
    private const float Offset = 0.09f * WorldUnit;

    public int mNumber { get; } = number;

    public Vector2 Position { get; } = position;

    public CellType mCellType { get; } = SnakeBoard.TypeOf(number);

    /// <summary>Where its ladder or snake ends.</summary>
    public int mNextPoint { get; } = SnakeBoard.NextPointOf(number);

    /// <summary>The points that a pawn hops through along its ladder or snake, the last on the cell where it ends.</summary>
    public IReadOnlyList<Vector2> mWaypoints { get; set; } = [];

    public List<SnakePawn> mPawns { get; } = [];

    public void AddPlayer(SnakePawn pawn)
    {
        if (mPawns.Contains(pawn))
            return;
        mPawns.Add(pawn);
        RepositionPlayers();
    }

    public void RemovePlayer(SnakePawn pawn)
    {
        if (mPawns.Remove(pawn))
            RepositionPlayers();
    }

    private void RepositionPlayers()
    {
        float moveDur = mCellType == CellType.NONE ? 0.15f : 0.2f;
        float scale = mPawns.Count switch { 1 => 1, 2 => 0.75f, _ => 0.5f };
        foreach (var (k, pawn) in mPawns.Index())
        {
            pawn.MoveTo(GetPlayerPos(k, mPawns.Count), moveDur);
            pawn.ScaleTo(scale, moveDur);
        }
    }

    public Vector2 GetPlayerPos(int playerIndex, int playerCount) => playerCount == 1
        ? Position
        : Position + new Vector2(playerIndex % 2 == 0 ? Offset : -Offset, playerIndex is 0 or 3 ? Offset : -Offset);
}
