using SubGames.BoardGames.TwoZeroFourEight.Scripts;

namespace Parlour.Playtest;

/// <summary>The tiles that no pilot plays well enough to reach.</summary>
public sealed class TwoZeroFourEightGallery() : Gallery(TwoZeroFourEightScene.Descriptor.Id)
{
    public override void Shoot(Album album)
    {
        using var host = new HeadlessHost().StartApp(TwoZeroFourEightScene.Descriptor);
        var driver = new Driver(host) { Album = album };
        foreach (var (cell, tile) in driver.AwaitScene<TwoZeroFourEightScene>().Game.mBoard.Cells.Index())
            tile.ModifyValue(4 << cell);
        host.Run(1);
        driver.Shot("big-tiles");
    }
}
