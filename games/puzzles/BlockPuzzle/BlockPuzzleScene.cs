/*
 * Builds the Block Puzzle screen and wires together the objects that run it. The constructor first
 * makes the nodes to be shown, then hands them to the game manager, the board manager and the
 * input handler. That order matters: the board manager is given the game manager, and the input
 * handler is given both. The board manager and the input handler share one grid.
 */
namespace SubGames.BoardGames.BlockPuzzle.Scripts;

/// <summary>Block Puzzle: fit three pieces at a time on the board, and fill rows and columns to clear them.</summary>
public sealed class BlockPuzzleScene : GameScene
{
    /// <summary>
    /// Stays above the descriptor and the piece list: static fields are initialised in textual
    /// order, and both read it.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<BlockPuzzleScene>("BlockPuzzle/Art");

    /// <summary>
    /// The constructor is private, so other classes get a scene through CreateScene.
    /// </summary>
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Block Puzzle",
        mSceneName = "BlockPuzzleScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Sky,
        CreateScene = () => new BlockPuzzleScene(),
    };

    private const float HeaderY = -278;
    private const float BoardY = 50;
    private const float TrayY = -680;

    /// <summary>
    /// In a diagram a space ends a row, # is a filled cell and . an empty one: "#. ##" is a corner
    /// of three cells.
    /// </summary>
    private static readonly PieceTemplate[] s_pieces =
    [
        .. Pieces("pink", "#", "##", "# #"),
        .. Pieces("sky", "###", "# # #", "####", "# # # #"),
        .. Pieces("coral", "#####", "# # # # #", "### ### ###"),
        .. Pieces("gold", "## ##", ".## ##.", "##. .##"),
        .. Pieces("lime", "#. ##", ".# ##", "## #.", "## .#"),
        .. Pieces("violet", "### .#.", ".#. ###", "#. ## #.", ".# ## .#"),
        .. Pieces("orange", "#. #. ##", ".# .# ##", "### #..", "### ..#"),
        .. Pieces("teal", "#.. #.. ###", "..# ..# ###", "### #.. #..", "### ..# ..#"),
    ];

    private static readonly Sound s_blockFall = new(
        [Synth.Knock(210, 0.16f), Synth.Knock(420, 0.07f).At(0.035f).Level(0.45f), Synth.Tone(130, 0.1f, glideTo: 80).Level(0.5f)],
        level: 0.8f);

    /// <summary>
    /// At a step of 0.045 the fifth chord note starts at 0.18, so the bell at 0.23 comes in after
    /// it.
    /// </summary>
    private static readonly Sound s_blockMerge = new(
    [
        Synth.Chord(Synth.Mallet, [Note.C5, Note.E5, Note.G5, Note.C6, Note.E6], 0.4f, step: 0.045f).Reverb(),
        Synth.Noise(900, 0.35f, sweepTo: 4200, attack: 0.08f).Level(0.2f),
        Synth.Bell(Note.G6, 0.6f).At(0.23f).Level(0.4f).Reverb(),
    ]);

    private BlockPuzzleScene() : base(Descriptor)
    {
        AddTitle();
        var header = Add(new ScoreHeader(GameManager.HighestScoreKey) { Y = HeaderY });
        var grid = Add(new GridManager { Y = BoardY });
        // Pieces of one colour repeat a sprite, so Distinct passes each on once.
        var lineMatchEffect = grid.Add(new LineMatchEffect([.. s_pieces.Select(piece => piece.CellSprite).Distinct()]));
        var tray = Add(new PieceTray { Y = TrayY });

        Game = Add(new GameManager
        {
            mScoreHeader = header,
            mScoreAddText = grid.Add(new ScoreAddLabel()),
            mNoMoreSpaceLeftHolderCg = Add(NoMoreSpaceNotice()),
            mBlockFallAudioClip = new AudioClip(s_blockFall),
            mBlockMergeAudioClip = new AudioClip(s_blockMerge),
        });
        BoardManager = Add(new BoardManager
        {
            mGameManager = Game,
            mGridManager = grid,
            mLineMatchEffect = lineMatchEffect,
            mPieceParentList = tray.mPieceParentList,
            mPiecesPrList = s_pieces,
        });
        Add(new InputHandler { mGameManager = Game, mBoardManager = BoardManager, mGridManager = grid });
    }

    public GameManager Game { get; }

    public BoardManager BoardManager { get; }

    /// <summary>
    /// The query is lazy, but the spread into the piece list runs it once, so the templates are
    /// built a single time.
    /// </summary>
    private static IEnumerable<PieceTemplate> Pieces(string colour, params string[] diagrams) =>
        diagrams.Select(diagram => new PieceTemplate(new PieceShape(diagram), Art[$"block-{colour}"]));

    /// <summary>
    /// Added to the scene and not to the grid, so it repeats the grid's Y to cover it; the extra 20
    /// leaves a margin of 10 on each side. It starts inactive.
    /// </summary>
    private static Image NoMoreSpaceNotice() => new(new Box(Palette.Shade.WithAlpha(0.55f), 24), Board.Size * GridManager.Step + 20)
    {
        Y = BoardY,
        Active = false,
        Children = { new Panel(800, 220) { new Text("No more space!", Theme.Heading with { Size = 92 }) { Y = 6 } } },
    };
}
