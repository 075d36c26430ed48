using SubGames.BoardGames.Tile_Master.Scripts;

namespace Parlour.Playtest;

/// <summary>Every authored level untouched, and generated ones up to the largest.</summary>
public sealed class TileMasterGallery() : Gallery(TileMasterScene.Descriptor.Id)
{
    public override void Shoot(Album album)
    {
        foreach (int level in Enumerable.Range(1, AuthoredLevels.All.Count).Concat([11, 60, 201]))
        {
            using var host = new HeadlessHost();
            host.Preferences.SetInt(BoardController.LevelCountPlayerPrefKey, level);
            var driver = new Driver(host.StartApp(TileMasterScene.Descriptor)) { Album = album };
            driver.AwaitScene<TileMasterScene>();
            host.Run(1);
            driver.Shot($"level-{level:000}");
        }
    }
}
