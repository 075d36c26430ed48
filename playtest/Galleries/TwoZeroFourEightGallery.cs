/*
 * Opens a 2048 game, overwrites its tiles with large values and photographs the board after a
 * second.
 */
using SubGames.BoardGames.TwoZeroFourEight.Scripts;

namespace Parlour.Playtest;

/// <summary>The tiles that no pilot plays well enough to reach.</summary>
public sealed class TwoZeroFourEightGallery() : Gallery(TwoZeroFourEightScene.Descriptor.Id)
{
    public override void Shoot(Album album)
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<TwoZeroFourEightScene>(TwoZeroFourEightScene.Descriptor, album);
        // The value doubles with the cell index: cell 0 is given 4, cell 1 gets 8 and cell 10 gets
        // 4096.
        foreach (var (cell, tile) in scene.Game.mBoard.Cells.Index())
            tile.ModifyValue(4 << cell);
        host.Run(1);
        driver.Shot("big-tiles");
    }
}
