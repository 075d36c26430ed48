/*
 * Checks snakes and ladders from its table of jumps up to a game in its scene. The table is tested
 * for its own rules and against the drawn board, then come the cell layout, the counter that
 * forces a one, the computer's aimed rolls and the ranking of unfinished seats. Those tests call
 * the code directly with fixed seeds; the last two drive scenes in a headless host, one of them
 * comparing the set-up rows with Ludo's.
 */
using Parlour.Playtest;
using SubGames.BoardGames.SnakeLudo;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice;

public sealed class SnakeLudoTests
{
    [Fact]
    public void EveryJumpEndsOnAPlainCellAndNoLadderReachesTheGoal()
    {
        var jumps = SnakeBoard.Ladders.Concat(SnakeBoard.Snakes).ToList();
        // A jump that ended on the start of another would chain, so each must end on a plain cell.
        Assert.All(jumps, jump => Assert.Equal(CellType.NONE, SnakeBoard.TypeOf(jump.To)));
        Assert.All(SnakeBoard.Ladders, ladder => Assert.InRange(ladder.To, ladder.From + 1, SnakeBoard.LastCell - 1));
        Assert.All(SnakeBoard.Snakes, snake => Assert.True(snake.To < snake.From));
        Assert.Equal(CellType.NONE, SnakeBoard.TypeOf(1));
        // No cell starts two jumps, so a landing has one outcome at most.
        Assert.Equal(jumps.Count, jumps.Select(jump => jump.From).Distinct().Count());
    }

    [Fact]
    public void TheBoardArtDrawsEveryJumpOfTheTableAndNoOther()
    {
        using var stream = typeof(SnakeLudoScene).Assembly.GetManifestResourceStream("SnakeLudo/Art/board.svg")!;
        string art = new StreamReader(stream).ReadToEnd();
        // The art must name each drawn jump by an id such as ladder-3-9, made of its kind, start
        // and end. A new jump therefore needs both a table entry and a matching id in the art.
        var drawn = System.Text.RegularExpressions.Regex.Matches(art, "id=\"(ladder|snake)-(\\d+)-(\\d+)\"")
            .Select(match => $"{match.Groups[1]} {match.Groups[2]}-{match.Groups[3]}");
        var table = SnakeBoard.Ladders.Select(jump => $"ladder {jump.From}-{jump.To}")
            .Concat(SnakeBoard.Snakes.Select(jump => $"snake {jump.From}-{jump.To}"));
        // Both sides are sorted, so order is free, but a missing, extra or repeated jump fails.
        Assert.Equal(table.Order(), drawn.Order());
    }

    /// <summary>
    /// Rows hold ten cells. Cell 11 is the first of row 1, which runs from right to left, so it
    /// lies in column 9 and cell 20 in column 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(10, 9, 0)]
    [InlineData(11, 9, 1)] // the second row runs back
    [InlineData(20, 0, 1)]
    [InlineData(100, 0, 9)]
    public void CellsRunBackAndForthFromTheBottomLeft(int cell, int column, int row) =>
        Assert.Equal((column, row), SnakeBoard.PlaceOf(cell));

    [Fact]
    public void ARunWithoutAOneEndsInAForcedOneAndAOneStartsTheCountAgain()
    {
        var random = new Rng(3);
        var counter = new RollCounter();
        counter.Init(random);
        Assert.InRange(counter._diceRollOneLimit, 3, 4);
        // Copied because the limit is drawn anew when the forced one comes.
        int limit = counter._diceRollOneLimit;
        for (int i = 0; i < limit; i++)
            Assert.Equal(5, counter.Count(5, random));
        // The run has reached its limit, so the rolled 6 is turned into a 1. That counts as the
        // first one in a row and clears the count of other rolls.
        Assert.Equal(1, counter.Count(6, random));
        Assert.Equal((1, 0), (counter._diceRollOneCount, counter._diceRollNotOneCounter));
        Assert.InRange(counter._diceRollOneLimit, 2, 3);
        Assert.Equal(1, counter.Count(1, random));
        Assert.Equal(2, counter._diceRollOneCount);
        // The new limit is at least 2, so this first roll other than a one passes unchanged and
        // only ends the run of ones.
        Assert.Equal(4, counter.Count(4, random));
        Assert.Equal(0, counter._diceRollOneCount);
    }

