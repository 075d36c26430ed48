namespace SubGames.BoardGames.Checkers;

/// <summary>
/// The computer's choice: a minimax of a few plies over one candidate a pawn, the chain that scores most. A node hands up the
/// static value of the position right after its chosen candidate, not the best value found below it. A pure function of the
/// snapshot and the generator, so it may run on another thread.
/// </summary>
public static class Search
{
    public const int WinValue = 1_000_000;

    /// <summary>The value and the plan: the pawn's square, then each square it lands on. Empty at a leaf.</summary>
    public static (int Value, List<GridPos> Sequence) MiniMax(Board board, int depth, bool isClientsTurn, Rng random, CancellationToken stop = default)
    {
        switch (board.GetGameWinner())
        {
            case Winner.OPPONENT:
                return (WinValue, []);
            case Winner.CLIENT:
                return (-WinValue, []);
        }
        var playable = board.GetPlayablePawns(isClientsTurn);
        if (depth <= 0 || playable.Count == 0 || stop.IsCancellationRequested)
            return (EvaluateBoard(board), []);

        int best = isClientsTurn ? int.MaxValue : int.MinValue;
        List<(Board Board, List<GridPos> Sequence)> bests = [];
        foreach (var from in playable)
        {
            var (after, landings, _) = GetBestMoveSequenceFromPosition(board.Copy(), from, false);
            if (landings.Count == 0)
                continue;
            List<GridPos> sequence = [from, .. landings];
            int value = MiniMax(after, depth - 1, !isClientsTurn, random, stop).Value;
            if (value == best)
            {
                bests.Add((after, sequence));
            }
            else if (isClientsTurn ? value < best : value > best)
            {
                bests.Clear();
                bests.Add((after, sequence));
                best = value;
            }
        }
        if (bests.Count == 0)
            return (EvaluateBoard(board), []);
        var chosen = bests[random.Range(0, bests.Count)];
        return (EvaluateBoard(chosen.Board), chosen.Sequence);
    }

    /// <summary>
    /// A pawn's best chain by its own score: 2 a captured pawn, 1 for a man that steps onto its far row (a king too, which thus
    /// likes to go back there). The first of equal scores wins. Played by the board's own rules, so a snapshot does not crown on a capture.
    /// </summary>
    public static (Board Board, List<GridPos> Landings, int Score) GetBestMoveSequenceFromPosition(Board board, GridPos pawnPos, bool isPawnCuttingMust)
    {
        var (hasCut, targets) = board.GetLegalMoves(pawnPos);
        if (board[pawnPos] is not { } pawn || targets.Count == 0 || (isPawnCuttingMust && !hasCut))
            return (board, [], 0);

        (Board Board, List<GridPos> Landings, int Score) best = (board, [], int.MinValue);
        foreach (var target in targets)
        {
            var copy = board.Copy();
            copy.Play(pawnPos, target);
            int score = hasCut ? 2 : IsPawnNewKing(pawnPos, target, pawn.IsClients) ? 1 : 0;
            List<GridPos> landings = [target];
            if (hasCut)
            {
                var (after, more, extra) = GetBestMoveSequenceFromPosition(copy, target, true);
                (copy, score) = (after, score + extra);
                landings.AddRange(more);
            }
            if (score > best.Score)
                best = (copy, landings, score);
        }
        return best;
    }

    /// <summary>A step onto the far row from any other row: for a king as well as for a man.</summary>
    public static bool IsPawnNewKing(GridPos from, GridPos to, bool isClientsPawn)
    {
        int farRow = isClientsPawn ? GridPos.Size - 1 : 0;
        return from.Y != farRow && to.Y == farRow;
    }

    /// <summary>Men count one and kings two, in the computer's favour.</summary>
    public static int EvaluateBoard(Board board) =>
        board.Count(false, false) - board.Count(true, false) + 2 * (board.Count(false, true) - board.Count(true, true));
}
