/*
 * Assembles the 2048 game: a score header, the board, a swipe area over the whole scene, and the
 * TileManager that joins them. The constructor is private, so a scene comes from the factory in
 * Descriptor. A swipe goes from the DragHandler to the TileManager, which changes the Grid,
 * animates the board and passes merges to the UIManager for score and sound.
 */
namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>2048: push the tiles to one side, and equal ones merge, until the board is stuck.</summary>
public sealed class TwoZeroFourEightScene : GameScene
{
    public const string HighScoreKey = "twozerofoureight_high_score";

    /// <summary>
    /// Set before Descriptor, whose initializer reads it; static fields are filled in the order
    /// they are written.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<TwoZeroFourEightScene>("TwoZeroFourEight/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "2048",
        mSceneName = "TwoZeroFourEightScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Coral,
        CreateScene = () => new TwoZeroFourEightScene(),
    };

    /// <summary>
    /// Both the Grid and the board view are built from this, so a cell index means the same place
    /// in each.
    /// </summary>
    private const int ROW_COL_SIZE = 4;
    private const float BoardSize = 960;
    private const float mMargin = 10;

    private static readonly Sound s_merge = new(
        [Synth.Tone(330, 0.07f, glideTo: 700).Level(0.6f), Synth.Chord(Synth.Mallet, [Note.E5, Note.A5], 0.22f, step: 0.04f).At(0.02f)],
        level: 0.5f, name: "Merge");

    private TwoZeroFourEightScene() : base(Descriptor)
    {
        AddTitle();
        var header = Add(new ScoreHeader(HighScoreKey));
        var board = Add(new BoardView(ROW_COL_SIZE, BoardSize, mMargin) { Y = 5 });
        var swipeArea = Add(new DragHandler { FillsParent = true });

        Game = Add(new TileManager
        {
            Grid = new Grid(ROW_COL_SIZE),
            mBoard = board,
            mDragHandler = swipeArea,
            mUIManager = new UIManager(header, new AudioClip(s_merge)),
            mAnimationDuration = 0.15f,
        });
    }

    public TileManager Game { get; }
}
