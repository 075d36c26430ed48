/*
 * Drives the sliding-tile game through a headless host, and its grid and drag rules on their own.
 * Open starts the scene and can overwrite its sixteen cells with a given board; a test then sends
 * keys, lets simulated time run where it needs the score or a panel, and reads the cells back
 * through Values. Boards are written in face values, while the grid stores their base-two
 * logarithms, so 8 is stored as 3 and an empty cell as 0. Seeds are fixed wherever chance decides
 * the outcome.
 */
using System.Globalization;
using Parlour.Playtest;
using SubGames.BoardGames.TwoZeroFourEight.Scripts;

namespace Parlour.Tests.Games.Puzzles;

public sealed class TwoZeroFourEightTests
{
    private static readonly Key[] s_round = [Key.Left, Key.Down, Key.Right, Key.Up];

    /// <summary>
    /// Every merge scores the value it makes, so 2 2 4 8 makes 4, 8 and 16 in one swipe. The
    /// expected 48 is three times 16, which shows that the earlier merges count at the final value
    /// and not as 4 + 8 + 16 = 28.
    /// </summary>
    [Theory]
    [InlineData("2 2 4 0", "8 0 0 0", 16)] // the cell merged twice scores its final value twice
    [InlineData("2 2 4 8", "16 0 0 0", 48)]
    [InlineData("2 2 2 2", "4 4 0 0", 8)]
    [InlineData("4 2 0 2", "4 4 0 0", 4)] // a merge never reaches back toward the edge
    [InlineData("0 2 4 2", "2 4 2 0", 0)]
    public void MergesCascadeWithinOneSwipe(string row, string expected, int points)
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, $"{row} 0 0 0 0 0 0 0 0 0 0 0 0");
        driver.Type(Key.Left);
        Assert.Equal(expected, string.Join(' ', Values(game)[..4]));
        // The cells are right as soon as the key is typed, but the score is read only after a
        // fifth of a second of simulated time.
        host.Run(0.2);
        Assert.Equal(points, game.mUIManager.Header.Score);
    }

    /// <summary>
    /// The four sectors are not equal: Up spans 40 to 140 degrees, Left 140 to 230, Down 230 to
    /// 320, and Right the remaining 80 across zero. Each border is probed a tenth of a degree to
    /// either side. A drag of 60 gives no direction, while 62 does.
    /// </summary>
    [Theory]
    [InlineData(39.9f, 62, Direction.Right)]
    [InlineData(40.1f, 62, Direction.Up)]
    [InlineData(139.9f, 62, Direction.Up)]
    [InlineData(140.1f, 62, Direction.Left)]
    [InlineData(229.9f, 62, Direction.Left)]
    [InlineData(230.1f, 62, Direction.Down)]
    [InlineData(319.9f, 62, Direction.Down)]
    [InlineData(320.1f, 62, Direction.Right)]
    [InlineData(90, 60, null)]
    public void ADragPointsOneWay(float angle, float length, Direction? expected) =>
        Assert.Equal(expected, DragHandler.DirectionOf(Geometry.Direction(angle) * length));

    [Fact]
    public void NewTilesAreTwoAndFourTwiceAsOftenAsEight()
    {
        var (grid, random) = (EmptyGrid(), new Rng(7));
        int[] drawn = new int[4];
        for (int draw = 0; draw < 20000; draw++)
        {
            // The cell is emptied again after each draw, so the grid has room for the next one and
            // the result is never null here.
            int cell = grid.SpawnRandom(random)!.Value;
            drawn[grid[cell]]++;
            grid[cell] = 0;
        }
        // Shares of 40, 40 and 20 in a hundred; two points either way is more than five standard deviations.
        Assert.Equal(0, drawn[0]);
        // The indexes are stored exponents: 1 is a two, 2 a four and 3 an eight. Dividing by 200
        // turns a count out of 20000 into a percentage.
        Assert.All([(1, 40), (2, 40), (3, 20)], share => Assert.InRange(drawn[share.Item1] / 200.0, share.Item2 - 2, share.Item2 + 2));
    }

    [Theory]
    [InlineData("2 4 2 4  4 2 4 2  2 4 2 4  4 2 4 2", true)]
    [InlineData("2 4 2 4  4 2 4 2  2 4 2 4  4 2 4 4", false)] // a pair in the last row
    [InlineData("2 4 2 4  4 2 4 2  2 4 2 8  4 2 4 8", false)] // a pair in the last column
    [InlineData("2 4 2 4  4 2 4 2  2 4 2 4  4 2 4 0", false)] // an empty cell
    [InlineData("2 4 2 8  8 2 4 2  2 4 2 4  4 2 4 2", true)] // a row's end and the next row's start are no pair
    [InlineData("2 4 2 4  2 8 4 2  4 2 8 4  2 4 2 8", false)] // a pair in the first column
    public void TheGameEndsOnlyWhenNoSwipeMoves(string board, bool isStuck)
    {
        var grid = EmptyGrid();
        // Rows are set apart by two spaces, so empty entries must be dropped or the cell numbers
        // would shift.
        foreach (var (cell, value) in board.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            grid[cell] = value == "0" ? 0 : int.Log2(int.Parse(value, CultureInfo.InvariantCulture));
        Assert.Equal(isStuck, grid.IsStuck());
    }

    [Fact]
    public void TheSpeedOfInputChangesNothing()
    {
        // Each call starts a fresh host from the same seed, so the pause between keys is the only
        // difference. With a pause of 0, keys arrive while earlier moves have had no time to
        // animate.
        Assert.Equal(Play(pause: 0.5), Play(pause: 0.1));
        Assert.Equal(Play(pause: 0.5), Play(pause: 0));

        static string Play(double pause)
        {
            using var host = new HeadlessHost(seed: 3);
            var game = Open(host).Game;
            for (int move = 0; move < 60; move++)
            {
                host.World.Input.KeyDown(s_round[move % 4]);
                host.Run(pause);
            }
            host.Run(1);
            // Guards the comparison: two games in which no key did anything would also be equal.
            Assert.True(game.mUIManager.Header.Score > 0);
            return $"{string.Join(' ', Values(game))}: {game.mUIManager.Header.Score}";
        }
    }

    [Fact]
    public void TheEndPanelHasTheLastMergeAndTheBestSurvivesARestart()
    {
        var preferences = new MemoryPreferences();
        using (var host = new HeadlessHost(preferences: preferences))
        {
            // The first press turns 16 16 into 32 and frees one cell, which the new 2, 4 or 8
            // fills without matching a neighbour. The board is then stuck at 32 points, and the
            // other four presses must not end the game a second time.
            var (driver, _) = Open(host, "16 16 64 128  64 128 256 512  128 256 512 64  256 512 64 128");
            for (int presses = 0; presses < 5; presses++)
                host.World.Input.KeyDown(Key.Left);
            host.Run(3);
            Assert.True(driver.Shows("NEW BEST - 32"));
            Assert.Single(host.Analytics.Events, "TileMasterGameOver");
        }

        // Only the preferences object passes from the first host to the second, so the best score
        // must have been stored there.
        using var restarted = new HeadlessHost(preferences: preferences);
        Assert.Equal("32", Open(restarted).Game.mUIManager.Header.mBestScoreCountText.Content);
    }

    [Fact]
    public void KeysDoNothingBehindAPanel()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host);
        int[] before = Values(game);
        driver.Click("Settings");
        Array.ForEach(s_round, driver.Type);
        Assert.Equal(before, Values(game));
    }

    // The grid games' tests have a namespace of this name.
    private static SubGames.BoardGames.TwoZeroFourEight.Scripts.Grid EmptyGrid() => new(4);

    private static int[] Values(TileManager game) => [.. Enumerable.Range(0, 16).Select(game.Grid.ValueAt)];

    private static (Driver Driver, TileManager Game) Open(HeadlessHost host, string board = "")
    {
        var (driver, scene) = host.Open<TwoZeroFourEightScene>(TwoZeroFourEightScene.Descriptor);
        var game = scene.Game;
        // An empty board string yields no entries and keeps the tiles the scene dealt itself. A 0
        // needs no special case, since int.Log2 returns 0 for it.
        foreach (var (cell, value) in board.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
            game.Grid[cell] = int.Log2(int.Parse(value, CultureInfo.InvariantCulture));
        // Cells written directly into the grid do not pass through a move, so the board is told to
        // draw them.
        game.mBoard.PrintGrid(game.Grid);
        return (driver, game);
    }
}
