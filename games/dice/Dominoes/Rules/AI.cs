namespace SubGames.BoardGames.Dominoes;

/// <summary>What may be played, and which tile the computer plays.</summary>
public static class AI
{
    /// <summary>The open values of a line: each tile's unjoined bottom, then its unjoined top, each value once.</summary>
    public static List<int> PossibleIndexesToMatch(IEnumerable<PlacedDice> currentlyOnBoard)
    {
        var values = new List<int>();
        foreach (var dice in currentlyOnBoard)
        {
            if (!dice.mIsBottomMatched && !values.Contains(dice.Pattern.mBottom))
                values.Add(dice.Pattern.mBottom);
            if (!dice.mIsTopMatched && !values.Contains(dice.Pattern.mTop))
                values.Add(dice.Pattern.mTop);
        }
        return values;
    }

    /// <summary>The hand tiles that show one of the values; all of them if there are no values.</summary>
    public static List<int> DraggableIndexesFromPlayer(IReadOnlyList<DicePattern> currentlyOnAPlayerSide, IReadOnlyList<int> dicePointsToConnect) =>
    [
        .. Enumerable.Range(0, currentlyOnAPlayerSide.Count)
            .Where(i => dicePointsToConnect.Count == 0 || dicePointsToConnect.Any(currentlyOnAPlayerSide[i].Has)),
    ];

    /// <summary>
    /// The computer's candidates, best first: doubles, the higher first, then the others by their pips. The sort is stable, so equal
    /// tiles keep the order of the hand.
    /// </summary>
    public static List<int> RankCandidates(IReadOnlyList<DicePattern> hand, IReadOnlyList<int> candidates) =>
    [
        .. candidates.OrderBy(i => hand[i].IsDouble ? 0 : 1).ThenByDescending(i => hand[i].IsDouble ? hand[i].mTop : hand[i].Pips),
    ];

    /// <summary>The computer's move on its turn: the tile to play and whether it goes to the head, or null if it must draw.</summary>
    public static (int Index, bool Prepend)? ChooseMove(IReadOnlyList<DicePattern> hand, LineOfPlay line)
    {
        var candidates = DraggableIndexesFromPlayer(hand, PossibleIndexesToMatch(line.mDices));
        if (candidates.Count == 0)
            return null;
        int best = RankCandidates(hand, candidates)[0];
        return (best, line.Count == 0 || hand[best].Has(line.OpenValue(atHead: true)));
    }
}
