using SubGames._Common;
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>Sixteen Beads: step along the lines or jump the other side's beads, and take all sixteen or leave it no move.</summary>
public sealed class SixteenBeadsScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<SixteenBeadsScene>("SixteenBeads/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Sixteen Beads",
        mSceneName = "SixteenBeadsScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Sky,
        CreateScene = () => new SixteenBeadsScene(),
    };

    /// <summary>In seat order: the bottom side, then the top.</summary>
    public static readonly IReadOnlyList<SeatLook> Looks = [new("Gold", BeadArt.Gold, Palette.Gold), SeatLook.Blue(BeadArt.Blue)];

    // The board fills the room between the seats' turn label and the words below, with a little air at each end.
    private const float BoardY = -210;
    private const float BoardScale = 0.96f;
    private const float BeadSize = 92;
    private const float MarkerSize = 84;
    private const int Directions = 8;

    // The beads that each side takes fill a box of four by four beside its own triangle.
    private const float TrayX = 398;
    private const float TrayRise = 495;
    private const float TraySize = 228;
    private const float TrayBead = 50;
    private const float TrayPitch = 52;
    private const int TrayColumns = 4;

    // A bead rolls along its groove and drops into the hollow.
    private static readonly Sound s_move = new(
        [Synth.Noise(800, 0.2f, sweepTo: 1300, attack: 0.06f).Level(0.2f), Synth.Knock(560, 0.06f).At(0.22f), Synth.Knock(260, 0.09f).At(0.22f).Level(0.5f)],
        level: 0.7f);

    // Glass on glass, and the taken bead rattles away.
    private static readonly Sound s_kill = new(
        [Synth.Knock(1200, 0.05f).Level(0.6f), Synth.Knock(900, 0.05f).At(0.07f).Level(0.45f), Synth.Noise(2400, 0.18f, sweepTo: 900).At(0.08f).Level(0.15f)],
        level: 0.75f);

    // The same, with a bright rising ring on top.
    private static readonly Sound s_multiKill = new(
        [Synth.Knock(1200, 0.05f).Level(0.6f), Synth.Knock(1500, 0.05f).At(0.08f).Level(0.5f), Synth.Knock(1900, 0.06f).At(0.16f).Level(0.45f),
            Synth.Noise(3000, 0.2f, sweepTo: 1200).At(0.1f).Level(0.12f)],
        level: 0.75f);

    private SixteenBeadsScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(Looks));
        var board = Add(new BoardView { Y = BoardY, Scale = new Vector2(BoardScale) });
        // What the bottom side has taken lies beside the bottom triangle, what the top side has taken beside the top one.
        CutRow bottomTray = Tray(true), topTray = Tray(false);
        var lines = Add(new LineAnimationManager());
        var mainGlow = board.Under.Add(new Image(Art["glow"], 150) { Color = Palette.Gold.Light, Active = false });
        Image[] glows = [.. Enumerable.Range(0, Directions).Select(_ => board.Under.Add(new Image(Art["glow"], 110) { Color = Palette.Teal.Light, Active = false }))];
        ArrowLine[] arrows = [.. Enumerable.Range(0, Directions).Select(_ => board.Under.Add(new ArrowLine(lines, GameManager.LineWidth)))];
        var ring = board.Under.Add(new Image(Art["ring"], 130) { Active = false });
        var beads = board.Add(new Node());
        var markers = Enumerable.Range(0, Directions).Select(_ => board.Add(new PointIndicatorScript(MarkerSize))).ToList();
        var toast = Add(new ToastPanelManager { Y = BoardY });

        var modes = Add(new ModeSelectionManager { mOtherPlayerProfile = seats.Profiles[1] });
        Game = Add(new PlayGame
        {
            mGameManager = Add(new GameManager
            {
                mSeats = seats,
                mModeSelectionManager = modes,
                mToastPanelManager = toast,
                mMainPawnGlow = mainGlow,
                mDirectionGlowPopImages = glows,
                mLineImages = arrows,
                mLineAnimation = lines,
                mBeadMoveAudioClip = new AudioClip(s_move),
                mBeadKillAudioClip = new AudioClip(s_kill),
                mBeadMultiKillAudioClip = new AudioClip(s_multiKill),
            }),
            mBoardPos = board,
            mBeadParent = beads,
            PointIndicators = markers,
            mBeadIndicator = ring,
            mClientPlayerCutBeadStack = bottomTray,
            mEnemyPlayerCutBeadStack = topTray,
            mBeadSize = BeadSize,
        });
    }

    public PlayGame Game { get; }

    /// <summary>A box of four rows of four on a well, beside a triangle, filled from its outer corner.</summary>
    private CutRow Tray(bool isClientsBead)
    {
        float side = isClientsBead ? -1 : 1;
        var centre = new Vector2(side * TrayX, BoardY + side * TrayRise);
        Add(new Image(Theme.Well, TraySize, TraySize) { Position = centre });
        for (int r = 0; r < TrayColumns; r++)
        {
            for (int k = 0; k < TrayColumns; k++)
                Add(TraySlots.Mark(centre + new Vector2((k - (TrayColumns - 1) / 2f) * TrayPitch, (r - (TrayColumns - 1) / 2f) * TrayPitch)));
        }
        float row = (TrayColumns - 1) * TrayPitch + TrayBead;
        return new CutRow(TrayColumns, [.. Enumerable.Range(0, TrayColumns).Select(r => Add(new PlayerCutBeadStack
        {
            isClientsBead = isClientsBead,
            mCurrBeadInitPos = new Vector2(-side * TrayBead / 2, 0),
            mGapPerPawn = new Vector2(-side * TrayPitch, 0),
            mBeadSize = new Vector2(TrayBead),
            Size = new Vector2(row, TrayBead),
            Position = centre + new Vector2(0, side * (r - (TrayColumns - 1) / 2f) * TrayPitch),
        }))]);
    }
}