    [Theory]
    [InlineData(30, 35, 33)] // not far behind: onto the snake at 33
    [InlineData(13, 14, 17)]
    [InlineData(33, 50, 36)] // far behind: onto the ladder at 36
    [InlineData(15, 40, 0)] // far behind, but a snake at 17 comes first: a fair roll
    [InlineData(24, 40, 28)]
    [InlineData(26, 20, 0)] // ahead, but the ladder at 28 is two cells on: a fair roll
    [InlineData(2, 30, 0)] // the ladder at 3 is too near to aim at
    public void TheComputerAimsAtASnakeWhenCloseAndAtALadderWhenBehind(int current, int human, int target)
    {
        // An aimed roll must be the same for all 60 seeds: from 30 to the snake at 33 it is 3. A
        // target of 0 in the data means a fair roll, for which all six faces must turn up.
        var rolls = Enumerable.Range(0, 60).Select(seed => SnakeRules.GiveAiMove(current, human, new Rng(seed))).Distinct().ToList();
        if (target > 0)
            Assert.Equal([target - current], rolls);
        else
            Assert.Equal(6, rolls.Count);
    }

    [Fact]
    public void TheSeatsStillRacingRankFurthestOnFirstAndTiesInTurnOrder()
    {
        (string Name, int Cell)[] racing = [("a", 12), ("b", 40), ("c", 12), ("d", 77)];
        // a and c share cell 12, and a comes first because it is earlier in the turn order.
        Assert.Equal("d b a c", string.Join(' ', SnakeRules.RankRacing(racing, seat => seat.Cell).Select(seat => seat.Name)));
    }

    [Fact]
    public void TheSeatCountsAndColoursShowANewChoiceAtOnceWhereLudosFade()
    {
        foreach (var (game, fades) in new[] { (SnakeLudoScene.Descriptor, false), (SubGames.BoardGames.Ludo.LudoScene.Descriptor, true) })
        {
            using var host = new HeadlessHost();
            var driver = new Driver(host.StartApp(game));
            var scene = driver.AwaitScene<GameScene>();
            host.Run(0.5);
            var rows = scene.Descendants().OfType<ChoiceRow>().ToList();
            Assert.Equal(2, rows.Count);
            foreach (var row in rows)
            {
                driver.Click(row.Buttons[1]);
                // Two frames are too short for Ludo's fade to end, but enough for a change made at
                // once to show.
                host.Run(1.0 / 30);
                Assert.Equal(!fades, row.Buttons[0].Opacity == 0.5f && row.Buttons[1].Opacity == 1);
            }
        }
    }

    [Fact]
    public void AGameBetweenPeopleHasNoComputerAndTheSecondSeatOfTheOrderMovesFirst()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<SnakeLudoScene>(SnakeLudoScene.Descriptor);
        host.Run(0.5);
        // The second mode is play between people, and the third amount seats all four players.
        driver.Click(scene.ModeSelection.ModeButtons[1]);
        driver.Click(scene.PlayerAmountChoice.Buttons[2]);
        driver.Click(scene.ColourChoice.Buttons[(int)ColorType.YELLOW]);
        driver.Click("Play");
        host.Run(0.2);
        var game = scene.Game;
        Assert.Equal([0, 1, 2, 3], game.mPlayingPlayers.Select(player => player.mPlayerIndex));
        Assert.All(game.mPlayers, player => Assert.False(player.mIsAi));
        // From yellow the order runs green, blue, red, which is not the order Ludo uses.
        Assert.Equal([ColorType.YELLOW, ColorType.GREEN, ColorType.BLUE, ColorType.RED], game.mPlayers.Select(player => player.mPawnColorType));
        Assert.Equal(game.mPlayers[1], game.CurrentPlayer);
        // The background has taken the colour of the seat to move, spreading from that seat's
        // profile.
        Assert.Equal((PawnLooks.SwatchOf(ColorType.GREEN).Main, game.mSeats[1].Profile.WorldPosition), game.mBackgroundManager.mLastColorChange);
        Assert.All(game.mSeats.Skip(1), seat => Assert.Equal(ProfileType.OtherPlayer, seat.Profile.mProfileType));
    }
}
