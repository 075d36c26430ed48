/*
 * Photographs Tile Master boards, each in a fresh host, so that no level inherits state from the
 * one before. The public Shoot picks levels and moment names; the private one stores the level
 * number, opens the game and takes the picture, laying a substitute board first if it is given
 * one.
 */
using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Playtest;

/// <summary>Every authored level untouched, some generated ones, and a board as tall and as wide as the generator ever goes.</summary>
public sealed class TileMasterGallery() : Gallery(TileMasterScene.Descriptor.Id)
{
    private const int HardestLevel = 201;

    public override void Shoot(Album album)
    {
        // The album saves only the first picture of a moment, so a number that also lies in the
        // authored range is opened twice but saved once.
        foreach (int level in Enumerable.Range(1, AuthoredLevels.All.Count).Concat([11, 60, HardestLevel]))
            Shoot(album, level, $"level-{level:000}");
        Shoot(album, HardestLevel, "largest", Scattered(rows: 13, columns: 14, layers: 6));
    }

    private static void Shoot(Album album, int levelNo, string moment, Level? instead = null)
    {
        using var host = new HeadlessHost();
        // The level is chosen through the saved preference, so it has to be written before the
        // game opens.
        host.Preferences.SetInt(BoardController.LevelCountPlayerPrefKey, levelNo);
        var (driver, scene) = host.Open<TileMasterScene>(TileMasterScene.Descriptor, album);
        var board = scene.Game.mBoard;
        if (instead != null)
        {
            board.Clear();
            board.Lay(new Pile(instead), tapped: _ => { });
        }
        driver.ShotAfter(1, moment);
    }

    private static Level Scattered(int rows, int columns, int layers)
    {
        var random = new Rng(1);
        // Each layer is one row and one column smaller than the one below: 13 by 14 at layer 0, 8
        // by 9 at layer 5.
        return new Level(rows, columns, [.. Enumerable.Range(0, layers).Select(layer => Layer(rows - layer, columns - layer))]);

        int[][] Layer(int height, int width) => [.. Enumerable.Range(0, height).Select(_ => Row(width))];

        int[] Row(int width) => [.. Enumerable.Range(0, width).Select(_ => random.Chance(0.4) ? random.Range(1, 17) : 0)];
    }
}
