/*
 * Pins the Bhabhi rules down on small hands written as text: the computer's choice, the playable
 * cards, who takes a hand, the order of seats and the final ranking. BhabhiRules is called
 * directly, with no table or scene, and card indexes are turned back into names for comparison.
 */
using Playing_card.Scripts;
using SubGames.CardGames.Bhabhi;

namespace Parlour.Tests.Games.Tricks;

public sealed class BhabhiRulesTests
{
    /// <summary>
    /// After S4 SK S9 the king is winning, so SQ, the highest card under it, is played. With hearts
    /// tried but nothing else held, H2 is led all the same.
    /// </summary>
    [Theory]
    [InlineData("SA H2 C2 D9", "", "", "H2")]
    [InlineData("SA H2 C2 D9", "", "H", "C2")]
    [InlineData("H2 H9", "", "H", "H2")]
    [InlineData("S3 S9 SK", "ST", "", "S9")]
    [InlineData("SJ SK", "ST", "", "SJ")]
    [InlineData("SA HA C3", "DT", "", "SA")]
    [InlineData("S5 SQ", "S4 SK S9", "", "SQ")]
    public void AComputerLeadsLowFollowsUnderTheWinnerAndThrowsItsHighestWhenVoid(string hand, string played, string tried, string card)
    {
        var cards = Cards.List(hand);
        // The letter's place in the string is cast to CardType, so SHCD must keep the enum's
        // order.
        var triedSuits = tried.Select(letter => (CardType)"SHCD".IndexOf(letter)).ToList();
        Assert.Equal(card, Cards.Name(cards[BhabhiRules.GetPlayingCardIndex(cards, Cards.List(played), triedSuits)]));
    }

    [Theory]
    [InlineData("S2 H4 D7", "", "S2 H4 D7")]
    [InlineData("S2 H4 D7", "H9", "H4")]
    [InlineData("S2 H4 D7", "C9", "S2 H4 D7")]
    public void AnyCardLeadsAndAFollowKeepsToTheSuit(string hand, string played, string playable)
    {
        var cards = Cards.List(hand);
        Assert.Equal(playable, Cards.At(cards, BhabhiRules.GetPlayableIndexes(cards, Cards.List(played))));
    }

    [Theory]
    [InlineData("H5 HK H9 SA", 1)]
    [InlineData("D5 SA", 0)]
    public void TheHighestOfTheLedSuitTakesTheHand(string played, int winner) =>
        Assert.Equal(winner, BhabhiRules.GetWinningCardIndex(Cards.List(played)));

    [Fact]
    public void AHandSkipsTheSeatsThatAreOut()
    {
        // With -1 for the last winner, the second argument, the seat with the ace of spades,
        // leads.
        Assert.Equal([2, 3, 0, 1], BhabhiRules.GetCurrentHandSequence([], 2, -1));
        Assert.Equal([3, 1], BhabhiRules.GetCurrentHandSequence([0, 2], 2, 3));
    }

    /// <summary>
    /// In the first row seat 0, the human, runs out, which ends the round; the others follow by
    /// cards left: 2, 5, 7. In the second, seats 0 and 2 tie on 4 and the lower seat comes first.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0, 5, 2, 7 }, true, new[] { 0, 2, 1, 3 })]
    [InlineData(new[] { 3, 1 }, new[] { 4, 0, 4, 0 }, false, new[] { 3, 1, 0, 2 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 9, 0, 0, 0 }, true, new[] { 1, 2, 3, 0 })]
    // The last two, or all four, follow suit with their last cards: everyone is out at once, in seat order.
    [InlineData(new[] { 3, 1 }, new[] { 0, 0, 0, 0 }, true, new[] { 3, 1, 0, 2 })]
    [InlineData(new int[0], new[] { 0, 0, 0, 0 }, true, new[] { 0, 1, 2, 3 })]
    public void TheRoundEndsWhenTheHumanOrThreeSeatsAreOutAndTheRestRankByFewestCards(int[] outSeats, int[] counts, bool isOver, int[] ranking)
    {
        var ranked = outSeats.ToList();
        BhabhiRules.SetWinnerRanking(ranked, counts);
        Assert.Equal(isOver, BhabhiRules.IsRoundOver(counts));
        Assert.Equal(ranking, BhabhiRules.GetFinalRanking(ranked, counts));
    }
}
