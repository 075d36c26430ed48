using Parlour.Playtest;
using SubGames.BoardGames.DotsAndBoxes;

namespace Parlour.Tests.Games.Grid;

/// <summary>A diagram's rows are parted by slashes. A move is written as its box's row and column and its side.</summary>
public sealed class DotsAndBoxesTests
{
    [Theory]
    [InlineData("+-+-+-+/|      /+-+-+-+", "0 0 RIGHT, 0 1 RIGHT, 0 2 RIGHT")] // a corridor to the edge
    [InlineData("+-+-+/|   |/+-+-+", "0 0 RIGHT")] // one line closes both
    [InlineData("+-+-+-+/|     |/+-+-+-+", "0 0 RIGHT, 0 1 RIGHT")] // closed at both ends, and taken once
    [InlineData("+-+-+-+/|     |/+-+ +-+", "0 0 RIGHT, 0 2 LEFT")] // two chains, which stop at a one-sided box
    [InlineData("+-+-+/|   |/+-+ +/  | |/+ + +", "0 0 RIGHT, 0 1 DOWN, 1 1 DOWN")] // round a corner
    [InlineData("+-+-+/     /+-+-+", "")]
    public void TheComputerTakesEveryChain(string diagram, string lines) =>
        Assert.Equal(lines, string.Join(", ", new Strategy(Parse(diagram)).FindUnownedBoxes().Select(Describe)));

    [Theory]
    [InlineData("+-+ +-+/       /+-+ + +", "0 1 DOWN, 0 1 RIGHT, 0 1 UP")] // an untouched box first, and never towards the two-sided one
    [InlineData("+-+-+/     /+-+ +", "0 1 DOWN, 0 1 RIGHT")] // then a one-sided box
    [InlineData("+-+ + +/    |  /+-+-+-+", "0 2 UP")] // a single box before a chain of two
    [InlineData("+-+-+/     /+-+-+/     /+-+-+", "0 0 LEFT")] // the first of two equal chains
    [InlineData("+-+-+/|   |/+ + +/|   |/+-+-+", "0 0 DOWN")] // a ring
    [InlineData("+-+/| |/+-+", "")]
    public void OtherwiseItPlaysSafeOrGivesAwayLeast(string diagram, string choices)
    {
        var (strategy, random) = (new Strategy(Parse(diagram)), new Rng(1));
        var chosen = Enumerable.Range(0, 60).Select(_ => strategy.ChooseSide(random)).OfType<BLTurnData>().Select(Describe);
        Assert.Equal(choices, string.Join(", ", chosen.Distinct().Order()));
    }

    [Theory]
    [InlineData(85, 0, "2 2 RIGHT")] // in the gap between two inner boxes
    [InlineData(0, 95, "1 2 DOWN")]
    [InlineData(-30, 10, "2 2 LEFT")]
    [InlineData(30, 30, "2 2 UP")]
    [InlineData(0, 0, "2 2 DOWN")]
    [InlineData(-495, 370, "0 0 LEFT")] // in the margin
    public void APointMeansTheNearestSide(float x, float y, string side) =>
        Assert.Equal(side, Describe(DotsAndBoxesScene.Grid.GetNearestSide(new Vector2(x, y))));

    [Fact]
    public void APressThatAPanelInterruptsDrawsNothing()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<DotsAndBoxesScene>(DotsAndBoxesScene.Descriptor);
        var game = scene.BoardManager;
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[1]);
        driver.Click("Play");
        driver.Click(game.mView);
        Assert.Equal(1, game.Board.LineCount);

        var point = game.mView.ToWorld(new Vector2(360, 0));
        driver.Press(point);
        driver.Type(Key.Back);
        host.Run(0.5);
        driver.Release(point);
        Assert.Equal(1, game.Board.LineCount);
    }

    [Fact]
    public void TheBoardIsBuiltOnlyOnceAModeIsChosen()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<DotsAndBoxesScene>(DotsAndBoxesScene.Descriptor);
        var view = scene.BoardManager.mView;
        host.Run(0.5);
        Assert.False(view.IsShown || view.Descendants().OfType<BoxManager>().Any() || view.Descendants().OfType<DotManager>().Any());

        driver.Click("Play");
        Assert.True(view.IsShown);
        Assert.Equal((25, 36), (view.Descendants().OfType<BoxManager>().Count(), view.Descendants().OfType<DotManager>().Count()));
    }

    private static string Describe(BLTurnData side) => $"{side.mBox} {side.mDirection}";

    private static Board Parse(string diagram)
    {
        string[] rows = diagram.Split('/');
        var board = new Board(rows.Length / 2, rows[0].Length / 2);
        foreach (var (box, dir) in from box in Location.Grid(board.Rows, board.Columns) from dir in Directions.All select (box, dir))
        {
            var mark = new Location(2 * box.Row + 1, 2 * box.Column + 1).Step(dir);
            if (rows[mark.Row][mark.Column] != ' ' && board.IsFree(new BLTurnData(box, dir)))
                board.BookADirection(new BLTurnData(box, dir));
        }

        return board;
    }
}
