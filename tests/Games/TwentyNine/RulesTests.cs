/*
 * Checks the rules of the game without a scene: who wins a trick, which cards must be played, how
 * the auction runs, how a round is scored, and when it is skipped or dismissed. Diagram turns the
 * strings in the test data into positions, which go straight to the rule classes. Seats 0 and 2
 * are the human's team and seats 1 and 3 the opponents. The last test checks the stacked pack over
 * many deals.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TNCardType;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class RulesTests
{
    /// <summary>
    /// The winner is an index into the trick, which seat 0 leads. A trump counts when it carries
    /// the star: S7* beats HJ, but a plain S7 loses to it. A star on another suit is worth nothing,
    /// so in "H7 DJ* H8 C9" the H8 wins. Within a suit the ace beats the ten and the ten beats the
    /// king, as "CT CA CK DJ" shows, and the nine beats the ace.
    /// </summary>
    [Theory]
    [InlineData("HJ H9 HA S7*", SPADE, 3)]
    [InlineData("HJ H9 HA S7", SPADE, 0)]
    [InlineData("CT CA CK DJ", SPADE, 1)]
    [InlineData("CA C9 CT CK", SPADE, 1)]
    [InlineData("H7 S9* SJ* HJ", SPADE, 2)]
    [InlineData("H7 SJ* S9* HJ", SPADE, 1)]
    [InlineData("H7 SJ S7* HJ", SPADE, 2)]
    [InlineData("H7 DJ* H8 C9", SPADE, 2)]
    [InlineData("DQ SJ* HJ CJ", JOKER, 0)]
    public void TheBestTrumpOrTheBestCardOfTheLedSuitWins(string cards, TNCardType trump, int winner) =>
        Assert.Equal(winner, TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(Diagram.Trick(0, cards), trump));

    /// <summary>
    /// Play returns the same answer that it stores under the led suit. A trump led, as in "S7*", is
    /// no over-trump even when the jack follows, and neither is a card of the led suit.
    /// </summary>
    [Theory]
    [InlineData("H7", "S7", true)]
    [InlineData("H7 S7*", "SJ", true)]
    [InlineData("H7 SJ*", "S7", false)]
    [InlineData("H7 SK*", "SQ", false)]
    [InlineData("H7 SA*", "ST", true)]
    [InlineData("S7*", "SJ", false)]
    [InlineData("H7", "HJ", false)]
    public void AnOverTrumpIsRememberedForTheLedSuit(string table, string card, bool isOverTrump)
    {
        var data = new GameData { trumpCardType = SPADE, isTrumpShown = true };
        Assert.Equal(isOverTrump, TrickRules.Play(data, Diagram.Trick(0, table), 3, Diagram.Card(card)));
        Assert.Equal(isOverTrump, data.isTrumpPlayedAgainstCardType["HEART"]);
    }

    /// <summary>
    /// The hidden card is SJ, so a spade lead requires S9 alone. With no diamond to follow D7,
    /// nothing is required until the player has called for the trump; then the remaining spade is.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("H7", false, "HJ H8")]
    [InlineData("D7", false, "")]
    [InlineData("D7", true, "S9")]
    [InlineData("S8", false, "S9")]
    public void TheHiddenSeventhCardIsNeverRequired(string table, bool hasCalled, string required)
    {
        var data = Diagram.Table("SJ S9 HJ H8 C7");
        data.seventhCard = Diagram.Card("SJ");
        Assert.Equal(required, Diagram.Names(TrickRules.RequiredCards(data, Diagram.Trick(3, table), hasCalled)));
    }

    /// <summary>
    /// An answer of -1 is a pass, and the digits name the seat that must be asked each time. In the
    /// fourth case seat 1 outbids seat 0 with 17, seat 2 drives seat 1 out with 18, then seat 3
    /// bids 19, seat 2 matches it and wins when seat 3 passes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 16, 17, 17, -1, -1, -1 }, "010123", 0, 17)]
    [InlineData(new[] { -1, 16, -1, -1 }, "0123", 1, 16)]
    [InlineData(new[] { 16, -1, 17, -1, -1 }, "01203", 2, 17)]
    [InlineData(new[] { 16, 17, -1, 18, -1, 19, 19, -1 }, "01021323", 2, 19)]
    [InlineData(new[] { -1, -1, -1, 16 }, "0123", 3, 16)]
    [InlineData(new[] { -1, -1, -1, -1 }, "0123", 0, -1)]
    public void TheAuctionRunsInPairs(int[] answers, string asked, int winner, int bid)
    {
        // With seat 3 as dealer, the bidding opens at seat 0.
        var data = new GameData { dealerIndex = 3 };
        var auction = new Auction(data);
        foreach (var (answer, seat) in answers.Zip(asked))
        {
            Assert.False(auction.IsOver);
            Assert.Equal(seat - '0', auction.CurrentBidder);
            auction.Answer(answer);
        }

        Assert.True(auction.IsOver);
        Assert.Equal((winner, bid), (data.bidWinnerIndex, data.winningBid));
    }

    [Fact]
    public void TheHumanMayMatchOnlyARaise()
    {
        // The opening 17 has to be beaten, not matched. The 18 that follows is a raise and may be
        // matched, but once that has been done another 18 is refused.
        var auction = new Auction(new GameData());
        auction.Answer(17);
        Assert.Equal([false, false, true], new[] { 16, 17, 18 }.Select(auction.MayHumanBid));
        auction.Answer(18);
        Assert.True(auction.MayHumanBid(18));
        auction.Answer(18);
        Assert.False(auction.MayHumanBid(18));
    }

    /// <summary>
    /// The bid is 18 in each case. Seat 1 with 11 client points fails because its own side has 28 -
    /// 11 = 17. Taking no point at all costs 2 instead of 1, a redouble moves the score by 4, and a
    /// loss from -5 stops at -6.
    /// </summary>
    [Theory]
    [InlineData(0, 18, "", 0, 1)]
    [InlineData(2, 17, "", 0, -1)]
    [InlineData(1, 11, "", 0, -1)]
    [InlineData(0, 28, "", 5, 6)]
    [InlineData(0, 0, "", 0, -2)]
    [InlineData(0, 17, "double", 0, -2)]
    [InlineData(0, 28, "redouble", 0, 4)]
    [InlineData(3, 20, "redouble", -5, -6)]
    [InlineData(1, 9, "single won", 0, 3)]
    [InlineData(0, 20, "single lost", 0, -3)]
    public void ARoundMovesTheBiddersScoreByItsStake(int bidder, int clientPoints, string challenge, int before, int after)
    {
        // Both teams start from the same score, so the before column holds whichever team the
        // result is for.
        var data = new GameData
        {
            bidWinnerIndex = bidder,
            winningBid = 18,
            clientTeamData = new() { gameScoreCount = before, roundScoreCount = clientPoints },
            opponentTeamData = new() { gameScoreCount = before, roundScoreCount = 28 - clientPoints },
            doubleRoundPlayerIndex = challenge.Contains("double") ? 1 : -1,
            redoubleRoundPlayerIndex = challenge == "redouble" ? bidder : -1,
            singleHandPlayerIndex = challenge.Contains("single") ? 0 : -1,
            isSingleHandLost = challenge == "single lost",
        };
        var result = RoundResult.Of(data);
        // A single hand is scored for the human's team even when an opponent won the bid.
        Assert.Equal(data.IsSingleHand || bidder % 2 == 0, result.IsClientTeam);
        Assert.Equal((after, after is 6 or -6), (result.NewScore, result.IsGameOver));
    }

    /// <summary>
    /// The target moves by 4, down for the bidder's team and up for the other, and is held between
    /// 16 and 28: 19 - 4 = 15 becomes 16, and 26 + 4 = 30 becomes 28.
    /// </summary>
    [Theory]
    [InlineData(2, 19, 16)]
    [InlineData(0, 24, 20)]
    [InlineData(1, 18, 22)]
    [InlineData(3, 26, 28)]
    public void AMarriageMovesTheTargetWithinTheBiddingRange(int seat, int bid, int target) =>
        Assert.Equal(target, Marriage.Of(seat, new GameData { bidWinnerIndex = 0, winningBid = bid }).Target);

    /// <summary>
    /// The bid is 20 of 28 points, so a bidder is beaten once the other side has 9, while 8 still
    /// leaves exactly 20 within reach. A bidder's side without a point gets no offer, since losing
    /// with none costs more.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 9, "You Lost Opponent won 9 points!")]
    [InlineData(0, 3, 8, null)]
    [InlineData(0, 0, 9, null)]
    [InlineData(0, 20, 1, "You Win! You won 20 points!")]
    [InlineData(1, 9, 3, "You Win! You won 9 points!")]
    [InlineData(1, 1, 20, "You Lost! Opponent won 20 points!")]
    public void ASettledRoundMayBeSkipped(int bidder, int own, int opponents, string? text)
    {
        var data = Diagram.Table("S7 S8 S9");
        (data.bidWinnerIndex, data.winningBid, data.isTrumpShown) = (bidder, 20, true);
        (data.clientTeamData.roundScoreCount, data.opponentTeamData.roundScoreCount) = (own, opponents);
        Assert.Equal(text, SkipOffer.For(data) is { } offer ? $"{offer.Verdict} {offer.Reason}" : null);
    }

    /// <summary>
    /// Seats are parted in the order human, right, partner, left. In the fifth case the hidden SJ
    /// does not count for the human, who is left with S7 and so no trump worth points. In the sixth
    /// the hidden card is S7, SJ counts, and the lack of spades at seats 1 and 3 decides.
    /// </summary>
    [Theory]
    [InlineData("SJ H7|S9 H8|HJ C7|CJ D7", null, null)]
    [InlineData("SJ H7|S7 H8|HK C7|CJ D7", null, "Opponent (Right)  got no Point Card !")]
    [InlineData("SJ H7|S9 H8|HJ H9|CJ D7", null, "Your Partner  got only One Card Type !")]
    [InlineData("S9 H7|SA H8|H9 C7|SJ HJ CJ DJ", null, "Opponent (Left)  got four JACKS !")]
    [InlineData("SJ S7 H7|S8 H8|HJ C7|CJ D7", "SJ", "You don't have any trump point card!!")]
    [InlineData("SJ S7 H7|D9 H8|HJ S8|CJ D7", "S7", "Opponent team got no trump card!")]
    public void UnplayableHandsAreDismissed(string hands, string? seventh, string? reason)
    {
        var data = Diagram.Table(hands);
        (data.isSeventhCardTrump, data.seventhCard) = (seventh is not null, seventh is null ? null : Diagram.Card(seventh));
        Assert.Equal(reason, DismissalRules.OfFullHands(data));
    }

    [Fact]
    public void AStackedPackBringsTheHumanItsHandWhoeverDeals()
    {
        var random = new Rng(1);
        for (var deal = 0; deal < 200; deal++)
        {
            var wanted = new GoodHands(random).Pick();
            var pack = Pack.SetFixedDeck(Pack.NewCards(), wanted, deal % 4, random);
            Assert.Equal(32, pack.DistinctBy(Diagram.Name).Count());
            Assert.StartsWith(Diagram.Names(wanted), Diagram.Names(Pack.Hands(pack, deal % 4)[0]));
            // The wanted hand has five or eight cards: a jack, two more of its suit, then two or
            // five others, with no seven among them.
            Assert.Matches(@"^(.)J \1[^7] \1[^7]( .[^7]){2}(( .[^7]){3})?$", Diagram.Names(wanted));
        }
    }
}
