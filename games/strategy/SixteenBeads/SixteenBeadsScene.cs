using SubGames._Common;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>Sixteen Beads: step along the lines or jump the other side's beads, and take all sixteen or leave it no move.</summary>
public sealed class SixteenBeadsScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<SixteenBeadsScene>("SixteenBeads/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Sixteen Beads",
        mSceneName = "SixteenBeadsScene",
        mGameLogoSprite = Art["tile"],
        mTileColor = Palette.Sky,
        CreateScene = () => new SixteenBeadsScene(),
    };

    /// <summary>In seat order: the bottom side, then the top.</summary>
    public static readonly IReadOnlyList<SeatLook> Looks = [new("Gold", BeadArt.Gold, Palette.Gold), SeatLook.Blue(BeadArt.Blue)];

    private const float BoardY = -136;
    private const float BeadSize = 92;
    private const float CutBeadSize = 46;
    private const float CutBeadGap = 29;
    private const float MarkerSize = 76;
    private const int Directions = 8;
    private const float EdgeX = 528;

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
        var board = Add(new BoardView { Y = BoardY });
        var lines = Add(new LineAnimationManager());
        var mainGlow = board.Under.Add(new Image(Art["glow"], 150) { Color = Palette.Gold.Light, Active = false });
        Image[] glows = [.. Enumerable.Range(0, Directions).Select(_ => board.Under.Add(new Image(Art["glow"], 110) { Color = Palette.Teal.Light, Active = false }))];
        ArrowLine[] arrows = [.. Enumerable.Range(0, Directions).Select(_ => board.Under.Add(new ArrowLine(lines, 30)))];
        var ring = board.Under.Add(new Image(Art["ring"], 130) { Active = false });
        var beads = board.Add(new Node());
        var markers = Enumerable.Range(0, Directions).Select(_ => board.Add(new PointIndicatorScript(MarkerSize))).ToList();
        AddHowTo("Click a shining bead, then a marker. Jump a bead to take it.", "Take all sixteen, or leave the other side no move.");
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
            // The bottom side's captures beside the bottom triangle, the top side's beside the top one.
            mClientPlayerCutBeadStack = new CutRow(CutStack(board, true, 7), CutStack(board, true, 8)),
            mEnemyPlayerCutBeadStack = new CutRow(CutStack(board, false, 1), CutStack(board, false, 0)),
            mBeadSize = BeadSize,
        });
    }

    public PlayGame Game { get; }

    /// <summary>A row of eight beside a triangle's row of points, filled from the screen's edge inwards.</summary>
    private static PlayerCutBeadStack CutStack(Node board, bool isClientsBead, int row)
    {
        const float length = 280;
        float side = isClientsBead ? -1 : 1;
        return board.Add(new PlayerCutBeadStack
        {
            isClientsBead = isClientsBead,
            mCurrBeadInitPos = new Vector2(-side * CutBeadSize / 2, 0),
            mGapPerPawn = new Vector2(-side * CutBeadGap, 0),
            mBeadSize = new Vector2(CutBeadSize),
            Size = new Vector2(length, CutBeadSize),
            Position = new Vector2(side * (EdgeX - length / 2), BoardView.PositionOf(row * 5 + 2).Y),
        });
    }
}
