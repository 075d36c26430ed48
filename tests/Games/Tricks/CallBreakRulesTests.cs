/*
 * Checks the card rules that Call Break and Call Bridge share in GameLogic, where the isCallBreak
 * flag picks the variant: playable cards, deal, seat order, scores and the end of the match. The
 * calls need no scene; hands are written as text, and the results are indexes, seats or numbers.
 */
using Playing_card.Scripts;
using SubGames.CardGames.CallBreak;

namespace Parlour.Tests.Games.Tricks;

public sealed class CallBreakRulesTests
{
    /// <summary>
    /// True rows are Call Break, where a follower must beat the led suit if it can: HA over H5.
    /// Once a spade has cut the trick, as S9 does, H2 and H7 are both allowed. In the false rows H2
    /// may follow HT beside HK, but a spade lead must still be beaten when possible.
    /// </summary>
    [Theory]
    [InlineData("SA SK SQ SJ ST S9 S8 S7 S6 S5 S4 S3 S2", "", true, "SA SK SQ SJ ST S9 S8 S7 S6 S5 S4 S3 S2")]
    [InlineData("SA SK SQ SJ ST S9 S8 S7 S6 S5 S4 S3 H2", "", false, "H2")]
    [InlineData("S4 S9", "", true, "S4 S9")]
    [InlineData("S4 H2 H7 D3", "H5 CK", true, "H2 H7")]
    [InlineData("S4 H2 H7 HA D3", "H5 CK", true, "HA")]
    [InlineData("S4 H2 H7 D3", "H5 S9", true, "H2 H7")]
    [InlineData("S4 SJ D3", "H5 S9", true, "SJ")]
    [InlineData("S4 S2 D3", "H5 S9", true, "S4 S2 D3")]
    [InlineData("S3 SQ H4", "ST", true, "SQ")]
    [InlineData("S3 S9 D4", "HT", true, "S3 S9")]
    [InlineData("C2 D3", "HT", true, "C2 D3")]
    [InlineData("H2 HK S3", "HT", false, "H2 HK")]
    [InlineData("S3 S9 D4", "HT", false, "S3 S9")]
    [InlineData("S3 S9 D4", "HT SJ", false, "S3 S9 D4")]
    [InlineData("S3 SQ D4", "HT SJ", false, "SQ")]
    [InlineData("S3 S9 H2", "S5", false, "S9")]
    [InlineData("S3 S4 H2", "S5", false, "S3 S4")]
    [InlineData("H2 D3", "S5", false, "H2 D3")]
    public void ASeatPlaysWhatItsVariantAllows(string hand, string trick, bool isCallBreak, string playable)
    {
        var cards = Cards.List(hand);
        Assert.Equal(playable, Cards.At(cards, GameLogic.GetPlayableIndexes(cards, Cards.List(trick), isCallBreak)));
    }

    [Fact]
    public void DealsPassDownwardAndEachFirstTrickIsLedBelowTheDealer()
    {
        List<int> dealers = [0];
        while (dealers.Count < 5)
            dealers.Add(GameLogic.NextDealer(dealers[^1]));
        Assert.Equal([0, 3, 2, 1, 0], dealers);
        // With no winner yet (-1), the seat below the dealer leads, and seat 0 wraps round to 3.
        // Once there is a winner it leads, whoever dealt.
        Assert.Equal([3, 2, 1, 0, 3], dealers.Select(dealer => GameLogic.GetCurrentHandSequence(dealer, -1)[0]));
        Assert.Equal([3, 2, 1, 0], GameLogic.GetCurrentHandSequence(0, -1));
        Assert.Equal([2, 1, 0, 3], GameLogic.GetCurrentHandSequence(3, 2));
        Assert.Equal([0, 3, 2, 1], GameLogic.GetCurrentHandSequence(1, 0));
    }

