/*
 * Checks the Hearts rules as plain functions on short hands, with no table or scene. A hand is
 * written as codes, suit letter then rank, which Cards.List turns into cards; the rules answer
 * with indexes, and Cards.At or Cards.Name turns those back into text. The expected strings
 * therefore fix the order of the answer as well as its content. The cases share no state, so each
 * row stands alone.
 */
using SubGames.CardGames.Hearts;

namespace Parlour.Tests.Games.Tricks;

public sealed class HeartsRulesTests
{
    /// <summary>
    /// The two of clubs comes before all else: with C2 C9 H4 on a C5 lead only C2 may go, though C9
    /// follows suit too. Leading unbroken, S2 SQ H4 D7 leaves S2 and D7, but SQ H4 H9 stays whole
    /// because nothing else is held.
    /// </summary>
    [Theory]
    [InlineData("C2 C9 H4", "", false, "C2")]
    [InlineData("C2 C9 H4", "C5", false, "C2")]
    [InlineData("S2 SQ H4 D7", "", false, "S2 D7")]
    [InlineData("SQ H4 H9", "", false, "SQ H4 H9")]
    [InlineData("S2 SQ H4 D7", "", true, "S2 SQ H4 D7")]
    [InlineData("S2 SQ H4 D7", "C5", false, "S2 SQ H4 D7")]
    [InlineData("S2 SQ H4 D7", "S9", false, "S2 SQ")]
    [InlineData("H4", "S9", false, "H4")]
    public void TheTwoOfClubsGoesFirstPointsWaitToBeBrokenAndSeatsFollowSuit(string hand, string lead, bool isBroken, string playable)
    {
        var cards = Cards.List(hand);
        var led = lead.Length > 0 ? Cards.Card(lead) : null;
        Assert.Equal(playable, Cards.At(cards, HeartsRules.GetPlayableIndexes(cards, led, isBroken)));
    }

    /// <summary>
    /// Each array is indexed by the passing seat and holds the receiver. Mode 1 gives seat 0 to
    /// seat 3, mode 2 to seat 1, mode 3 to seat 2, and in mode 4 a -1 means no pass.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3, 0, 1, 2 })]
    [InlineData(2, new[] { 1, 2, 3, 0 })]
    [InlineData(3, new[] { 2, 3, 0, 1 })]
    [InlineData(4, new[] { -1, -1, -1, -1 })]
    public void RoundsPassLeftRightAcrossAndNone(int mode, int[] partners) =>
        Assert.Equal(partners, Enumerable.Range(0, 4).Select(seat => HeartsRules.GetTradePartner(mode, seat)));

    /// <summary>
    /// The answer is in order of choice, not hand order. In the first row H3 goes while SK stays,
    /// since hearts outrank other suits here; in the last row C5 and D5 tie and the earlier card
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData("S2 SK SQ H3 HJ D9", "SQ HJ H3")]
    [InlineData("S2 SA H3 C9 DK", "H3 SA DK")]
    [InlineData("C5 D5 C4", "C5 D5 C4")]
    public void ComputersPassTheQueenThenTheirHighestHeartsThenTheirHighestCards(string hand, string passed)
    {
        var cards = Cards.List(hand);
        Assert.Equal(passed, Cards.At(cards, HeartsRules.GetTradeIndexes(cards)));
    }

    /// <summary>
    /// The number counts cards already on the table. The last two rows differ only in SQ: holding
    /// it, the last seat plays S3, and without it SK.
    /// </summary>
    [Theory]
    [InlineData("S2 S9 H4 D7", "", 0, "S2")]
    [InlineData("S3 S9 SQ H4", "SK", 1, "S3")]
    [InlineData("SQ H4 D7", "S5", 2, "SQ")]
    [InlineData("H2 H9 D7", "S5", 1, "H9")]
    [InlineData("C3 C9 CK H4", "C5", 3, "CK")]
    [InlineData("H3 H9 D7", "H5", 3, "H3")]
    [InlineData("S3 SQ SK D7", "S5", 3, "S3")]
    [InlineData("S3 SK D7", "S5", 3, "SK")]
    public void AComputerPlaysByItsPlaceInTheTrick(string hand, string lead, int played, string card)
    {
        var cards = Cards.List(hand);
        var led = lead.Length > 0 ? Cards.Card(lead) : null;
        // Point cards count as played, so a leading seat is not held back from hearts and the
        // choice alone is tested. The index that comes back points into the whole hand, not into
        // the playable list.
        var playable = HeartsRules.GetPlayableIndexes(cards, played == 0 ? null : led, isPointCardPlayed: true);
        Assert.Equal(card, Cards.Name(cards[HeartsRules.GetComputerCardIndex(cards, playable, played == 0 ? null : led, played)]));
    }

    [Theory]
    [InlineData("S5 SQ SK H2", 2)]
    [InlineData("D5 SA DK H2", 2)]
    [InlineData("H5 SA DK H2", 0)]
    public void TheHighestCardOfTheLedSuitTakesTheTrick(string trick, int winner) =>
        Assert.Equal(winner, HeartsRules.GetWinnerIndex(Cards.List(trick)));

    /// <summary>
    /// The first row also adds up to 26, but over three seats, so it scores as taken. Only one seat
    /// with all 26 turns the score round.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 13, 10, 0 }, new[] { 3, 13, 10, 0 })]
    [InlineData(new[] { 0, 26, 0, 0 }, new[] { 26, 0, 26, 26 })]
    public void AllTwentySixPointsShootTheMoon(int[] taken, int[] scored) => Assert.Equal(scored, HeartsRules.ScoreRound(taken));

    /// <summary>
    /// Places are listed by seat, 0 for the best. In 40, 100, 40, 90 the tied seats 0 and 2 take
    /// places 0 and 1, the lower seat first. Exactly 100 ends the game and 99 does not, yet a
    /// leader is still named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 120, 110, 45 }, true, 0, new[] { 0, 3, 2, 1 })]
    [InlineData(new[] { 40, 100, 40, 90 }, true, 0, new[] { 0, 3, 1, 2 })]
    [InlineData(new[] { 83, 100, 110, 83 }, true, 0, new[] { 0, 2, 3, 1 })]
    [InlineData(new[] { 40, 99, 20, 90 }, false, 2, new[] { 1, 3, 0, 2 })]
    public void TheGameEndsAtAHundredAndTheLowestTotalWins(int[] totals, bool isOver, int winner, int[] places)
    {
        Assert.Equal(isOver, HeartsRules.IsGameOver(totals));
        Assert.Equal(winner, HeartsRules.GetWinner(totals));
        Assert.Equal(places, HeartsRules.GetPlaces(totals));
    }
}
