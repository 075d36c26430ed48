/*
 * Tests the three-bead game on diagrams, by exhaustive search and in a running scene. Parse and
 * Number tie the diagrams to point numbers, so boards and expected moves can be written as short
 * strings. The search walks the positions reachable from the start and asks the computer for a
 * move wherever it is to play. The scene test plays a fixed game to its end and looks at the
 * screen while the last bead is moving.
 */
using Parlour.Playtest;
using SubGames.BoardGames.ThreeBeads.Scripts;

namespace Parlour.Tests.Games.Grid;

/// <summary>Diagrams run from the top row down: x is the player, o the computer. Points are numbered 0 to 8 in the same order.</summary>
public sealed class ThreeBeadsTests
{
    [Theory]
    [InlineData("o.x oxx .o.", "7>6")] // wins, and does not block
    [InlineData("o.x .xx oo.", "7>8")] // blocks
    [InlineData("x.o .xx oo.", "6>3")] // blocks only the first of two threats
    [InlineData("oox oxx ...", "3>6")] // cannot reach the threat
    [InlineData("oo. x.o x.x", "0>4 1>4")] // its starting row is no win, so it goes down
    [InlineData("ooo ... xxx", "0>3 0>4 1>4 2>4 2>5")]
    [InlineData("o.o xox .x.", "0>1 2>1")] // leaves its guard in the centre, and goes sideways
    [InlineData("oox xox ...", "4>8")] // only the guard can move
    public void TheComputerChoosesAmong(string diagram, string moves)
    {
        // The computer picks at random among equally good moves, so 200 draws are reduced to their
        // distinct moves in ascending order. A listed move that never turns up fails the test, and
        // so does an unlisted one.
        var computer = new Strategy(Parse(diagram), new Rng(1));
        var chosen = Enumerable.Range(0, 200).Select(_ => computer.ChooseMove()).Select(move => $"{Number(move.From)}>{Number(move.To)}");
        Assert.Equal(moves, string.Join(' ', chosen.Distinct().Order()));
    }

    [Theory]
    [InlineData("ooo ... xxx", false)]
    [InlineData("xxx ... ooo", true)]
    [InlineData("x.o x.o x.o", true)]
    [InlineData("x.o .xo o.x", true, false)]
    [InlineData("x.. ooo x.x", false, true)]
    [InlineData(".xo x.o xo.", false)]
    public void AnyLineButTheStartingRowWins(string diagram, bool playerWins, bool? enemyWins = null)
    {
        Assert.Equal(playerWins, Parse(diagram).FindWinningLine(ThreeBeadPlayerType.PLAYER) != null);
        // Without a third value both sides are expected to have the same result.
        Assert.Equal(enemyWins ?? playerWins, Parse(diagram).FindWinningLine(ThreeBeadPlayerType.ENEMY) != null);
    }

    [Fact]
    public void NoPositionLeavesASideWithoutAStep()
    {
        HashSet<string> seen = [];
        var open = new Stack<(Board Board, ThreeBeadPlayerType Side)>();
        open.Push((Board.Start, ThreeBeadPlayerType.PLAYER));
        open.Push((Board.Start, ThreeBeadPlayerType.ENEMY));
        while (open.TryPop(out var next))
        {
            var (board, side) = next;
            // The side that has just moved is 1 - side; if it has a line the game is over and no
            // step is owed. That check comes first, so finished positions never enter seen. The
            // key includes the side to move, because the same beads allow different steps to each
            // side.
            if (board.FindWinningLine(1 - side) != null || !seen.Add($"{side} {string.Join(',', TbPointAddr.All.Select(at => board[at]))}"))
                continue;
            var moves = board.BeadsOf(side).SelectMany(board.MovesFrom).ToList();
            Assert.NotEmpty(moves);
            if (side == ThreeBeadPlayerType.ENEMY)
                Assert.Contains(new Strategy(board, new Rng(seen.Count)).ChooseMove(), moves);
            moves.ForEach(move => open.Push((board.After(move), 1 - side)));
        }
        // Three beads a side on nine points give 84 * 20 = 1680 layouts, and two sides to move
        // make 3360 at most. The lower bound catches a search that ends too early.
        Assert.InRange(seen.Count, 2000, 3360);
    }

    /// <summary>Two people play to the first side's line, whichever side is drawn to start.</summary>
    [Fact]
    public void NeitherSeatKeepsItsTurnWhileTheWinningBeadSlidesHome()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ThreeBeadsScene>(ThreeBeadsScene.Descriptor);
        var game = scene.Game;
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[1]);
        driver.Click("Play");
        host.RunUntil(() => game.mIsInteractive, 10);
        // The starter is drawn, so there is one script for each case, and both finish with the
        // first side's bead arriving on point 4. In the first, beads on 6 and 2 are joined by 7>4
        // to fill the diagonal.
        string moves = game.CurrentTurn == ThreeBeadPlayerType.PLAYER ? "8>4 2>5 4>2 0>3 7>4" : "0>3 8>4 1>0 4>1 2>5 6>4";
        foreach (var move in moves.Split(' ').Select(step => (From: Point(step[0]), To: Point(step[2]))))
        {
            host.RunUntil(() => game.mIsInteractive, 10);
            game.MoveBead(new ThreeBeadMatchData(move.From, Directions.All.First(way => move.From.GetPointOnDir(way) == move.To)));
        }

        host.Run(0.38); // the bead is still on its way
        // This proves that the check happens during the slide; once the bead had arrived, the
        // assertions below would no longer test what they are for.
        Assert.NotEqual(BoardManager.PositionOf(Point('4')), game.mBoardManager.Beads[Point('4')].Position);
        Assert.False(driver.Shows("Your Turn") || driver.Shows("Opponents Turn"));
        var glow = ShellArt.Folder["turn-glow"];
        Assert.DoesNotContain(game.mSeats.Descendants().OfType<Image>(), image => image.Sprite == glow && Driver.IsVisible(image));

        static TbPointAddr Point(char number) => new((number - '0') / 3, (number - '0') % 3);
    }

    /// <summary>
    /// The change comes between 31 and 32 to 100, whereas eight equal sectors would change at about
    /// 41. Positive y is up, and no movement gives NONE.
    /// </summary>
    [Theory]
    [InlineData(100, 31, SwipeDirection.RIGHT_SWIPE)]
    [InlineData(100, 32, SwipeDirection.UP_RIGHT_SWIPE)]
    [InlineData(-31, -100, SwipeDirection.DOWN_SWIPE)]
    [InlineData(-340, -680, SwipeDirection.DOWN_LEFT_SWIPE)]
    [InlineData(0, 0, SwipeDirection.NONE)]
    public void GesturesLeanTowardsTheDiagonals(float x, float y, SwipeDirection direction) =>
        Assert.Equal(direction, Directions.Of(new System.Numerics.Vector2(x, y)));

    private static int Number(TbPointAddr point) => point.mRow * 3 + point.mCol;

    private static Board Parse(string diagram)
    {
        return new Board(Beads('x'), Beads('o'));

        TbPointAddr[] Beads(char mark) => [.. TbPointAddr.All.Where(point => diagram.Replace(" ", "")[Number(point)] == mark)];
    }
}
