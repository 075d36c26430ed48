namespace SubGames.BoardGames.SixteenBeads;

/// <summary>The computer's looks at the board. Each changes cells only for the length of the call.</summary>
public sealed partial class MathAI
{
    /// <summary>The (attacker, landing) pairs of the captures that would threaten a bead of the side once it stands on <paramref name="to"/>.</summary>
    public List<int> GetRisks(int from, int to, Player player, PositionBy positionBy)
    {
        int cut = MathAI.CutBeadIndex(from, to);
        var (heldFrom, heldTo, heldCut) = (Board[from], Board[to], Board[cut]);
        Board[from] = Data.Empty;
        Board[to] = ToBead(player);
        if (positionBy == PositionBy.CUT)
            Board[cut] = Data.Empty;

        int opposing = ToOppositeBead(ToBead(player));
        List<int> risks = [];
        var lines = Data.wayCutIt[to];
        for (int i = 0; i < lines.Length; i += 2)
        {
            var (a, b) = (lines[i], lines[i + 1]);
            if (Board[a] == Data.Empty && Board[b] == opposing)
                risks.AddRange(b, a);
            else if (Board[b] == Data.Empty && Board[a] == opposing)
                risks.AddRange(a, b);
        }

        if (positionBy == PositionBy.CUT)
            Board[cut] = heldCut;
        Board[to] = heldTo;
        Board[from] = heldFrom;
        return risks;
    }

    /// <summary>The side's beads that can be captured now, and the empty points on which the captors would land.</summary>
    public (List<int> RiskyBeads, List<int> RiskyEmptyPositions) GetRiskyBeads(Player player)
    {
        List<int> beads = [], empties = [];
        int own = ToBead(player), opposing = ToOppositeBead(own);
        for (int i = 0; i < Data.boardSize; i++)
        {
            if (Board[i] != Data.Empty)
                continue;
            foreach (int j in Data.wayCutFrom[i])
            {
                int m = CutBeadIndex(i, j);
                if (Board[j] == opposing && Board[m] == own && !beads.Contains(m))
                {
                    beads.Add(m);
                    if (!empties.Contains(i))
                        empties.Add(i);
                }
            }
        }
        return (beads, empties);
    }

    public AI.PointInfo GetBeadPointInfo(int from, int to)
    {
        var kind = Board[from] == Data.Empty ? PositionBy.EMPTY : GetPositionBy(from, to);
        if (kind is PositionBy.FORBIDDEN or PositionBy.EMPTY)
            return default;
        int mover = Board[from], opposing = ToOppositeBead(mover), cut = CutBeadIndex(from, to);
        if (kind != PositionBy.CURRENT)
        {
            Move(from, to);
            if (kind == PositionBy.CUT)
                Board[cut] = Data.Empty;
        }

        int attack = 0, risk = 0, counterAttack = 0, counterDefend = 0, counterRisk = 0, grab = 0;
        var lines = Data.wayCutIt[to];
        for (int i = 0; i < lines.Length; i += 2)
        {
            var (a, b) = (Board[lines[i]], Board[lines[i + 1]]);
            if (a is Data.Top or Data.Bottom && b is Data.Top or Data.Bottom && a != b)
                attack++;
            if ((a == Data.Empty && b == opposing) || (b == Data.Empty && a == opposing))
                risk++;
        }
        foreach (int landing in Data.wayCutFrom[to])
        {
            int over = Board[CutBeadIndex(to, landing)], at = Board[landing];
            if (over == opposing && at == mover)
                counterAttack++;
            if (over == mover)
                counterDefend++;
            if (over == opposing && at == Data.Empty)
                counterRisk++;
            if (over == Data.Empty)
                grab++;
        }

        if (kind != PositionBy.CURRENT)
        {
            Move(to, from);
            if (kind == PositionBy.CUT)
                Board[cut] = opposing;
        }
        return new AI.PointInfo(attack, risk, counterAttack, counterDefend, counterRisk, grab);
    }

    /// <summary>Whether no opposing bead could capture one of the side's beads by landing on this empty point.</summary>
    public bool IsSafeEmptyPointForCut(int beadIndex, Player player)
    {
        int own = ToBead(player), opposing = ToOppositeBead(own);
        return !Data.wayCutFrom[beadIndex].Any(t => Board[t] == opposing && Board[CutBeadIndex(beadIndex, t)] == own);
    }

    /// <summary>Whether a bead that has taken the one on <paramref name="cutIndex"/> and landed on <paramref name="targetIndex"/> can take no more of that side.</summary>
    public bool IsCutOnlyOneBead(int targetIndex, int cutIndex, Player cutPlayer)
    {
        int held = Board[cutIndex];
        Board[cutIndex] = Data.Empty;
        bool isOnly = !Data.wayCutFrom[targetIndex].Any(t => Board[t] == Data.Empty && Board[CutBeadIndex(targetIndex, t)] == ToBead(cutPlayer));
        Board[cutIndex] = held;
        return isOnly;
    }
}
