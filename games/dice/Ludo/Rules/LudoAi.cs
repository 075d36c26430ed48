namespace SubGames.BoardGames.Ludo;

/// <summary>
/// The computer's choice of pawn: capture with the most advanced pawn, else leave the yard, else move the most advanced
/// exposed pawn, or hold back a chaser that would land just behind an opponent. It looks along the ring only.
/// </summary>
public static class LudoAi
{
    public static Pawn AiPawnSelection(IReadOnlyList<Pawn> playablePawns, int diceNumber, IReadOnlyList<Pawn> opponentPawns, Rng random)
    {
        List<Pawn> capturers = [], chasers = [], yardPawns = [], exposed = [];
        foreach (var pawn in playablePawns)
        {
            if (pawn.mStatus == PawnStatus.DEATH)
                yardPawns.Add(pawn);
            else if (!pawn.mIsSafePoint && pawn.mPointIndex <= 50)
                exposed.Add(pawn);

            int landing = pawn.mPointIndex + diceNumber;
            if (landing >= LudoLayout.LastPointIndex)
                landing -= LudoLayout.LastPointIndex;
            foreach (var opponent in opponentPawns)
            {
                int delta = opponent.mPointIndex - landing;
                if (delta == 0)
                    AddOnce(capturers, pawn);
                else if (delta is >= 1 and <= 4 or <= -47)
                    AddOnce(chasers, pawn);
            }
        }

        if (capturers.Count > 0)
            return Fewest(capturers);
        if (yardPawns.Count > 0)
            return yardPawns[random.Range(0, yardPawns.Count)];
        if (chasers.Count == 0)
            return exposed.Count > 0 ? Fewest(exposed) : Most(playablePawns);
        if (exposed.Count == 0)
            return Most(chasers);
        var exposedChasers = chasers.Where(exposed.Contains).ToList();
        return Most(exposedChasers.Count > 0 ? exposedChasers : chasers);

        static void AddOnce(List<Pawn> list, Pawn pawn)
        {
            if (!list.Contains(pawn))
                list.Add(pawn);
        }
    }

    // Stable sorts by steps left: the fewest take the first of equals, the most the last.
    private static Pawn Fewest(IEnumerable<Pawn> pawns) => pawns.OrderBy(pawn => pawn.GetRemainingMove()).First();

    private static Pawn Most(IEnumerable<Pawn> pawns) => pawns.OrderBy(pawn => pawn.GetRemainingMove()).Last();
}
