namespace Lobby;

/// <summary>One tile of the lobby: a game's picture over its name.</summary>
public sealed class GameButton : Button
{
    public static readonly Vector2 TileSize = new(300, 330);

    private const float Radius = 40;
    private const float Edge = 12;
    private const float StripHeight = 78;

    public GameButton(MiniGameObject game)
        : base(Theme.ButtonOf(game.mTileColor) with { Face = game.mTileColor.Slab(Radius, Edge), Size = TileSize })
    {
        Game = game;
        Name = game.mGameName;
        var name = new Text(game.mGameName, Theme.Label with { Size = 37, Shadow = Palette.Shade.WithAlpha(0.35f) })
        {
            // A long name takes two lines rather than shrinking below the smallest size that reads at half a window.
            Width = TileSize.X - 28,
            Height = StripHeight - 4,
            Wraps = true,
        };
        if (game.mGameLogoSprite != null)
        {
            float faceHeight = TileSize.Y - Edge;
            Add(new Image(ShellArt.Halo, 280, 240) { Y = 44, Opacity = 0.25f });
            Add(new Image(game.mGameLogoSprite, 240, 200) { Y = 44 });
            Add(new Image(new Box(Palette.Shade.WithAlpha(0.36f), Radius), TileSize.X, faceHeight)
            {
                Y = Edge / 2,
                FillMethod = FillMethod.FromBottom,
                FillAmount = StripHeight / faceHeight,
            });
            name.Y = (StripHeight - TileSize.Y) / 2 + Edge;
        }
        Add(name);
    }

    public MiniGameObject Game { get; }
}
