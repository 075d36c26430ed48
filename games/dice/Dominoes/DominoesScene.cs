namespace SubGames.BoardGames.Dominoes;

/// <summary>Dominoes: a double-six match against the computer, round after round until one side has 50 points.</summary>
public sealed class DominoesScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<DominoesScene>("Dominoes/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Dominoes",
        mSceneName = "DominoesScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Teal,
        CreateScene = () => new DominoesScene(),
    };

    public const float HandWidth = 1020;
    public const float AiHandY = 398;
    public const float ClientHandY = -720;
    public const float BoardY = -150;

    /// <summary>The felt between the hands; the boneyard covers all of it, so no tile of the line shows around its edges.</summary>
    public static readonly Vector2 TableSize = new(1050, 840);

    /// <summary>What the line is zoomed to fit: the felt inside its rim, less a margin, so that no tile reaches the frame.</summary>
    public static readonly Vector2 BoardSize = new(950, 694);

    // The table between the two hands: felt in a wooden rim.
    private static readonly Box s_table = new(Palette.Felt.Main, 54)
    {
        FadeTo = Palette.Felt.Edge,
        Rim = Palette.Wood.Main,
        RimWidth = 12,
        Shadow = 18,
    };

    private static readonly SeatLook s_client = new("You", Art["tile"], Palette.Gold);
    private static readonly SeatLook s_ai = new("Bot", Art["tile"], Palette.Sky);

    // Ivory on the table: a sharp click with a short, hollow body.
    private static readonly Sound s_place = new(
        [Synth.Knock(1250, 0.06f), Synth.Knock(620, 0.1f).Level(0.7f), Synth.Knock(1500, 0.05f).At(0.045f).Level(0.25f)], level: 0.75f);

    // A tile slid off the pile.
    private static readonly Sound s_pick = new(
        [Synth.Noise(900, 0.22f, sweepTo: 2600, focus: 1.4f, attack: 0.04f).Level(0.6f), Synth.Knock(900, 0.05f).At(0.2f).Level(0.5f)],
        level: 0.6f);

    private DominoesScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(s_client, s_ai));
        Add(new Image(s_table, TableSize.X, TableSize.Y) { Y = BoardY });
        var slot = Add(new DiceSlot(BoardSize) { Y = BoardY });
        var client = Add(new Player(isAi: false, HandWidth) { Y = ClientHandY });
        var boneyard = Add(new BoneyardPanel { Y = BoardY });
        var overlay = Add(new Shade { Active = false });
        var ai = Add(new Player(isAi: true, HandWidth) { Y = AiHandY });
        var roundEnd = Add(new RoundEndPanel { mRoundEndDarkOverlayCg = overlay, Y = BoardY - 40 });

        Game = Add(new GameManager
        {
            mSeats = seats,
            mDiceSlot = slot,
            mClientPlayer = client,
            mAiPlayer = ai,
            mBoneyard = boneyard,
            mRoundEnd = roundEnd,
            mDicePlaceAudio = new AudioClip(s_place),
            mDicePickAudio = new AudioClip(s_pick),
        });
    }

    public GameManager Game { get; }
}
