/*
 * Checks the tile game from its rules for covering and level building up to whole levels played in
 * a headless host. Tests of the running game start with Open, which can store a level number
 * before the scene reads it, and pick tiles by id with Take, which waits for one tile to land
 * before the next click. Kinds groups the ids by icon, so a test can choose whether the tray finds
 * a match. Two tests click without that wait, to reach the time while a tile is still flying.
 */
using Parlour.Playtest;
using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Tests.Games.Puzzles;

public sealed class TileMasterTests
{
    private const string LevelKey = "ew23fq2e3fr23rd";

    [Fact]
    public void ATileCoversFourCellsOneLayerDownAndOneCellTwoLayersDown()
    {
        // Layers stand side by side, and ids run on through grids of 3 by 3: 0 to 8 for a, 9 to 17
        // for b, 18 for c.
        var pile = new Pile(Level.Parse("""
            aaa  b.  c
            aaa  .b
            a
            """));
        // The values follow the ids 0 to 6, 9, 13 and 18. Tile 4 has 3 because tiles 9 and 13 lie
        // on it from one layer up and tile 18 from two.
        Assert.Equal([1, 1, 0, 1, 3, 1, 0, 1, 1, 0], pile.Covers.Values);
        // Take returns the tiles that it sets free. Tile 4 is missing after tile 9 goes, as tile
        // 13 still covers it.
        Assert.Equal([9, 13], pile.Take(18));
        Assert.Equal([0, 1, 3], pile.Take(9));
        Assert.Equal([4, 5], pile.Take(13));
    }

    [Theory]
    [InlineData(0, 1, 1, 6, 10)]
    [InlineData(10, 1, 1, 17, 23)]
    [InlineData(50, 2, 3, 66, 81)]
    [InlineData(100, 3, 5, 127, 154)]
    [InlineData(150, 4, 7, 188, 227)]
    [InlineData(200, 6, 10, 249, 300)]
    [InlineData(500, 6, 10, 249, 300)]
    public void GeneratedLevelsKeepToTheirRanges(int index, int fewestLayers, int mostLayers, int fewestTiles, int mostTiles)
    {
        Assert.Equal((fewestLayers, mostLayers), LevelGenerator.LayerSelection(index));
        Assert.Equal((fewestTiles, mostTiles), LevelGenerator.TileNumberSelection(index));
        for (int seed = 0; seed < 200; seed++)
        {
            var level = LevelGenerator.Generate(index, iconCount: 16, new Rng(seed));
            // Tiles come in threes, so the lower bound is rounded down: 17 / 3 * 3 = 15.
            Assert.InRange(level.TileIds.Count(), fewestTiles / 3 * 3, mostTiles);
            Assert.All(level.TileIds.CountBy(id => level[id]), icon => Assert.True(icon.Key <= 16 && icon.Value % 3 == 0));
            Assert.True(level is { MaxRow: <= 13, MaxColumn: <= 14 }, $"{level.MaxRow} by {level.MaxColumn}");
        }
    }

    [Theory]
    [InlineData(9, 1, 2, new[] { 6, 3 })] // too few icons for groups of three
    [InlineData(21, 5, 16, new[] { 9, 9, 3 })]
    public void IconsComeInGroups(int tiles, int layers, int icons, int[] counts) =>
        Assert.Equal(counts, LevelGenerator.IconCounts(tiles, layers, icons));

    [Fact]
    public void EveryAuthoredLevelCanBeWonAndEveryThirdWinAsksForAnInterstitial()
    {
        var ads = new ScriptedAds { FillsInterstitials = true };
        using var host = new HeadlessHost(replace: platform => platform with { Ads = ads });
        var (driver, game) = Open(host);
        for (int level = 1; level <= 10; level++)
        {
            // The first level needs a fixed order, because its tutorial allows only tiles 4, 3 and
            // 2 in turn. The planner finds the way through the others.
            var way = level == 1 ? [4, 3, 2, 0, 1, 5] : TileMasterPlanner.Plan(game.Pile, game.Tray, new Rng(1), attempts: 200);
            Take(driver, game, [.. way]);
            // Waits out the least time between interstitials, so that an advertisement due after
            // the next win is not held back.
            host.Run(AdManager.MinInterstitialDelay);
            // Division rounds down, so wins 3, 6 and 9 add one each and the tenth still shows
            // three.
            Assert.Equal((level + 1, level / 3), (game.LevelNo, ads.Shown.Count));
            driver.Click("Next Level");
            host.Run(1);
        }

        using var restarted = new HeadlessHost(preferences: host.Preferences);
        Assert.True(Open(restarted).Driver.Shows("Level - 11"));
    }

