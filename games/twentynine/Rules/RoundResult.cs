/*
 * Turns a finished round into a new game score: Of picks the side whose contract is at stake,
 * decides whether it was met, and adds or subtracts what Stake returns.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>What a finished round does to the game score. Only the side that bid, or declared a single hand, ever scores.</summary>
public readonly record struct RoundResult(int ScoringSeat, bool IsWon, int NewScore)
{
    public const int GameTarget = 6;

    public bool IsClientTeam => Seats.IsClientTeam(ScoringSeat);

    public bool IsGameOver => Math.Abs(NewScore) == GameTarget;

    public static RoundResult Of(GameData data)
    {
        var seat = data.IsSingleHand ? data.singleHandPlayerIndex : data.bidWinnerIndex;
        var team = data.TeamOf(seat);
        var isWon = data.IsSingleHand ? !data.isSingleHandLost : team.roundScoreCount >= data.winningBid;
        var score = team.gameScoreCount + (isWon ? Stake(data) : -Stake(data));
        // The clamp lets IsGameOver test for equality: 5 plus a stake of 2 gives 7, which is kept
        // as 6.
        return new RoundResult(seat, isWon, Math.Clamp(score, -GameTarget, GameTarget));
    }

    private static int Stake(GameData data)
    {
        // The order of the tests sets precedence: a single hand counts 3 whatever was doubled, and
        // a redouble outranks both a double and a whitewash.
        if (data.IsSingleHand)
            return 3;
        if (data.redoubleRoundPlayerIndex != Seats.Nobody)
            return 4;

        var isWhitewash = data.clientTeamData.roundScoreCount == 0 || data.opponentTeamData.roundScoreCount == 0;
        return data.doubleRoundPlayerIndex != Seats.Nobody || isWhitewash ? 2 : 1;
    }
}
