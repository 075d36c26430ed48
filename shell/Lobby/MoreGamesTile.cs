namespace Lobby;

/// <summary>The tile that announces more games: the size of a button, or a whole line wide.</summary>
public sealed class MoreGamesTile : Image
{
    private const float WideWidth = 935;

    public MoreGamesTile(bool isWide) : base(Theme.Well with { Radius = 40, Rim = Palette.PanelRim, RimWidth = 3 })
    {
        Size = isWide ? GameButton.TileSize with { X = WideWidth } : GameButton.TileSize;
        Add(isWide ? new Image(ShellArt.Folder["more-games-wide"], 860, 200) : new Image(ShellArt.Folder["more-games"], 240, 200)).Y = 50;
        Add(new Text(isWide ? "More games coming soon" : "More games\ncoming soon", Theme.Quiet) { Y = -104 });
    }
}