    /// <summary>
    /// The corrected number is also written back to the preferences, and the single warning names
    /// the key.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(int.MaxValue, BoardController.LastLevelNo)]
    public void AStoredLevelThatDoesNotExistIsHeldToTheNearestWithAWarning(int stored, int held)
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, stored);
        Assert.True(driver.Shows($"Level - {held}"));
        Assert.Equal((held, held), (game.LevelNo, host.Preferences.GetInt(LevelKey)));
        Assert.Contains(LevelKey, Assert.Single(host.Log.Warnings));
    }

    [Fact]
    public void TheTutorialAllowsOnlyTheTileUnderItsHand()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host);
        foreach (int[] allowed in (int[][])[[4], [3], [2], [0, 1, 5]])
        {
            // A tile counts as allowed if the driver finds a point to click on it. Once three
            // tiles are gone the tutorial is hidden, and the three that are left are all open.
            Assert.Equal(allowed, game.Pile.Covers.Keys.Where(id => driver.Reach(game.mBoard.Tiles[id]) != null));
            Assert.Equal(allowed.Length == 1, game.mTutorial.IsShown);
            Take(driver, game, allowed[0]);
        }
    }

    [Fact]
    public void ASeventhTileThatMatchesSavesTheLevel()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, level: 11);
        int[][] kinds = Kinds(game);
        // The tray holds seven. The last tile completes the first kind, and its three leave
        // together, so four single tiles remain and no panel opens.
        Take(driver, game, kinds[0][0], kinds[1][0], kinds[2][0], kinds[0][1], kinds[3][0], kinds[4][0], kinds[0][2]);
        host.Run(1);
        Assert.Equal([kinds[1][0], kinds[2][0], kinds[3][0], kinds[4][0]], game.mTray.Tiles.Select(tile => tile.mId));
        Assert.Null(GameOverManager.mInstance!.OpenPanel);
    }

    [Fact]
    public void AClickJustBeforeTheSeventhTileLandsDoesNotUndoTheLoss()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, level: 11);
        int[][] kinds = Kinds(game);
        // Three pairs fill six places, and the next tile matches none of them.
        Take(driver, game, [.. kinds[..3].SelectMany(kind => kind[..2])]);
        driver.Click(game.mBoard.Tiles[kinds[3][0]]);
        host.Run(0.3);
        // This tile would complete a match, but it is clicked while the seventh is still on its
        // way. The loss has to stand, with seven icons in the tray and one end event.
        driver.Click(game.mBoard.Tiles[kinds[0][2]]);
        host.Run(2);

        Assert.True(driver.Shows("Level Failed"));
        Assert.Equal((11, 7), (host.Preferences.GetInt(LevelKey), game.Tray.Icons.Count));
        Assert.Single(host.Analytics.Events, "TileMasterLevelEnd");
    }

    [Fact]
    public void TheNextGeneratedLevelDrawsOnTheIconCountThatATestSets()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, level: 11);
        Assert.True(Kinds(game).Length > 1);
        // Applies from the next level on; the level in play keeps its icons.
        game.GeneratedIconCount = 1;
        // Going kind by kind is safe for the tray, as the tiles of a kind come in multiples of
        // three and match before the next kind starts.
        Take(driver, game, [.. Kinds(game).SelectMany(kind => kind)]);
        host.Run(2);
        driver.Click("Next Level");
        host.Run(1);
        Assert.True(driver.Shows("Level - 12"));
        Assert.Single(Kinds(game));
    }

    [Fact]
    public void ADoubleClickTakesATileOnce()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host);
        driver.Click(game.mBoard.Tiles[4]);
        host.Run(0.1);
        Take(driver, game, 4);
        Assert.Single(game.Tray.Icons);
    }

    [Fact]
    public void ATileOnItsWayToTheTrayDoesNotSwallowAClickOnTheTileBeneath()
    {
        using var host = new HeadlessHost();
        var (driver, game) = Open(host, level: 11);
        var tiles = game.mBoard.Tiles.Values;
        // The highest tile is chosen because it passes over others on its way to the tray.
        var flying = tiles.MaxBy(tile => tile.Y)!;
        driver.Click(flying);
        host.RunUntil(() => !game.mTileCanBeTapped);
        Tile? beneath = null;
        // Stops in the frame where the flying tile's centre lies over another tile, then asks
        // which node a click there would hit.
        host.RunUntil(() => (beneath = tiles.FirstOrDefault(tile => tile != flying && tile.Contains(flying.WorldCenter))) != null);
        Assert.Same(beneath, host.World.Input.NodeAt(flying.WorldCenter));
    }

    /// <summary>The ids of each icon's tiles. Level 11 is a single layer, so all of them are free.</summary>
    private static int[][] Kinds(BoardController game) =>
        [.. game.Pile.Covers.Keys.GroupBy(id => game.Pile.Level[id]).Select(kind => kind.ToArray())];

    private static void Take(Driver driver, BoardController game, params int[] ids)
    {
        foreach (int id in ids)
        {
            driver.Click(game.mBoard.Tiles[id]);
            driver.Host.Run(0.45);
        }
    }

    /// <summary>
    /// Stores the level first, since the scene reads it when it opens. Without a level, the host's
    /// preferences stay as they are, and new ones lead to level 1.
    /// </summary>
    private static (Driver Driver, BoardController Game) Open(HeadlessHost host, int? level = null)
    {
        if (level != null)
            host.Preferences.SetInt(LevelKey, level.Value);
        var (driver, scene) = host.Open<TileMasterScene>(TileMasterScene.Descriptor);
        var game = scene.Game;
        host.Run(0.5);
        return (driver, game);
    }
}
