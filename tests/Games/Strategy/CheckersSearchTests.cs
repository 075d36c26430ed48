using SubGames.BoardGames.Checkers;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>The computer plays o, downwards. Diagrams as in <see cref="CheckersRulesTests"/>.</summary>
public sealed class CheckersSearchTests
{
    [Theory]
    // Two pawns can capture: only they are searched, and each by its longest chain.
    [InlineData("........ o.o..... ...x.... ........ ...x.... ......o. .....x.. ........", "c7 e5 c3")]
    // Blocking the client's last pawn wins at once, and comes before a crowning.
    [InlineData("........ ........ ........ ........ ...o.... ........ .o.....o x.......", "d4 c3")]
    public void AtDepthOneTheComputerPlaysItsBestChain(string diagram, string plan)
    {
        var board = Board.Parse(diagram).Snapshot();
        var plans = Enumerable.Range(0, 20).Select(seed => Plan(Search.MiniMax(board, 1, false, new Rng(seed)).Sequence));
        Assert.Equal(plan, string.Join(" | ", plans.Distinct()));
    }

    /// <summary>Four pawns can move at the start, each with its first step as its one candidate.</summary>
    [Fact]
    public void EqualValuesAreDrawnAtRandom()
    {
        var plans = Enumerable.Range(0, 100).Select(seed => Plan(Search.MiniMax(Board.Start.Snapshot(), 1, false, new Rng(seed)).Sequence));
        Assert.Equal(4, plans.Distinct().Count());
    }

    [Fact]
    public void TheSearchLeavesItsSnapshotAsItWas()
    {
        var board = Board.Start.Snapshot();
        string before = board.ToString();
        Search.MiniMax(board, 3, false, new Rng(3));
        Assert.Equal(before, board.ToString());
    }

    private static string Plan(List<GridPos> sequence) => string.Join(' ', sequence);
}
