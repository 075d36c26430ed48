/*
 * Checks the rules around a deal: playing order, the winner of a round, card points, the slice of
 * a hand that forms each group, the shuffle, and the scores that end a Hazari game or a nine-card
 * match. Seats are numbers from 0 to 3, with the human at 0.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;
using static Parlour.Tests.Games.Hazari.HazariCards;

namespace Parlour.Tests.Games.Hazari;

public sealed class ContestTests
{
    [Fact]
    public void TheLeaderPlaysFirstAndTheLastOfEqualGroupsWins()
    {
        var order = Contest.CardPlayingOrder(2);
        Assert.Equal([2, 3, 0, 1], order);
        IReadOnlyList<ICard>[] runs = [Parse("7s 6h 5d"), Parse("7h 6d 5c"), Parse("7d 6c 5s"), Parse("7c 6s 5h")];
        // All four runs are 7-6-5 and equal in value, so the win falls to seat 1, the last in the
        // order 2, 3, 0, 1.
        Assert.Equal(1, Contest.Winner(order, runs));
        Assert.Equal(30, Contest.CalculateScore(Parse("2s 9h Td As")));
        // Groups count from zero and the end is exclusive: the fourth group of thirteen cards is 9
        // to 13, four cards instead of three.
        Assert.Equal((9, 13), (Contest.GroupOf(3, 13).Start.Value, Contest.GroupOf(3, 13).End.Value));
        Assert.Equal((6, 9), (Contest.GroupOf(2, 9).Start.Value, Contest.GroupOf(2, 9).End.Value));
    }

    [Fact]
    public void TheShuffleMovesEveryCard()
    {
        var deck = CardsHelper.GetCards();
        Contest.ShuffleDeck(deck, new Rng(3));
        Assert.All(deck.Select((card, i) => (card, i)), pair => Assert.NotEqual(CardsHelper.GetCards()[pair.i].ToString(), pair.card.ToString()));
    }

    [Fact]
    public void HazariEndsWithTheDealThatReachesAThousandAndTheHumanWinsATie()
    {
        var scores = new HazariScores();
        scores.UpdatePlayerScore(1, 365);
        scores.UpdatePlayerScore(2, 365);
        Assert.Equal([1, 2, 0, 3], scores.Ranking());
        scores.UpdatePlayerScore(0, 995);
        Assert.False(scores.IsGameOver);
        scores.UpdatePlayerScore(3, 1000);
        // Scores add up, so 995 and 5 bring seat 0 level with seat 3 at 1000.
        scores.UpdatePlayerScore(0, 5);
        Assert.True(scores.IsGameOver);
        Assert.Equal([0, 3, 1, 2], scores.Ranking());
        Assert.Equal("1000 / 1000", HazariScores.ScoreText(scores.Scores[0]));
    }

    /// <summary>
    /// A winner of -1 means that no seat has two hands yet. In the last case seat 2 keeps the match
    /// although seat 0 takes the third hand.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, -1)]
    [InlineData(new[] { 0, 3, 0 }, 0)]
    [InlineData(new[] { 2, 2, 0 }, 2)]
    public void ANineCardMatchGoesToTwoHands(int[] winners, int winner)
    {
        var match = new NineCardMatch();
        foreach (int seat in winners)
            match.UpdatePlayerScore(seat);
        Assert.Equal(winner, match.Winner());
        match.ResetScore();
        Assert.Equal([0, 0, 0, 0], match.HandsWon);
    }
}
