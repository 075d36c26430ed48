/*
 * Builds the Connect Four scene and wires its parts together. Descriptor's CreateScene reaches the
 * private constructor, which makes the header, board and colour choice first, because the
 * GameManager and its helpers take them as init-only properties. LookOf turns a star colour into
 * the seat look from which the buttons, the stars, the header and the winning line take their
 * pictures or colours.
 */
namespace SubGames.BoardGames.ConnectFour;

/// <summary>Connect Four: drop stars into seven columns and be the first with four in a line.</summary>
public sealed class ConnectFourScene : GameScene
{
    /// <summary>
    /// Must stay above the other static fields: static initialisers run in textual order, and
    /// Descriptor and both seat looks read Art.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<ConnectFourScene>("ConnectFour/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Connect Four",
        mSceneName = "ConnectFourScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Sky,
        CreateScene = () => new ConnectFourScene(),
    };

    private static readonly SeatLook s_blue = SeatLook.Blue(Art["star-blue"]);
    private static readonly SeatLook s_red = SeatLook.Red(Art["star-red"]);

    // A clack and its two bounces.
    private static readonly Sound s_drop = new(
        [Synth.Knock(520), Synth.Knock(200, 0.1f).Level(0.6f), Synth.Knock(560, 0.08f).At(0.13f).Level(0.35f),
            Synth.Knock(600, 0.06f).At(0.23f).Level(0.15f)],
        level: 0.8f);

    private static readonly Sound s_tick = new([Synth.Mallet(Note.E5, 0.08f), Synth.Knock(900, 0.04f).Level(0.4f)], level: 0.45f);

    private ConnectFourScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader());
        var board = Add(new BoardManager { Y = -185, mStarDropAudioClip = new AudioClip(s_drop) });
        // Blue must stay first, because GameManager works out the colour from the position of the
        // button.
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
        });
    }

    public GameManager Game { get; }

    /// <summary>
    /// Tests only for BLUE, so NONE would get the red look too.
    /// </summary>
    public static SeatLook LookOf(StarType starType) => starType == StarType.BLUE ? s_blue : s_red;

    private static Button ColourButton(StarType starType)
    {
        var look = LookOf(starType);
        var button = new Button(look.Name, Theme.Secondary);
        button.Label!.X = 50;
        button.Face!.Add(new Image(look.Sprite, 96) { X = -80, Y = 4 });
        return button;
    }
}
