using static SubGames.BoardGames.ThreeBeads.Scripts.ThreeBeadPlayerType;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The computer's choice, one move ahead: it wins, or blocks, or advances a bead that guards nothing.</summary>
public sealed class Strategy(Board board, Rng random)
{
    public ThreeBeadMatchData ChooseMove() => Find3MatchOfEnemy() ?? Find3MatchOfPlayer() ?? TryToMake3Match() ?? MakeRandomTurn();

    private ThreeBeadMatchData? Find3MatchOfEnemy() => Find3Match(ENEMY);

    /// <summary>Only the first threat is seen. If no bead can reach it, nothing is blocked.</summary>
    private ThreeBeadMatchData? Find3MatchOfPlayer() => Find3Match(PLAYER) is { } threat ? BlockPlayerFromWinning(threat.To) : null;

    /// <summary>A step, downwards for choice, by a bead that guards nothing.</summary>
    private ThreeBeadMatchData? TryToMake3Match()
    {
        var steps = board.BeadsOf(ENEMY).Except(FindRiskyPoint()).Select(bead => RandomBestDirToMove(board.MovesFrom(bead)));
        return RandomBestDirToMove([.. steps.OfType<ThreeBeadMatchData>()]);
    }

    /// <summary>The last resort, when only guards can move: the first step that there is.</summary>
    private ThreeBeadMatchData MakeRandomTurn() => board.BeadsOf(ENEMY).SelectMany(board.MovesFrom).First();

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

    private ThreeBeadMatchData? BlockPlayerFromWinning(TbPointAddr target)
    {
        foreach (var direction in Directions.All)
        {
            if (target.GetPointOnDir(direction) is { } neighbour && board[neighbour] == ENEMY)
                return new ThreeBeadMatchData(neighbour, Directions.GetOppositeDirectionOf(direction));
        }
        return null;
    }

    /// <summary>Any step down; failing that, any step sideways; failing that, any step.</summary>
    private ThreeBeadMatchData? RandomBestDirToMove(List<ThreeBeadMatchData> moves) =>
        moves.GroupBy(move => move.mMovingDirection.Step().Rows).MaxBy(group => group.Key) is { } best ? random.Pick([.. best]) : null;

    /// <summary>The beads that stand in a line of two of the player's, with the player's third bead waiting next to them.</summary>
    private List<TbPointAddr> FindRiskyPoint()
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
