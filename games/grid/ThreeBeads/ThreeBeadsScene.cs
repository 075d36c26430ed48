using SubGames._Common;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Three Beads: slide beads along the lines of a board of nine points, and be the first with three in a line.</summary>
public sealed class ThreeBeadsScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<ThreeBeadsScene>("ThreeBeads/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Three Beads",
        mSceneName = "ThreeBeadsScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Coral,
        CreateScene = () => new ThreeBeadsScene(),
    };

    /// <summary>In seat order.</summary>
    public static readonly IReadOnlyList<SeatLook> Looks = [new("Gold", BeadArt.Gold, Palette.Gold), SeatLook.Blue(BeadArt.Blue)];

    // The bead leaves its hollow, slides, and knocks into the next one as its move ends.
    private static readonly Sound s_move = new(
        [Synth.Knock(820, 0.06f).Level(0.45f), Synth.Noise(700, 0.3f, sweepTo: 1300, attack: 0.08f).Level(0.2f),
            Synth.Knock(560).At(0.36f), Synth.Knock(240, 0.1f).At(0.36f).Level(0.5f)],
        level: 0.75f);

    private static readonly Box s_blink = new(Color.White.WithAlpha(0.3f), Box.Round) { Rim = Color.White, RimWidth = 16 };

    private ThreeBeadsScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(Looks));
        var board = Add(new BoardManager { Y = -135, Active = false });

        Game = Add(new GameManager
        {
            mSeats = seats,
            mBoardManager = board,
            mAI = Add(new AI()),
            mBeadMoveAudioClip = new AudioClip(s_move),
        });
        UI = Add(new UIManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = seats.Profiles[1] }),
            mGameManager = Game,
            mCourt = board,
            mBlinkImage = board.UnderBeads.Add(new Image(s_blink, 300) { Active = false }),
        });
        Add(new InputManager { mGameManager = Game, mBoardManager = board, mUIManager = UI });
    }

    public GameManager Game { get; }

    public UIManager UI { get; }
}
