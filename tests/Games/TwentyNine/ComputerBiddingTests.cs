/*
 * Checks what a computer seat in Twenty-Nine bids, which trump it names and when it doubles, for a
 * given hand and score. Each test builds its position with Table, sets up an auction or a winning
 * bid where needed, and passes one GameLogic question to Outcomes, which asks it many times. The
 * expected arrays are therefore the whole set of answers seen, in ascending order.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;
using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TNCardType;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class ComputerBiddingTests
{
    private const string Strong = "SJ S9 SQ SA S7 HJ CJ DA";
    private const string Weak = "S7 S8 H7 H8 C7 C8 D7 DA";

    /// <summary>
    /// With -1 as a pass, even the weak hand has to open at 16 once the other three have passed.
    /// </summary>
    [Theory]
    [InlineData(1, Strong, new int[0], 0, 0, new[] { 16 })]
    [InlineData(1, Weak, new int[0], 0, 0, new[] { -1 })]
    [InlineData(1, Weak, new[] { -1, -1, -1 }, 0, 0, new[] { 16 })]
    [InlineData(1, Strong, new[] { 18 }, 0, 0, new[] { -1, 19 })]
    [InlineData(2, Strong, new[] { 18 }, 0, 0, new[] { -1 })]
    [InlineData(2, Strong, new[] { 17 }, 0, 0, new[] { -1, 18 })]
    [InlineData(1, Strong, new[] { 20 }, 0, 0, new[] { -1 })]
    [InlineData(1, Strong, new int[0], -5, 2, new[] { -1 })]
    [InlineData(1, Weak, new[] { 17 }, 0, 5, new[] { -1, 18 })]
    public void BidsOneStepAsFarAsCardsAndScoreAllow(int seat, string hand, int[] earlier, int client, int opponents, int[] bids)
    {
        // The dealer is placed so that the earlier answers end just before this seat: for seat 1
        // after one answer, (1 + 7 - 1) % 4 = 3, so seat 0 opens.
        var data = Table(hand, client, opponents);
        data.dealerIndex = (seat + 7 - earlier.Length) % 4;
        var auction = new Auction(data);
        Array.ForEach(earlier, auction.Answer);
        Assert.Equal(seat, auction.CurrentBidder);
        Assert.Equal(bids, Outcomes(data, seat, logic => logic.GetShownBid(auction)));
    }

    [Fact]
    public void TheFirstBidderStaysOnARaise()
    {
        // Seat 1 opens at 16 and, when raised to 18, can hold with 18 itself instead of going to
        // 19.
        var data = Table(Strong, 0, 0);
        var auction = new Auction(data);
        auction.Answer(16);
        auction.Answer(18);
        Assert.Equal([-1, 18], Outcomes(data, 1, logic => logic.GetShownBid(auction)));
    }

    [Theory]
    [InlineData(2, "HJ H9 H7 CA CT S7 S8 D7", 0, new[] { HEART })]
    [InlineData(1, "HJ H9 H7 CA CT S7 S8 D7", 0, new[] { HEART, CLUB })]
    [InlineData(1, "HJ H9 H7 CA CT S7 S8 D7", 3, new[] { HEART })]
    [InlineData(1, "HJ H7 CJ C7 SJ S8 D7 D8", 0, new[] { JOKER })]
    [InlineData(2, "HJ H7 CJ C7 SJ S8 DJ D8", 0, new[] { SPADE })]
    public void NamesItsTrump(int seat, string hand, int clientScore, TNCardType[] trumps) =>
        Assert.Equal(trumps, Outcomes(Table(hand, clientScore, 0), seat, logic => logic.GetTrumpCard()));

    /// <summary>
    /// At 20 the answer varies, but a client score of -5 rules the double out, and 5 makes it
    /// certain even at 16.
    /// </summary>
    [Theory]
    [InlineData(18, 0, new[] { false })]
    [InlineData(20, 0, new[] { false, true })]
    [InlineData(20, -5, new[] { false })]
    [InlineData(16, 5, new[] { true })]
    public void DoublesHighBidsAndMatchPoints(int bid, int clientScore, bool[] answers)
    {
        var data = Table(Strong, clientScore, 0);
        data.winningBid = bid;
        Assert.Equal(answers, Outcomes(data, 1, logic => logic.WantsDouble()));
    }

    /// <summary>
    /// All four seats get the same hand, so a case can change the seat without changing the cards.
    /// </summary>
    private static GameData Table(string hand, int client, int opponents)
    {
        var data = Diagram.Table(string.Join('|', Enumerable.Repeat(hand, 4)));
        (data.clientTeamData.gameScoreCount, data.opponentTeamData.gameScoreCount) = (client, opponents);
        return data;
    }

    private static T[] Outcomes<T>(GameData data, int seat, Func<GameLogic, T> ask)
    {
        // One generator serves all 300 asks, so answers can vary between asks yet repeat from run
        // to run.
        var logic = new GameLogic(data, seat, new Rng(1));
        return [.. Enumerable.Range(0, 300).Select(_ => ask(logic)).Distinct().Order()];
    }
}
