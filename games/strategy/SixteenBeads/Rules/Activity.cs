namespace SubGames.BoardGames.SixteenBeads;

/// <summary>Applies moves to the board: a person's one step or jump at a time, the computer's whole chain at once.</summary>
public sealed class Activity(Database database, MathAI math, Func<I16BeadsCallback?> callback)
{
    /// <summary>A person's step or jump for the side to move. A jump that can go on keeps the turn; anything else passes it.</summary>
    public bool PlayerMove(int from, int to)
    {
        switch (math.GetPositionBy(from, to))
        {
            case PositionBy.CUT:
                math.Move(from, to);
                int cut = MathAI.CutBeadIndex(from, to);
                callback()?.CutBead(cut);
                database.Board[cut] = Data.Empty;
                var next = math.GetCounterRisks(to, database.SideToMove);
                if (next.Count > 0)
                {
                    callback()?.ContinueMove(next);
                    return true;
                }
                break;
            case PositionBy.MOVE:
                math.Move(from, to);
                break;
            default:
                return false;
        }
        database.mIsTopPlayerTurn = !database.mIsTopPlayerTurn;
        callback()?.NextPlayer();
        return true;
    }

    /// <summary>The computer's whole move, as the points it passes through; the turn passes once.</summary>
    public bool MoveBead(IReadOnlyList<int> moveArray)
    {
        if (moveArray.Count < 2)
            return false;
        for (int i = 0; i < moveArray.Count - 1; i++)
            MoveSingleTurn(moveArray[i], moveArray[i + 1]);
        database.mIsTopPlayerTurn = !database.mIsTopPlayerTurn;
        return true;
    }

    public void MoveSingleTurn(int from, int to)
    {
        var kind = math.GetPositionBy(from, to);
        math.Move(from, to);
        if (kind == PositionBy.CUT)
            database.Board[MathAI.CutBeadIndex(from, to)] = Data.Empty;
    }
}
