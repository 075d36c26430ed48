using SubGames.BoardGames.SixteenBeads;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>The computer plays the top side. Diagrams as in <see cref="SixteenBeadsRulesTests"/>.</summary>
public sealed class SixteenBeadsComputerTests
{
    private const string AfterTheOpening = "-TTT- -TTT- TTTTT TTTTT ..B.. BB.BB BBBBB -BBB- -BBB-";

    [Fact]
    public void AfterTheOpeningStepItGradesSixStepsAndOneCapture()
    {
        var game = SixteenBeadsRulesTests.Game(AfterTheOpening, isTopPlayerTurn: true);
        var report = game.Thinking.GetMoveReport(Player.TOP);
        Assert.Equal(
            "15-20 BLUNDER, 16-20 BEST, 16-21 GOOD, 18-23 GOOD, 18-24 BEST, 19-24 GOOD, 17x27 NORMAL",
            string.Join(", ", game.Thinking.AllMovePoints));
        Assert.Equal([21, 23, 24], game.Thinking.AllMovePoints.Where(p => p.mIsSelectedForAggressive).Select(p => p.mTo));
        Assert.True(report.mPlayAggressive);
        Assert.Equal(AfterTheOpening, game.Database.ToString());
    }

    [Fact]
    public void ThenItTakesTheFirstOfTheBestPositionalSteps()
    {
        var game = SixteenBeadsRulesTests.Game(AfterTheOpening, isTopPlayerTurn: true);
        Assert.Equal([16, 20], game.Decision.GetMove());
        Assert.Equal([16, 20], game.Database.mLastMove);
        Assert.Equal(AfterTheOpening, game.Database.ToString());
    }

    [Theory]
    // A safe capture that leaves its origin open to a capture is weighed by its gain on the value table: 16 to 8 gains,
    // the apex of the middle row's end to its centre loses.
    [InlineData("-...- -...- ..B.. .T... .T... .B... ..... -...- -...-", "16x8", "GOOD")]
    [InlineData("-...- -...- ..... ..... TB... T.... B.... -...- -...-", "20x22", "BLUNDER")]
    public void ACaptureThatUncoversItsOriginIsGradedByItsGain(string diagram, string capture, string grade)
    {
        var game = SixteenBeadsRulesTests.Game(diagram, isTopPlayerTurn: true);
        game.Thinking.GetMoveReport(Player.TOP);
        // A bead that can both step and capture lists its capture twice, graded alike.
        var grades = game.Thinking.AllMovePoints.Select(point => point.ToString()).Where(point => point.StartsWith(capture + ' ', StringComparison.Ordinal));
        Assert.Equal([$"{capture} {grade}"], grades.Distinct());
    }

    [Theory]
    // Two chains from one bead: the longer, since it ends unexposed.
    [InlineData("-...- -...- ..T.. ..B.. ..... ..B.. ..... -...- -...-", "12 22 32")]
    public void ItPlaysTheChainThatItPrefers(string diagram, string chain)
    {
        var game = SixteenBeadsRulesTests.Game(diagram, isTopPlayerTurn: true);
        Assert.Equal(chain, string.Join(' ', game.Decision.GetMove()));
    }

    [Fact]
    public void WithoutAMoveItReportsTheEndAndTouchesNothing()
    {
        var game = SixteenBeadsRulesTests.Game("-TBB- -B..- ..B.. ..... ..... ..... ..... -...- -...-", isTopPlayerTurn: true);
        string before = game.Database.ToString();
        Assert.Empty(game.Decision.GetMove());
        Assert.Equal(before, game.Database.ToString());
    }
}
