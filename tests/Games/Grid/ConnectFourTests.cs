/*
 * Checks Connect Four's board logic, its computer player and its scene. The first three tests turn
 * a text diagram into a BoardData through Parse and ask it for fours, a move or a score. The
 * others open the scene in a headless host, click or drag as a person would, and wait for the
 * input handler or the clock between actions, since turns and animations take time.
 */
using Parlour.Playtest;
using SubGames.BoardGames.ConnectFour;

namespace Parlour.Tests.Games.Grid;

/// <summary>Diagrams show the lowest rows of the board, from the top down: x is the human, o the computer.</summary>
public sealed class ConnectFourTests
{
    /// <summary>
    /// Slots are written column then row, and row 5 is the lowest. In the first case 05 15 25 35
    /// are therefore the four leftmost places of the bottom row, although the star asked about is
    /// in column 2.
    /// </summary>
    [Theory]
    [InlineData("xxxxx..", 2, 5, "05 15 25 35")] // the leftmost four of five
    [InlineData("xx.xx..", 1, 5, "")]
    [InlineData("xxxx..x", 6, 5, "")] // a four elsewhere
    [InlineData(".....xx xx...oo", 6, 4, "")] // rows do not wrap
    [InlineData("x...... x...... x...... x......", 0, 2, "02 03 04 05")]
    [InlineData("x...... x...... x...... xxxx...", 0, 5, "05 15 25 35")] // the row before the column
    [InlineData("...x... ..xox.. .xooox. xooxoox", 3, 2, "65 54 43 32")] // the diagonal before the anti-diagonal
    [InlineData("...x... ..xo... .xoo... xoox...", 1, 4, "05 14 23 32")]
    public void TheFirstFourThroughAStarIsFound(string diagram, int x, int y, string slots) =>
        Assert.Equal(slots, string.Join(' ', Parse(diagram).Board.IsMatchMade(new Slot(x, y)).Select(slot => $"{slot.X}{slot.Y}")));

    [Theory]
    [InlineData("oo..... xxx....", "3")] // blocks
    [InlineData("..x..x. ..x..x. o.xooxo", "5")] // the last of two threats
    [InlineData("xxx.... oxo...o", "3")] // a slot that cannot be played yet
    [InlineData("x.....o x.....o x..x..o", "0")] // even when it could win
    [InlineData("......o x.....o x...x.o", "6")] // wins, if nothing is to be blocked
    [InlineData("...o... ...xx..", "2 5")] // sees an open three coming
    [InlineData("xoxoxo. xoxoxox oxoxoxo oxoxoxo xoxoxox xoxoxox", "6")] // the only room
    public void TheComputerChoosesAmong(string diagram, string columns)
    {
        // One generator serves all 30 choices, so where several columns are equally good each
        // should turn up. The expected text lists exactly those seen: 2 5 means both and no other.
        var computer = new Strategy(new Rng(1));
        var chosen = Enumerable.Range(0, 30).Select(_ => computer.ChooseColumn(Parse(diagram)));
        Assert.Equal(columns, string.Join(' ', chosen.Distinct().Order()));
    }

    /// <summary>
    /// Only the computer's stars add up. One in the bottom corner lies in one row, one column and
    /// one diagonal window, giving 3; in the bottom middle it lies in four rows, one column and two
    /// diagonals, giving 7. A finished four overrides the sum with the win score, negative for the
    /// human.
    /// </summary>
    [Theory]
    [InlineData("o......", 3)]
    [InlineData("..xox..", 7)] // spoilt windows still count
    [InlineData("...o... ...x... ...x...", 13)]
    [InlineData("oooo...", BoardData.WinScore)]
    [InlineData("ooo.... xxxx...", -BoardData.WinScore)]
    public void AStarScoresOnceForEachWindowThatItIsIn(string diagram, int score) => Assert.Equal(score, Parse(diagram).Score());

    [Fact]
    public void TheColourFadesWhenChosenAndIsLockedByPlay()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ConnectFourScene>(ConnectFourScene.Descriptor);
        var game = scene.Game;
        var (blue, red) = (game.mStarTypeChoice.Buttons[0], game.mStarTypeChoice.Buttons[1]);
        host.Run(0.5);
        driver.Click(blue);
        host.Run(0.1);
        // Partway through the fade, the button must be neither at its old opacity nor at full.
        Assert.InRange(blue.Opacity, 0.6f, 0.95f);

