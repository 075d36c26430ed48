namespace Lobby;

/// <summary>One tile of the lobby: a game's picture, or its name.</summary>
public sealed class GameButton : Button
{
    public static readonly Vector2 TileSize = new(300, 330);

    private const float Radius = 40;
    private const float Edge = 12;

    /// <summary>A game with a picture shows the picture alone; one without shows its name.</summary>
    public GameButton(MiniGameObject game)
        : base(Theme.ButtonOf(game.mTileColor) with { Face = game.mTileColor.Slab(Radius, Edge), Size = TileSize })
    {
        Game = game;
        Name = game.mGameName;
        if (game.mGameLogoSprite != null)
        {
            Add(new Image(ShellArt.Halo, 280, 240) { Y = Edge / 2, Opacity = 0.25f });
            Add(new Image(game.mGameLogoSprite, 240, 200) { Y = Edge / 2 });
            return;
        }

        // A long name takes two lines rather than shrinking below the smallest size that reads at half a window.
        Add(new Text(game.mGameName, Theme.Label with { Size = 37, Shadow = Palette.Shade.WithAlpha(0.35f) })
        {
            Width = TileSize.X - 28,
            Height = TileSize.Y - 2 * Edge,
            Wraps = true,
            Y = Edge / 2,
        });
    }

    public MiniGameObject Game { get; }
}
