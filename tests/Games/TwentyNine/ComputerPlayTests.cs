/*
 * Checks which card a computer seat plays in Twenty-Nine, and whether it calls for the hidden
 * trump first. Hands are written seat by seat from 0, parted by bars, so the partner's is the
 * third. Most tests adjust the table and go through Choose, which plays one ComputerTurn and
 * returns the card's name, with " calls" added when the turn asks for the trump.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;
using static SubGames.CardGames.TwentyNine.Scripts.TwentyNine.TNCardType;

namespace Parlour.Tests.Games.TwentyNine;

/// <summary>The human's partner is to play, and spades are trumps unless a case says otherwise.</summary>
public sealed class ComputerPlayTests
{
    /// <summary>
    /// The ace of clubs is led only once the jack and nine are gone; with seat 1 holding a spade in
    /// place of its club, C7 goes instead.
    /// </summary>
    [Theory]
    [InlineData("|H8|HJ H7 C9|", "", "HJ")]
    [InlineData("|C8|CA C7 D8|C9", "CJ", "C7")]
    [InlineData("|C8|CA C7 D8|CK", "CJ C9", "CA")]
    [InlineData("|S8|CA C7 D8|CK", "CJ C9", "C7")]
    [InlineData("|H8|CA HT S7 DK|CK", "", "DK")]
    public void LeadsItsBestCardOnlyWhenThatIsSafe(string hands, string gone, string lead)
    {
        var data = Diagram.Table(hands);
        foreach (var card in Diagram.Cards(gone))
            TrickRules.Play(data, new HandData(), 0, card);

        Assert.Equal(lead, Choose(data, ""));
    }

    [Fact]
    public void KeepsAJackBackFromASuitThatHasBeenTrumped()
    {
        var data = Diagram.Table("||HJ HK H7 C9|");
        data.isTrumpPlayedAgainstCardType["HEART"] = true;
        Assert.Equal("HK", Choose(data, ""));
    }

    /// <summary>
    /// When seat 0's ace is winning, the nine goes on it if seat 3 holds C7, but stays back if seat
    /// 3 holds S7 and could trump.
    /// </summary>
    [Theory]
    [InlineData("||HJ H7|", "HA", "HJ")]
    [InlineData("||HT H7|", "HA", "H7")]
    [InlineData("||H9 H7|HJ", "HA", "H7")]
    [InlineData("||HT H7|", "H8 HQ HK", "HT")]
    [InlineData("||HJ H7|", "H8 HQ S7*", "H7")]
    [InlineData("||H9 H7|S7", "HA H8", "H7")]
    [InlineData("||H9 H7|C7", "HA H8", "H9")]
    [InlineData("||HJ H7|H9", "HA H8", "HJ")]
    [InlineData("||HT H7|H9", "HA H8", "H7")]
    [InlineData("||S9 S7|SA", "SJ S8", "S7")]
    [InlineData("||SA S7|S9", "SJ S8", "SA")]
    public void FollowsHighToWinOrToFeedAndLowOtherwise(string hands, string table, string card) =>
        Assert.Equal(card, Choose(Diagram.Table(hands), table));

    /// <summary>
    /// Trumping depends on what the trick is worth: H7 HA holds the ace's point and draws S7, while
    /// H7 HK holds none and gets the discard C8.
    /// </summary>
    [Theory]
    [InlineData("|C7|CJ C9 D7|C8", "H7 HJ H8", "CJ")]
    [InlineData("|C7|CJ DA D7|C8", "H7 HJ H8", "DA")]
    [InlineData("|S7|CJ DA D7|C8", "H7 HJ H8", "CJ")]
    [InlineData("||SJ S7 C9|S9", "HJ H8", "SJ")]
    [InlineData("||SA C9 C8|S9", "HJ H8", "C8")]
    [InlineData("||S7 C9 C8|H7", "HJ H8", "C9")]
    [InlineData("||SJ S7 C8|", "H7 H8 S9*", "SJ")]
    [InlineData("||S8 S7 CK|", "H7 H8 S9*", "CK")]
    [InlineData("||S8 S7 CA|", "H7 H8 S9*", "S7")]
    [InlineData("||SA CA|", "H7 H8 S9*", "CA")]
    [InlineData("||SJ S7 C8|", "HA", "S7")]
    [InlineData("||SJ S7 C8|", "H7 HK", "C8")]
    [InlineData("||SJ S7 C8|", "H7 HA", "S7")]
    public void WithoutTheLedSuitTrumpsFeedsOrDiscards(string hands, string table, string card)
    {
        var data = Diagram.Table(hands);
        data.isTrumpShown = true;
        Assert.Equal(card, Choose(data, table));
    }

    /// <summary>
    /// The trump is still hidden here. Holding its king and queen, the seat leaves seat 0's jack to
    /// win at a bid of 17, but calls at 18. A seat without spades can call too, and then plays
    /// another suit.
    /// </summary>
    [Theory]
    [InlineData("||SJ S7 C8|", "HA", 0, 16, "S7 calls")]
    [InlineData("||D9 C8|", "HA", 0, 16, "C8 calls")]
    [InlineData("||SJ S7 C8|HA", "HK H7", 0, 16, "S7 calls")]
    [InlineData("||SK SQ CA|", "H7 HJ H8", 0, 17, "CA")]
    [InlineData("||SK SQ CA|", "H7 HJ H8", 0, 18, "SQ calls")]
    [InlineData("SK SQ||D7 CA|", "H7 HJ H8", 1, 16, "CA calls")]
    public void CallsForTheTrumpAndThenPlaysOne(string hands, string table, int bidder, int bid, string choice)
    {
        var data = Diagram.Table(hands);
        (data.bidWinnerIndex, data.winningBid) = (bidder, bid);
        Assert.Equal(choice, Choose(data, table));
    }

    // The partner's queen is safe, so there is no call. The seat holds two trumps, and the earlier ones were played from seat 0 on.
    [Theory]
    [InlineData("", true)]
    [InlineData("SJ S9 SK SQ", true)]
    [InlineData("SJ S9 SK SQ|S8", false)]
    [InlineData("SJ S9 SK SQ|S8 ST", false)]
    public void PlaysAHiddenTrumpAsATrumpWhileTheOpponentsMayHoldAny(string earlier, bool isTrump)
    {
        // Of the eight spades the seat holds two. Four played leave two unseen, and the ace still
        // counts as a trump; a fifth leaves one, and it no longer does.
        var tricks = earlier.Split('|').Select(cards => Diagram.Trick(0, cards)).ToList();
        var turn = new ComputerTurn(Diagram.Table("||SA S7|H7"), Seats.Partner, tricks, Diagram.Trick(0, "HQ H8"), new Rng(1));
        var card = turn.GiveCard();
        Assert.Equal(("SA", isTrump, false), (Diagram.Name(card), card.playedAsTrump, turn.CallsForTrump));
    }

    [Fact]
    public void TheOpponentsSpareAJackOnlyOneTimeInThree()
    {
        // The turns share one generator, since a fresh Rng(1) for each would repeat the same
        // choice 1000 times. The range allows for chance around the expected 333.
        var data = Diagram.Table("C7||C8 H7|CJ DA D7");
        var random = new Rng(1);
        var cards = Enumerable.Range(0, 1000).Select(_ => new ComputerTurn(data, 3, [], Diagram.Trick(0, "H8 HJ HQ"), random).GiveCard());
        Assert.InRange(cards.Count(card => !card.IsJack), 260, 350);
    }

    [Fact]
    public void NeverCallsInASingleHand()
    {
        // The expected name has no " calls" after it, so this comparison also proves that no call
        // was made.
        var data = Diagram.Table("||SJ C8 D9|", NONE);
        data.singleHandPlayerIndex = 0;
        Assert.Equal("C8", Choose(data, "HA"));
    }

    private static string Choose(GameData data, string table)
    {
        // The leader is counted back so that seat 2 plays next: one card on the table gives (6 -
        // 1) % 4 = 1, three give 3, and an empty table lets seat 2 lead.
        var trick = Diagram.Trick((6 - Diagram.Cards(table).Count) % 4, table);
        var turn = new ComputerTurn(data, Seats.Partner, [], trick, new Rng(1));
        return Diagram.Name(turn.GiveCard()) + (turn.CallsForTrump ? " calls" : "");
    }
}