        driver.Click("Play");
        // Clicks the place where the red button stood. Once play has begun this must change
        // neither the colour nor the board.
        driver.ClickAt(red.WorldCenter);
        host.Run(1);
        Assert.Equal((StarType.BLUE, default(Board)), (game.mClientStarType, game.Board));
    }

    [Fact]
    public void ADragThatAPanelInterruptsKeepsTheStarInHand()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ConnectFourScene>(ConnectFourScene.Descriptor);
        var game = scene.Game;
        driver.Click("Play");
        host.Run(1);
        // Back is pressed while the star is being dragged, so the release comes after the
        // interruption.
        driver.Drag(Vector2.Zero, new Vector2(400, 0), midway: () => driver.Type(Key.Back));
        Assert.Equal(default, game.Board);
        // The star is back in the middle, where the drag began, and was not dropped.
        Assert.Equal(0, game.mBoardManager.Descendants().OfType<StarManager>().Single().X);
    }

    [Fact]
    public void NeitherSeatKeepsItsTurnOnceAFourIsMade()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ConnectFourScene>(ConnectFourScene.Descriptor);
        var game = scene.Game;
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[1]);
        driver.Click("Play");
        // With two people playing, the clicks serve both seats in turn. The first seat gets column
        // 0 each time and completes its four there with the seventh star.
        foreach (int column in new[] { 0, 1, 0, 1, 0, 1, 0 })
        {
            // The next click must wait until the last turn is over and input is taken again.
            host.RunUntil(() => game.mInputHandler.IsTakingInput, 10);
            driver.ClickAt(game.mBoardManager.ToWorld(BoardManager.PositionOf(new Slot(column, 0))));
        }

        host.RunUntil(() => game.mIsGameOver, 10);
        host.Run(0.5);
        Assert.False(driver.Shows("Your Turn") || driver.Shows("Opponents Turn"));
    }

    /// <summary>At each change of turn only the seat to move has a caption, which pops where it stands under its plate.</summary>
    [Fact]
    public void TurnCaptionsPopWhereTheyStand()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ConnectFourScene>(ConnectFourScene.Descriptor);
        var game = scene.Game;
        var captions = game.mSeats.Profiles.Select(profile => profile.TurnCaption).ToList();
        // The resting places are noted before play, so that any later shift of a caption can be
        // measured.
        var places = captions.Select(caption => caption.WorldCenter).ToList();
        driver.Click("Play");
        host.RunUntil(() => game.mInputHandler.IsTakingInput, 10);
        driver.ClickAt(game.mBoardManager.ToWorld(BoardManager.PositionOf(new Slot(3, 0))));
        int seen = 0;
        for (double time = 0; time < 4; time += HeadlessHost.FrameTime)
        {
            // One frame at a time, so a caption that overlaps another or strays only briefly is
            // still caught.
            host.Step();
            Assert.True(captions.Count(Driver.IsVisible) <= 1, string.Join(", ", captions.Select(caption => caption.Label.Content)));
            foreach (var (caption, place) in captions.Zip(places).Where(pair => Driver.IsVisible(pair.First)))
            {
                Assert.True(Vector2.Distance(caption.WorldCenter, place) < 1, $"{caption.Label.Content} at {caption.WorldCenter}, not {place}");
                seen++;
            }
        }
        // Without a caption seen, the checks in the loop would have passed with nothing to test.
        Assert.True(game.mInputHandler.IsTakingInput && seen > 0, "the turn came back to the person");
    }

    private static BoardData Parse(string diagram)
    {
        var board = default(Board);
        // Padding on the left fills the upper rows that the diagram leaves out, so its last row is
        // always the bottom one. A lone x...... puts its x at index 35, which is column 0 and row
        // 5.
        foreach (var (index, mark) in diagram.Replace(" ", "").PadLeft(Board.Width * Board.Height, '.').Index())
        {
            // With returns the changed board, so its result has to be kept.
            if (mark != '.')
                board = board.With(new Slot(index % Board.Width, index / Board.Width), mark == 'x' ? StarType.RED : StarType.BLUE);
        }
        return new BoardData(board, Computer: StarType.BLUE, Human: StarType.RED);
    }
}
