/*
 * Puts ComputerBetting through single turns without a table: each Decide call is given the chips
 * owed, the stack, the latest raise and a random source. The Computer helper starts a match and
 * sets the estimate, after which the object carries its earlier calls and its last estimate from
 * turn to turn, so the order of calls within a test matters.
 */
using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

public sealed class ComputerBettingTests
{
    /// <summary>
    /// The budget is 20% of 10000 for the estimate plus 15% for the bluff, 3500. After 3400 a
    /// further 100 just reaches it and is called; after 3450 it would make 3550, so the computer
    /// folds.
    /// </summary>
    [Theory]
    [InlineData(3450, TurnGiveWay.FOLD)]
    [InlineData(3400, TurnGiveWay.CALL)]
    public void ItCallsWhileItsCallsStayWithinItsBudget(int calledBefore, TurnGiveWay second)
    {
        var computer = Computer(10000, p: 20, bluff: 15);
        Assert.Equal(TurnGiveWay.CALL, computer.Decide(calledBefore, 10000, 0, new Rng(1), out _).Way);
        Assert.Equal(3500, computer.LastReading.Budget);
        Assert.Equal(second, computer.Decide(100, 10000 - calledBefore, 0, new Rng(1), out _).Way);
    }

    [Fact]
    public void ItRaisesOnlyWhenNothingIsOwedAndItIsStrong()
    {
        var random = new Rng(3);
        // An estimate of 59 is one short of the 60 a raise needs, and a bluff of 40 does not make
        // up for it.
        var weak = Computer(10000, p: 59, bluff: 40);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(TurnGiveWay.CHECK, weak.Decide(0, 10000, 0, random, out _).Way));

        var strong = Computer(10000, p: 85, bluff: 15);
        // A draw from 1 to 100 of 40 or more: 61 in 100, so about 2440 raises in 4000 with a spread of 31.
        var answers = Enumerable.Range(0, 4000).Select(i => strong.Decide(0, 10000, 0, random, out _)).ToList();
        Assert.All(answers, answer => Assert.Contains(answer, new[] { (TurnGiveWay.CHECK, 0), (TurnGiveWay.RAISE, 200) }));
        Assert.InRange(answers.Count(answer => answer.Way == TurnGiveWay.RAISE), 2340, 2540);

        // Even at 99 a debt of 500 is only called.
        var facingABet = Computer(10000, p: 99, bluff: 49);
        Assert.Equal(TurnGiveWay.CALL, facingABet.Decide(500, 10000, 500, random, out _).Way);
    }

    [Fact]
    public void ARaiseThatWouldPassTheBudgetBecomesACheck()
    {
        // The budget is 950 + 150 = 1100. Calling 800 leaves 300, less than the 400 that an
        // estimate of 95 would raise, so each later turn is a check.
        var computer = Computer(1000, p: 95, bluff: 15);
        Assert.Equal(TurnGiveWay.CALL, computer.Decide(800, 1000, 0, new Rng(1), out _).Way);
        Assert.Equal(1100, computer.LastReading.Budget);
        var random = new Rng(5);
        Assert.All(Enumerable.Range(0, 30), i => Assert.Equal(TurnGiveWay.CHECK, computer.Decide(0, 200, 0, random, out _).Way));
    }

    [Fact]
    public void AfterARaiseItGoesByTheEstimateOfItsLastTurnAndAsksForAFreshOne()
    {
        var computer = Computer(10000, p: 10, bluff: 15);
        computer.Decide(0, 10000, 0, new Rng(1), out bool wanted);
        Assert.False(wanted);

        // A new match keeps the estimate of the last turn, 10. With a raise on the table that one
        // counts: 1000 + 1500 = 2500 does not cover 3000. The next turn goes by 90, and 9000 +
        // 1500 does.
        computer.OnMatchInit(10000, 15);
        computer.WinProbability = 90;
        Assert.Equal(TurnGiveWay.FOLD, computer.Decide(3000, 10000, 100, new Rng(1), out wanted).Way);
        Assert.Equal(10, computer.LastReading.Probability);
        Assert.True(wanted);
        Assert.Equal(TurnGiveWay.CALL, computer.Decide(3000, 10000, 100, new Rng(1), out wanted).Way);
        Assert.False(wanted);
    }

    private static ComputerBetting Computer(int stack, int p, int bluff)
    {
        var computer = new ComputerBetting();
        computer.OnMatchInit(stack, bluff);
        // Set after OnMatchInit, which begins the match with no estimate.
        computer.WinProbability = p;
        return computer;
    }
}