    [Fact]
    public void EverySeatIsDealtThirteenWithADrawnSpadeFirst()
    {
        for (int seed = 1; seed <= 30; seed++)
        {
            var deck = Cards.List("SA SK SQ SJ ST S9 S8 S7 S6 S5 S4 S3 S2 HA HK HQ HJ HT H9 H8 H7 H6 H5 H4 H3 H2 " +
                "CA CK CQ CJ CT C9 C8 C7 C6 C5 C4 C3 C2 DA DK DQ DJ DT D9 D8 D7 D6 D5 D4 D3 D2");
            new Rng(seed).Shuffle(deck);
            // Deal returns positions in the deck, not cards. The first is the drawn spade, and the
            // other twelve stay in deck order.
            var hands = GameLogic.Deal(deck, new Rng(seed + 100));
            Assert.All(hands, hand => Assert.Equal(13, hand.Count));
            Assert.All(hands, hand => Assert.Equal(CardType.Spade, deck[hand[0]].CardType));
            Assert.All(hands, hand => Assert.True(hand.Skip(1).SequenceEqual(hand.Skip(1).Order())));
            // Together the hands hold each position from 0 to 51 exactly once.
            Assert.Equal(Enumerable.Range(0, 52), hands.SelectMany(hand => hand).Order());
        }
    }

    /// <summary>
    /// Extra tricks are written behind the decimal point: 2 extras on a call of 4 give 4.2, but 12
    /// extras on a call of 1 give 1.12, and 10 give 1.1, the same as one extra would. A missed call
    /// scores minus the call, and a call of -1 scores the tricks taken.
    /// </summary>
    [Theory]
    [InlineData(4, 4, true, 1, 4)]
    [InlineData(4, 6, true, 2, 4.2)]
    [InlineData(4, 3, true, 1, -4)]
    [InlineData(1, 11, true, 3, 1.1)]
    [InlineData(1, 13, true, 3, 1.12)]
    [InlineData(2, 12, true, 1, 2.1)]
    [InlineData(-1, 5, false, 1, 5)]
    [InlineData(3, 5, false, 2, 3)]
    [InlineData(3, 2, false, 2, -3)]
    public void ARoundScoresTheCallWithTenthsForExtraTricksInCallBreakOnly(int call, int tricks, bool isCallBreak, int round, float score) =>
        Assert.Equal(score, GameLogic.GetPlayerScore(call, tricks, isCallBreak, round));

    [Fact]
    public void TotalsRoundToOneDecimalHalvesToEvenWhileRowsShowTheScore()
    {
        Assert.Equal("1.12", GameLogic.Format(GameLogic.GetPlayerScore(1, 13, true, 1)));
        Assert.Equal("-4", GameLogic.Format(GameLogic.GetPlayerScore(4, 3, true, 1)));
        Assert.Equal(1.1f, GameLogic.AddToTotal(0, 1.12f));
        // 2.25 and 2.75 are exact in binary, so these are true halves: they go to the even tenths,
        // 2.2 and 2.8.
        Assert.Equal(2.2f, GameLogic.AddToTotal(2, 0.25f));
        Assert.Equal(2.8f, GameLogic.AddToTotal(2, 0.75f));
        Assert.Equal(-2.9f, GameLogic.AddToTotal(-4, 1.12f));
    }

    /// <summary>
    /// Each variant ignores the other's limit: a total of 13 doesn't stop Call Break in round 4,
    /// and 20 rounds don't stop Call Bridge at 12.9.
    /// </summary>
    [Fact]
    public void CallBreakEndsAfterFiveRoundsAndCallBridgeAtThirteenWithTiesToTheLowerSeat()
    {
        float[] totals = [3, 5, 5, 13];
        Assert.False(GameLogic.IsGameOver(totals, 4, isCallBreak: true));
        Assert.True(GameLogic.IsGameOver([-20, -20, -20, -20], 5, isCallBreak: true));
        Assert.True(GameLogic.IsGameOver(totals, 1, isCallBreak: false));
        Assert.False(GameLogic.IsGameOver([12.9f, 0, 0, 0], 20, isCallBreak: false));
        Assert.Equal(1, GameLogic.GetMatchWinnerIndex([3, 5, 5, 1]));
        Assert.Equal(0, GameLogic.GetMatchWinnerIndex([5, 5, 2, 5]));
    }
}
