/*
 * Checks the Spades rules as plain functions: which cards may be played, team scores, the end of
 * the game, computer bids and the order of seats. Seats 0 and 2 form the client team and seats 1
 * and 3 the opponents, so results for a team list the client first. Nothing is shared between
 * cases.
 */
using SubGames.CardGames.Spades;

namespace Parlour.Tests.Games.Tricks;

public sealed class SpadesRulesTests
{
    /// <summary>
    /// A hand of spades alone may lead them unbroken, as there is nothing else. A seat void in the
    /// led suit may play anything, spades included.
    /// </summary>
    [Theory]
    [InlineData("S2 S9 SK", "", false, "S2 S9 SK")]
    [InlineData("S2 S9 H4 D7", "", false, "H4 D7")]
    [InlineData("S2 S9 H4 D7", "", true, "S2 S9 H4 D7")]
    [InlineData("S2 S9 H4 D7", "C5", false, "S2 S9 H4 D7")]
    [InlineData("S2 H4 H9 D7", "HK", false, "H4 H9")]
    public void ASeatFollowsSuitAndLeadsNoSpadeBeforeTheyAreBroken(string hand, string trick, bool isBroken, string playable)
    {
        var cards = Cards.List(hand);
        Assert.Equal(playable, Cards.At(cards, SpadesRules.GetPlayableIndexes(cards, Cards.List(trick), isBroken)));
    }

    /// <summary>
    /// The numbers are grouped by team and put back into seat order in the call. Bids 4 and 3 with
    /// eight tricks give 70 + 1 = 71; six tricks give -70. A kept nil adds 100: 100 + 40 + 1 = 141.
    /// A broken one costs 100, and its tricks do not help the partner: 1 and 3 against a bid of 4
    /// give -100 - 40 = -140.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0, 0, 5, 3, 0, 0, 71, 0)]
    [InlineData(4, 3, 0, 0, 2, 4, 0, 0, -70, 0)]
    [InlineData(0, 4, 0, 0, 0, 5, 0, 0, 141, 0)]
    [InlineData(0, 4, 0, 0, 1, 3, 0, 0, -140, 0)]
    [InlineData(0, 4, 0, 0, 2, 4, 0, 0, -60, 0)]
    [InlineData(0, 3, 0, 0, 0, 3, 0, 0, 130, 0)]
    [InlineData(2, 2, 3, 4, 2, 2, 5, 4, 40, 72)]
    [InlineData(2, 2, 3, 4, 2, 2, 1, 4, 40, -70)]
    public void TeamsScoreTheirJointContractAndTheHumansNilStandsAlone(
        int bid0, int bid2, int bid1, int bid3, int won0, int won2, int won1, int won3, int client, int opponents) =>
        Assert.Equal([client, opponents], SpadesRules.GetTeamScores([bid0, bid1, bid2, bid3], [won0, won1, won2, won3]));

    /// <summary>
    /// Someone must reach 500, so 480 to 499 gives -1 and play goes on. When both are past it the
    /// higher total wins.
    /// </summary>
    [Theory]
    [InlineData(480, 500, 1)]
    [InlineData(500, 480, 0)]
    [InlineData(480, 499, -1)]
    [InlineData(510, 530, 1)]
    [InlineData(520, 520, 0)]
    [InlineData(600, 200, 0)]
    public void TheGameEndsAtFiveHundredAndEqualTotalsGoToTheClientTeam(int client, int opponents, int winner) =>
        Assert.Equal(winner, SpadesRules.GetWinnerTeamIndex(client, opponents));

    [Theory]
    [InlineData(9, 2, 6)]
    [InlineData(9, 3, 6)]
    [InlineData(9, 1, 7)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(4, 3, 4)]
    public void ComputersBidOneToSixAndSeatOneUpToSevenNeverNil(int heuristic, int seat, int bid) =>
        Assert.Equal(bid, SpadesRules.GetComputerBid(heuristic, seat));

    [Fact]
    public void SeatOneLeadsEveryFirstTrickAndPlayRunsUpward()
    {
        // A -1 stands for no earlier trick, so seat 1 leads; otherwise the last winner leads and
        // the order wraps after seat 3.
        Assert.Equal([1, 2, 3, 0], SpadesRules.GetHandSequence(-1));
        Assert.Equal([3, 0, 1, 2], SpadesRules.GetHandSequence(3));
    }
}
