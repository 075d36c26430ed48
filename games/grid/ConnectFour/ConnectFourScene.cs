namespace SubGames.BoardGames.ConnectFour;

/// <summary>Connect Four: drop stars into seven columns and be the first with four in a line.</summary>
public sealed class ConnectFourScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<ConnectFourScene>("ConnectFour/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Connect Four",
        mSceneName = "ConnectFourScene",
        mGameLogoSprite = Art["tile"],
        mTileColor = Palette.Sky,
        CreateScene = () => new ConnectFourScene(),
    };

    // A clack and its two bounces.
    private static readonly Sound s_drop = new(
        [Synth.Knock(520), Synth.Knock(200, 0.1f).Level(0.6f), Synth.Knock(560, 0.08f).At(0.13f).Level(0.35f),
            Synth.Knock(600, 0.06f).At(0.23f).Level(0.15f)],
        level: 0.8f);

    private static readonly Sound s_tick = new([Synth.Mallet(Note.E5, 0.08f), Synth.Knock(900, 0.04f).Level(0.4f)], level: 0.45f);

    private ConnectFourScene() : base(Descriptor)
    {
        var seats = Add(new SeatHeader("", ""));
        Add(new Pill("Four in a row wins", 520, 84, Theme.Label with { Size = 44 }) { Anchor = Anchor.Top, Y = -100 });
        var board = Add(new BoardManager { Y = -165, mStarDropAudioClip = new AudioClip(s_drop) });
        Add(new Text("Click a column, or drag and let go", Theme.Quiet with { Size = 38 }) { Y = -800 });
        var colours = new ChoiceRow("Your Colour", [ColourButton(StarType.BLUE), ColourButton(StarType.RED)]);

        Game = Add(new GameManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager(colours) { mOtherPlayerProfile = seats.Profiles[1] }),
            mStarTypeChoice = colours,
            mSeats = seats,
            mBoardManager = board,
            mMatchLine = board.Add(new MatchLine()),
            mInputHandler = Add(new InputHandler { mBoardManager = board, mSlotChangeAudioClip = new AudioClip(s_tick) }),
            mAI = Add(new AI()),
            mMatchedAudioClip = new AudioClip(Sounds.Match),
        });
    }

    public GameManager Game { get; }

    private static Button ColourButton(StarType starType)
    {
        var look = StarLook.Of(starType);
        var button = new Button(look.Name, Theme.Secondary);
        button.Label!.X = 50;
        button.Face!.Add(new Image(look.Sprite, 96) { X = -80, Y = 4 });
        return button;
    }
}
