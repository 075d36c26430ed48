namespace SubGames.CardGames.Rummy;

/// <summary>Gin's round scores and match totals: a match ends when a total reaches 100.</summary>
public static class GinScoring
{
    public const int MatchTarget = 100;
    public const int Bonus = 25;

    /// <summary>The seat with the least deadwood; the human, first in the list, wins ties.</summary>
    public static int GetCurrentRoundWinner(IReadOnlyList<int> deadwood) =>
        Enumerable.Range(0, deadwood.Count).OrderBy(seat => deadwood[seat]).First();

    /// <summary>
    /// What each seat scores for the round. Gin: the winner gets the loser's deadwood and 25. Knock: the winner gets the
    /// difference, and 25 when it was not the one who knocked. A drawn round scores nothing.
    /// </summary>
    public static int[] GetCurrRoundScore(RoundOverType type, IReadOnlyList<int> deadwood, int endedBy)
    {
        int winner = GetCurrentRoundWinner(deadwood);
        int loser = 1 - winner;
        var scores = new int[deadwood.Count];
        scores[winner] = type switch
        {
            RoundOverType.GIN => deadwood[loser] + Bonus,
            RoundOverType.KNOCK => deadwood[loser] - deadwood[winner] + (winner != endedBy ? Bonus : 0),
            _ => 0,
        };
        return scores;
    }

    /// <summary>The higher total first; on equal totals seat 1.</summary>
    public static int[] Ranking(IReadOnlyList<int> totals) => totals[1] < totals[0] ? [0, 1] : [1, 0];

    /// <summary>Indian Rummy's ranking: the least penalty first, equal scores in seat order.</summary>
    public static List<int> IndianRanking(IReadOnlyList<int> scores) => [.. Enumerable.Range(0, scores.Count).OrderBy(seat => scores[seat])];
}
