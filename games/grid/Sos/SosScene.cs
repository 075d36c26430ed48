/*
 * Assembles a game of SOS in its constructor, which the descriptor's factory calls. The grid,
 * match handler, input handler and game manager share one Board, so a letter entered there counts
 * for them all.
 */
namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>SOS on seven by seven boxes, against the computer or for two.</summary>
public sealed class SosScene : GameScene
{
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above the descriptor
    /// and the looks, which take pictures from it.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<SosScene>("Sos/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "SOS",
        mSceneName = "SOSScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Teal,
        CreateScene = () => new SosScene(),
    };

    /// <summary>In seat order.</summary>
    public static readonly IReadOnlyList<SeatLook> Looks = [SeatLook.Blue(Art["badge-blue"]), SeatLook.Red(Art["badge-red"])];

    private const int GridSize = 7;
    private const float BoxSize = 130;
    private const float BoxGap = 8;
    private const float LetterButtonY = -732;

    private SosScene() : base(Descriptor)
    {
        var board = new Board(GridSize, GridSize);
        AddTitle();
        var header = Add(new SeatHeader(Looks));
        var grid = Add(new GridManager(board, BoxSize, BoxGap) { Y = -62 });
        LetterButton[] letters = [new(Letter.S) { X = -175, Y = LetterButtonY }, new(Letter.O) { X = 175, Y = LetterButtonY }];
        Add(letters);

        // The Add calls inside the initialiser run before the outer one, so the mode selection,
        // input handler and computer player are added ahead of the manager that receives them.
        Game = Add(new GameManager(board)
        {
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = header.Profiles[1] }),
            mHeader = header,
            mGridManager = grid,
            mSosMatchHandler = new SosMatchHandler(board, grid),
            mInputHandler = Add(new InputHandler(board) { mGridManager = grid, mLetterButtons = letters }),
            mAiPlayer = Add(new AiPlayer()),
            mPlacementAudioClip = new AudioClip(Sounds.Knock),
        });
    }

    public GameManager Game { get; }
}
