/*
 * Checks Rummy's scoring and the computer's choices on small hands whose results can be worked out
 * by hand. The first tests call the scoring and ranking functions alone; the later ones parse a
 * hand and ask the computer what it would take or throw.
 */
using SubGames.CardGames.Rummy;
using static Parlour.Playtest.RummyCards;

namespace Parlour.Tests.Games.Rummy;

public sealed class RummyScoringTests
{
    /// <summary>
    /// Gin earns the other hand's points and 25 more: 23 + 25 = 48. A knock earns the difference,
    /// 15 - 8 = 7, and an undercut gives the other side the difference and 25: 3 + 25 = 28.
    /// </summary>
    [Theory]
    [InlineData(RoundOverType.GIN, 0, 23, 0, "48 0")]
    [InlineData(RoundOverType.KNOCK, 8, 15, 0, "7 0")]
    [InlineData(RoundOverType.KNOCK, 8, 5, 0, "0 28")] // undercut
    [InlineData(RoundOverType.KNOCK, 8, 8, 0, "0 0")] // the human wins the tie with nothing
    [InlineData(RoundOverType.GIN, 0, 0, 0, "25 0")] // gin against a hand that is all melds too
    [InlineData(RoundOverType.DRAW, 30, 12, 0, "0 0")]
    public void GinScoresARound(RoundOverType type, int human, int computer, int endedBy, string scores) =>
        Assert.Equal(scores, string.Join(" ", GinScoring.GetCurrRoundScore(type, [human, computer], endedBy)));

    /// <summary>
    /// The result lists seat numbers, best first. Gin puts the higher total first, Indian Rummy the
    /// lower.
    /// </summary>
    [Theory]
    [InlineData(false, "51 50", "0 1")]
    [InlineData(false, "50 50", "1 0")] // equal totals put the computer first
    [InlineData(false, "40 102", "1 0")]
    [InlineData(true, "12 0 0", "1 2 0")] // equal points keep the seats' order
    [InlineData(true, "0 0 12 5", "0 1 3 2")]
    public void TheSeatsAreRanked(bool isIndian, string totals, string ranked)
    {
        int[] figures = [.. totals.Split(' ').Select(int.Parse)];
        IEnumerable<int> order = isIndian ? GinScoring.IndianRanking(figures) : GinScoring.Ranking(figures);
        Assert.Equal(ranked, string.Join(" ", order));
    }

    [Fact]
    public void TheComputerTakesTheOpenCardWhenItHelps()
    {
        var gin = MeldRules.Gin;
        var hand = Parse("3s 4s 5s 7d 8d 9d Kh Kc 2c 4h");
        int score = RummyComputer.Score(gin, hand);
        Assert.Equal(26, score); // the two kings and the two small cards
        var take = RummyComputer.ChooseTake(gin, hand, One("Kd"), score);
        // The third king completes a set, which leaves 2 + 4 = 6. These are the points before a
        // card is thrown.
        Assert.Equal((true, true, 6), take);
        Assert.False(RummyComputer.ChooseTake(gin, hand, One("Tc"), score).TakesOpen);

        var indian = MeldRules.Indian;
        var indianHand = Parse("3s 4s 5s 7d 8d 9d Kh Kc 2c 4h Qs Qd 6c");
        Assert.True(RummyComputer.OpenDeckCheck(indian, indianHand, One("PJ")));
        Assert.False(RummyComputer.OpenDeckCheck(indian, indianHand, One("Kh"))); // the twin of a card in the hand
    }

    [Fact]
    public void TheComputerThrowsItsHighestSpareCardButNotTheOneItJustTook()
    {
        var random = new Rng(5);
        var hand = Parse("3s 4s 5s 7d 8d 9d Kh 2c 4h Tc Qd");
        Assert.Equal("Kh", Write([RummyComputer.ChooseDiscard(MeldRules.Gin, hand, null, random)]));
        var lastAdded = hand[6];
        // Repeated because the choice may use the random generator, so a single turn could pass by
        // luck.
        for (int turn = 0; turn < 20; turn++)
            Assert.NotSame(lastAdded, RummyComputer.ChooseDiscard(MeldRules.Gin, hand, lastAdded, random));

        // Fourteen cards, as after a take, with one printed and one wild joker among them.
        var jokers = Parse("3s 4s 5s 7d 8d 9d Ah Ah 2c 2c PJ 6h* Kd Kc");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.False(RummyComputer.ChooseDiscard(MeldRules.Indian, jokers, null, random).IsJokerCard));
    }
}
