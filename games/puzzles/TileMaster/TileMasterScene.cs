/*
 * Assembles the tile-matching game and holds its art, icons and click sound. The constructor is
 * private, so a scene comes from the factory in Descriptor. It makes the title, board and tray
 * first, then hands them to one BoardController, kept in Game; the tutorial points at the same
 * board.
 */
namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>Tile Master: take uncovered tiles into a tray of seven, where three of a kind vanish, until the board is clear.</summary>
public sealed class TileMasterScene : GameScene
{
    /// <summary>
    /// Static fields are set in the order they are written, so this stays above Descriptor and the
    /// sprites, which read it.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<TileMasterScene>("TileMaster/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Tile Master",
        mSceneName = "TileMasterScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Gold,
        CreateScene = () => new TileMasterScene(),
    };

    /// <summary>
    /// Order matters: a tile shows entry (typeId - 1) % 16, so type 1 is the strawberry and type 17
    /// is the strawberry again.
    /// </summary>
    public static readonly IReadOnlyList<Sprite> mTileSprites =
    [
        .. ((string[])
        [
            "strawberry", "clover", "grapes", "orange", "fish", "banana", "blossom", "acorn",
            "melon", "gem", "carrot", "bee", "mushroom", "moon", "cherries", "butterfly",
        ]).Select(name => Art[$"Icons/{name}"]),
    ];

    private const float mDefaultTileSize = 220;
    private const float mBottomTileScale = 1.44f;

    private static readonly Vector2 s_holderSize = new(1048, 1240);

    private static readonly Sound s_click = new(
        [Synth.Knock(620, 0.09f), Synth.Mallet(Note.C6, 0.1f).Level(0.3f)], level: 0.65f, name: "TileClick");

    private TileMasterScene() : base(Descriptor)
    {
        var levelText = AddTitle();
        var board = Add(new BoardView(s_holderSize, mDefaultTileSize) { Y = 104 });
        var tray = Add(new TrayView(mBottomTileScale) { Y = -700 });

        Game = Add(new BoardController
        {
            mLevels = AuthoredLevels.All,
            mBoard = board,
            mTray = tray,
            mTutorial = Add(new Tutorial(board)),
            mLevelText = levelText,
            mTileClickAudioClip = new AudioClip(s_click),
            mTileMatchAudioClip = new AudioClip(Sounds.Match),
        });
    }

    public BoardController Game { get; }
}
