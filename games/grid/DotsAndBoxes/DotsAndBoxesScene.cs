/*
 * Builds the Dots and Boxes scene and wires its parts together. One Board goes into the
 * BoardManager, which is made before the AI and the InputHandler because both take it in their
 * constructors. The GameManager then gets that same BoardManager and AI, so they all work on one
 * game.
 */
namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Dots and Boxes on five by five boxes, against the computer or for two.</summary>
public sealed class DotsAndBoxesScene : GameScene
{
    /// <summary>
    /// Must stay above Descriptor, which reads it while the static fields are initialised in
    /// textual order.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<DotsAndBoxesScene>("DotsAndBoxes/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Dots and Boxes",
        mSceneName = "DotsAndBoxesScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Gold,
        CreateScene = () => new DotsAndBoxesScene(),
    };

    /// <summary>
    /// Both the Board of the rules and the BoardView take their size from this grid, so a change of
    /// rows or columns here reaches the two together.
    /// </summary>
    public static readonly GridSystem Grid = new(mRow: 5, mColumn: 5, mTargetSize: new Vector2(1000), mMinimumMargin: new Vector2(100));

    // Heard once for each box that a line borders, so twice at once for most.
    private static readonly Sound s_line = new(
        [Synth.Knock(520, 0.09f), Synth.Noise(1400, 0.22f, sweepTo: 3000, focus: 2, attack: 0.06f).Level(0.18f)], level: 0.45f);

    private DotsAndBoxesScene() : base(Descriptor)
    {
        var board = new Board(Grid.mRow, Grid.mColumn);
        AddTitle();
        var match = Add(new MatchView());
        BoardManager = Add(new BoardManager(board)
        {
            mView = Add(new BoardView(Grid) { Y = -78 }),
            mPlayerManager = Add(new PlayerManager { mMatchView = match, mBoxCount = board.BoxCount }),
            mInputAudioClip = new AudioClip(s_line),
        });
        var computer = Add(new AI(BoardManager));
        Input = Add(new InputHandler(BoardManager, computer));
        Add(new GameManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = match.Header.Profiles[1] }),
            mBoardManager = BoardManager,
            mAI = computer,
        });
    }

    public BoardManager BoardManager { get; }

    public InputHandler Input { get; }
}
