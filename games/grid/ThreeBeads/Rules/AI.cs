using static SubGames.BoardGames.ThreeBeads.Scripts.ThreeBeadPlayerType;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The computer, which looks one move ahead: it wins, or blocks, or advances a bead that guards nothing.</summary>
public sealed class AI(Board board, Rng random)
{
    public ThreeBeadMatchData ChooseMove() =>
        Find3Match(ENEMY) ?? BlockPlayerFromWinning() ?? FindFreeStep() ?? board.BeadsOf(ENEMY).SelectMany(board.MovesFrom).First();

    /// <summary>The first step with which a side would win.</summary>
    private ThreeBeadMatchData? Find3Match(ThreeBeadPlayerType side)
    {
        foreach (var move in board.BeadsOf(side).SelectMany(board.MovesFrom))
        {
            if (board.After(move).FindWinningLine(side) != null)
                return move;
        }
        return null;
    }

    /// <summary>Only the first threat is seen. If no bead can reach it, nothing is blocked.</summary>
    private ThreeBeadMatchData? BlockPlayerFromWinning()
    {
        if (Find3Match(PLAYER)?.To is not { } target)
            return null;
        foreach (var direction in Directions.All)
        {
            if (target.GetPointOnDir(direction) is { } neighbour && board[neighbour] == ENEMY)
                return new ThreeBeadMatchData(neighbour, Directions.GetOppositeDirectionOf(direction));
        }
        return null;
    }

    private ThreeBeadMatchData? FindFreeStep()
    {
        var guards = FindRiskyPoints();
        var steps = board.BeadsOf(ENEMY).Except(guards).Select(bead => PickDownwards(board.MovesFrom(bead)));
        return PickDownwards([.. steps.OfType<ThreeBeadMatchData>()]);
    }

    /// <summary>Any step down; failing that, any step sideways; failing that, any step.</summary>
    private ThreeBeadMatchData? PickDownwards(List<ThreeBeadMatchData> moves) =>
        moves.GroupBy(move => move.mMovingDirection.Step().Rows).MaxBy(group => group.Key) is { } best ? random.Pick([.. best]) : null;

    /// <summary>The beads that stand in a line of two of the player's, with the player's third bead waiting next to them.</summary>
    private List<TbPointAddr> FindRiskyPoints()
    {
        // Beads that lined up for one guard can still be listed for the next, which makes the computer overlook a rare threat.
        List<TbPointAddr> linedUp = [];
        return [.. board.BeadsOf(ENEMY).Where(bead => CheckForMatch(bead, linedUp) && CheckPointRisk(bead, linedUp))];
    }

    /// <summary>Whether a bead of the player's would win on a point, as the middle of a line or else as its end.</summary>
    private bool CheckForMatch(TbPointAddr point, List<TbPointAddr> linedUp)
    {
        if (Directions.All.Any(way => TryPair(point.GetPointOnDir(way), point.GetPointOnDir(Directions.GetOppositeDirectionOf(way)))))
            return true;
        linedUp.Clear();
        return Directions.All.Any(way => TryPair(point.GetPointOnDir(way), point.GetPointOnDir(way)?.GetPointOnDir(way)));

        bool TryPair(TbPointAddr? first, TbPointAddr? second)
        {
            if (first is not { } a || second is not { } b || board[a] != PLAYER || board[b] != PLAYER || !Board.RowCheck(PLAYER, a, b))
                return false;
            linedUp.AddRange(a, b);
            return true;
        }
    }

    private bool CheckPointRisk(TbPointAddr point, List<TbPointAddr> linedUp) =>
        Directions.All.Any(way => point.GetPointOnDir(way) is { } neighbour && board[neighbour] == PLAYER && !linedUp.Contains(neighbour));
}
