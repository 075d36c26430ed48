namespace Lobby;

/// <summary>One tile of the lobby: a game's logo, or its name.</summary>
public sealed class GameButton : Button
{
    public static readonly Vector2 TileSize = new(300, 330);

    private const float Radius = 40;
    private const float Edge = 12;

    /// <summary>A logo fills the tile's face but for a margin: its picture at the top, the name in the room beneath.</summary>
    private static readonly Vector2 s_logoSize = new(TileSize.X - 28, TileSize.Y - Edge - 26);

    private static readonly Vector2 s_pictureSize = new(240, 200);

    // A long name takes two lines rather than shrinking below the smallest size that reads at half a window.
    private static readonly TextStyle s_nameStyle = Theme.Label with { Size = 37, Shadow = Palette.Shade.WithAlpha(0.35f) };

    /// <summary>A game with a logo shows the logo alone; one without shows its name.</summary>
    public GameButton(MiniGameObject game)
        : base(Theme.ButtonOf(game.mTileColor) with { Face = game.mTileColor.Slab(Radius, Edge), Size = TileSize })
    {
        Game = game;
        Name = game.mGameName;
        if (game.mGameLogoSprite != null)
        {
            float pictureY = Edge / 2 + (s_logoSize.Y - s_pictureSize.Y) / 2;
            Add(new Image(ShellArt.Halo, 280, 240) { Y = pictureY, Opacity = 0.25f });
            Add(new Image(game.mGameLogoSprite, s_logoSize.X, s_logoSize.Y) { Y = Edge / 2 });
            return;
        }

        Add(new Text(game.mGameName, s_nameStyle)
        {
            Width = TileSize.X - 28,
            Height = TileSize.Y - 2 * Edge,
            Wraps = true,
            Y = Edge / 2,
        });
    }

    public MiniGameObject Game { get; }

    /// <summary>A game's mark: its picture with its name set beneath it as a tile sets a name, drawn as one picture.</summary>
    public static Sprite Logo(Sprite picture, string name) => new CaptionedSprite(picture, name, s_nameStyle, s_logoSize, s_pictureSize);
}
