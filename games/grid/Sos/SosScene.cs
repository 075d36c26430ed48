namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>SOS on seven by seven boxes, against the computer or for two.</summary>
public sealed class SosScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<SosScene>("Sos/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "SOS",
        mSceneName = "SOSScene",
        mGameLogoSprite = Art["tile"],
        mTileColor = Palette.Teal,
        CreateScene = () => new SosScene(),
    };

    private const int GridSize = 7;
    private const float BoxSize = 130;
    private const float BoxGap = 8;
    private const float LetterButtonY = -748;

    private SosScene() : base(Descriptor)
    {
        var board = new Board(GridSize, GridSize);
        var header = Add(new SeatHeader(SeatLook.Seats[0].Name, SeatLook.Seats[1].Name));
        header.SetPiece(0, Art["badge-blue"]);
        header.SetPiece(1, Art["badge-red"]);
        Add(new Text(Descriptor.mGameName, Theme.Heading) { Anchor = Anchor.Top, Y = -96 });
        Add(new Text("Pick a letter, then a box. Spell S-O-S to go again.", Theme.Quiet with { Size = 36 }) { Y = -606 });
        var grid = Add(new GridManager(board, BoxSize, BoxGap) { Y = -36 });
        LetterButton[] letters = [new(Letter.S) { X = -175, Y = LetterButtonY }, new(Letter.O) { X = 175, Y = LetterButtonY }];
        Add(letters);
        Game = Add(new GameManager(board)
        {
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = header.Profiles[1] }),
            mHeader = header,
            mGridManager = grid,
            mSosMatchHandler = new SosMatchHandler(board, grid),
            mInputHandler = Add(new InputHandler(board) { mGridManager = grid, mLetterButtons = letters }),
            mAiPlayer = Add(new AiPlayer()),
            mPlacementAudioClip = new AudioClip(Sounds.Knock),
            mMatchedAudioClip = new AudioClip(Sounds.Match),
        });
    }

    public GameManager Game { get; }
}
