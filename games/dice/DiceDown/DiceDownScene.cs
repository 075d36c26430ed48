/*
 * Builds the Dice Down screen and wires its parts together; the play itself runs in GameManager
 * and DiceController. The scene is created only through Descriptor, whose CreateScene calls the
 * private constructor. That constructor places the two boards, dice holders, pointer and hint
 * first, then hands them to the controllers through their initializers.
 */
namespace SubGames.BoardGames.DiceDown;

/// <summary>Dice Down: roll, drop the die into a column of your board, and knock the other side's equal dice off theirs.</summary>
public sealed class DiceDownScene : GameScene
{
    /// <summary>
    /// Must stay above Descriptor: static fields are initialized in textual order, and Descriptor
    /// reads the tile picture from here.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<DiceDownScene>("DiceDown/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Dice Down",
        mSceneName = "DiceDownScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Violet,
        CreateScene = () => new DiceDownScene(),
    };

    /// <summary>
    /// The boards stand at X 0 and the waiting dice at X 395 beside them, each holder at the height
    /// of its own board.
    /// </summary>
    public const float BotBoardY = 232;
    public const float ClientBoardY = -540;
    public const float DiceX = 395;

    /// <summary>
    /// Must stay above the two seat lists, which take their pictures from it as they are
    /// initialized.
    /// </summary>
    private static readonly ArtFolder s_dice = ArtFolder.Of<SubGames.Dice.Die>("Common/Art");

    /// <summary>
    /// Index 0 is the lower, client side and index 1 the upper one. Gold and Sky match the colours
    /// given to the boards in the constructor, so change them together.
    /// </summary>
    public static readonly SeatLook[] VsComputer = [new("You", s_dice["die-6"], Palette.Gold), new("Bot", s_dice["die-5"], Palette.Sky)];
    public static readonly SeatLook[] TwoPlayers = [new("Player 1", s_dice["die-6"], Palette.Gold), new("Player 2", s_dice["die-5"], Palette.Sky)];

    // Two dice knock together as a pair or a triple forms.
    private static readonly Sound s_merge = new(
        [Synth.Knock(700, 0.07f), Synth.Knock(980, 0.07f).At(0.06f), Synth.Chord(Synth.Bell, [Note.C6, Note.G6], 0.35f, step: 0.05f).At(0.08f).Level(0.5f)],
        level: 0.8f);

    // A die cracks and its shards scatter.
    private static readonly Sound s_destroy = new(
        [Synth.Knock(260, 0.12f), Synth.Noise(3200, 0.25f, sweepTo: 900, focus: 0.7f, attack: 0.01f).Level(0.55f)], level: 0.75f);

    private DiceDownScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(VsComputer));
        var bot = Add(new TileBoard(Palette.Sky, towardsMiddle: -1) { Y = BotBoardY });
        var client = Add(new TileBoard(Palette.Gold, towardsMiddle: 1) { Y = ClientBoardY });
        var botHolder = Add(new Node { Position = new Vector2(DiceX, BotBoardY) });
        var clientHolder = Add(new Node { Position = new Vector2(DiceX, ClientBoardY) });
        // Sits 75 left of and 128 below the client's die, at (320, -668).
        var pointer = Add(new Image(Art["pointer"], 120) { Position = new Vector2(DiceX - 75, ClientBoardY - 128) });
        // Converts from the board's own coordinates, half a cell pitch above its origin, because
        // the hint is a child of the scene and not of the board.
        var hint = Add(new Image(Art["tap"], 150) { Position = client.ToWorld(new Vector2(0, TileCell.Pitch / 2)) });
        // A common parent for the particle bursts. The second and third bursts below use the same
        // light teal and coral as mPairColor and mTripleColor.
        var bursts = Add(new Node());
        Particles Burst(ParticleStyle style) => bursts.Add(new Particles(style));

        Game = Add(new GameManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = seats.Profiles[1] }),
            mSeats = seats,
            mPointerTrans = pointer,
            mDicePlayPointerTrans = hint,
            mDiceController = Add(new DiceController
            {
                mClientBoard = client,
                mBotBoard = bot,
                mClientDiceHolder = clientHolder,
                mBotDiceHolder = botHolder,
                mBurstParticles =
                [
                    Burst(Theme.Sparkles with { Sprite = null, Colors = [Palette.Text, Color.Hex(0xE9DFC9)], Size = (14, 30) }),
                    Burst(Theme.Sparkles with { Colors = [Palette.Teal.Light, Palette.Text] }),
                    Burst(Theme.Sparkles with { Colors = [Palette.Coral.Light, Palette.Gold.Light], Size = (34, 70) }),
                ],
                mPairColor = Palette.Teal.Light,
                mTripleColor = Palette.Coral.Light,
                mBlockMergeAudioClip = new AudioClip(s_merge),
                mDiceDestroyAudioClip = new AudioClip(s_destroy),
            }),
        });
    }

    public GameManager Game { get; }
}
