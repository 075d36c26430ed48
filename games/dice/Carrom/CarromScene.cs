/*
 * Builds the node tree of a carrom game and wires its managers together, leaving play and judging
 * to them. What hangs under the Board node is measured in board units, each 1.5 canvas units,
 * while the sliders and the notices sit beside it in canvas units. Construction follows the
 * dependencies: pockets and holders first, then the striker, the board that takes them all, and
 * last the UI that takes the board. The constructor lays out no pieces; BoardManager.InitBoard
 * makes them when a game starts.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>Carrom: place the striker on your baseline, pull back and flick it, and pocket your nine pieces, covering the red.</summary>
public sealed class CarromScene : GameScene
{
    /// <summary>
    /// Must stay above the other static fields that read it: static initializers run in textual
    /// order, so a later Art would still be null in Descriptor and the seat looks.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<CarromScene>("Carrom/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Carrom",
        mSceneName = "CarromScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Coral,
        CreateScene = () => new CarromScene(),
    };

    /// <summary>The board's own units in a canvas unit's place.</summary>
    public const float BoardScale = 1.5f;
    public const float BoardY = -151;
    /// <summary>
    /// Distance in board units from the middle to either baseline; the striker starts at minus
    /// this, on the first seat's side.
    /// </summary>
    public const float Baseline = 215;
    /// <summary>
    /// The frame's edges run at 300, so each pocket's centre lies 24 units inside both of its
    /// walls.
    /// </summary>
    public const float PocketXY = 276;
    /// <summary>
    /// Less the piece's own radius, so a piece touches the sensor once its centre is within 30
    /// units of the pocket's.
    /// </summary>
    public const float PawnPocketRadius = 30 - Pawn.ColliderRadius;
    public const float StrikerPocketRadius = 8;

    /// <summary>From the board's middle to a slider's: each seat's slider lies beside its own baseline, outside the frame.</summary>
    public const float SliderReach = BoardManager.BoardSize * BoardScale / 2 + 62;

    /// <summary>
    /// The order is the seat number: InitBoard gives seat 0 white and seat 1 black, and the
    /// sliders' colours below follow it too.
    /// </summary>
    public static readonly SeatLook[] VsComputer = [new("White", Art["white"], Palette.Gold), new("Black", Art["black"], Palette.Sky)];
    public static readonly SeatLook[] TwoPlayers = VsComputer;

    // The striker leaves the hand: a short, bright knock.
    private static readonly Sound s_puckHit = new([Synth.Knock(1250, 0.06f), Synth.Noise(4200, 0.05f, focus: 0.6f).Level(0.3f)], level: 0.7f);

    // The striker meets the wooden frame.
    private static readonly Sound s_woodHit = new([Synth.Knock(420, 0.12f), Synth.Knock(640, 0.08f).At(0.005f).Level(0.5f)], level: 0.75f);

    // The striker drops into a pocket: a hollow, falling thud.
    private static readonly Sound s_pocket = new([Synth.Tone(260, 0.25f, glideTo: 110).Level(0.7f), Synth.Knock(180, 0.16f).At(0.04f)], level: 0.8f);

    // A foul: two low, falling notes.
    private static readonly Sound s_foul = new([Synth.Mallet(Note.E4, 0.25f), Synth.Mallet(Note.C4, 0.4f).At(0.16f)], level: 0.7f);

    // The red covered: a bright rising chord.
    private static readonly Sound s_covered = new([Synth.Chord(Synth.Bell, [Note.C5, Note.E5, Note.G5, Note.C6], 0.6f, step: 0.07f)], level: 0.6f);

    private CarromScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(VsComputer));
        var play = Add(new Node { Name = "Gameplay" });

        var boardNode = play.Add(new Node { Name = "Board", Y = BoardY, Scale = new Vector2(BoardScale) });
        boardNode.Add(new PhysicsSpace { UnitsPerMetre = BoardManager.UnitsPerMetre, StopSpeed = BoardManager.StopSpeed, Substeps = BoardManager.Substeps });
        boardNode.Add(new Image(Art["board"], BoardManager.BoardSize));
        var walls = boardNode.Add(new Node { Name = "Frame" }).Add(new RigidBody { Kind = BodyKind.Static });
        float h = BoardManager.BoardSize / 2 - 50;
        Vector2[] corners = [new(-h, -h), new(h, -h), new(h, h), new(-h, h)];
        // The remainder closes the loop: the last edge, i = 3, joins the left top corner to the
        // left bottom one.
        for (int i = 0; i < 4; i++)
            walls.AddEdge(corners[i], corners[(i + 1) % 4], tag: BoardManager.SidesTag).Restitution = BoardManager.FrameBounce;

        // In the order of the pocket kinds: left top, left bottom, right top, right bottom.
        var pockets = new[] { new Vector2(-1, 1), new Vector2(-1, -1), new Vector2(1, 1), new Vector2(1, -1) }.Select((corner, i) =>
        {
            var pocket = boardNode.Add(new Node { Name = $"Pocket {i}", Position = corner * PocketXY });
            var body = pocket.Add(new RigidBody { Kind = BodyKind.Static });
            // Two sensors share each pocket because pieces and striker drop at different depths;
            // the tags tell them apart.
            body.AddCircle(PawnPocketRadius, tag: BoardManager.PawnPotTag).IsSensor = true;
            body.AddCircle(StrikerPocketRadius, tag: BoardManager.StrikerPotTag).IsSensor = true;
            return (Node)pocket;
        }).ToList();

        // IsCollidingAt compares a piece's Position with the striker's without conversion although
        // their parents differ, so the pack and the striker holder must keep the same origin and
        // scale.
        var mid = boardNode.Add(new Node { Name = "Pack" });
        var potted = boardNode.Add(new Node { Name = "Potted" });
        var strikerParent = boardNode.Add(new Node { Name = "Striker holder" });
        var space = boardNode.GetComponent<PhysicsSpace>()!;
        // A pocketed piece keeps its physics for about 1.1 seconds while it shakes and shrinks, so
        // its layer must stop meeting the others or it would deflect moving pieces.
        space.IgnoreLayers(BoardManager.PottedLayer, BoardManager.PawnLayer);
        space.IgnoreLayers(BoardManager.PottedLayer, BoardManager.PottedLayer);
        space.IgnoreLayers(BoardManager.PottedLayer, "default");

        var striker = strikerParent.Add(new StrikerManager(Art["striker"], Art["ring"], Art["glow"], Art["bar"], Art["hint"])
        {
            Name = "Striker",
            Y = -Baseline,
            mArrowColors = [Palette.Teal.Light, Palette.Gold.Main, Palette.Coral.Main],
            mPuckHitAudioClip = new AudioClip(s_puckHit),
            mWoodHitAudioClip = new AudioClip(s_woodHit),
        });
        // With the delays below, the computer pauses 0.64 to 0.8 seconds, then wanders for 0.4 to
        // 1.2.
        var board = boardNode.Add(new BoardManager
        {
            mStrikerManager = striker,
            mPawnPrefab = () => new Pawn { mWhitePawnImage = Art["white"], mBlackPawnImage = Art["black"], mRedPawnImage = Art["red"] },
            mAllPotTransforms = pockets,
            mPottedPawnHolderTrans = potted,
            mMidPosTrans = mid,
            mStrikerParentTrans = strikerParent,
            mFakeDelayData = new FakeDelayData(0.4f, 0.8f, 1.2f, 1.0f),
        });

        // Striker and board refer to each other; the board requires the striker at creation, so
        // this direction is set afterwards.
        striker.Board = board;
        // Seat 0's slider lands at -151 - 587 = -738 and seat 1's at 436.
        var sliders = new[] { Palette.Gold, Palette.Sky }.Select((swatch, seat) => play.Add(new Slider(
            Theme.Well, swatch.Slab(Box.Round, 0, 0), 26, new Image(Art["striker"], 96))
        {
            Name = "Striker slider",
            Y = BoardY + (seat == 0 ? -SliderReach : SliderReach),
            Size = new Vector2(2 * 185 * BoardScale, 100),
        })).ToList();
        var notes = play.Add(new NotificationManager(Art["heart"]) { Y = BoardY });

        Ui = Add(new UIManager
        {
            mBoardManager = board,
            mModeSelectionManager = Add(new ModeSelectionManager { mOtherPlayerProfile = seats.Profiles[1] }),
            mSeats = seats,
            mBarSliders = sliders,
            mNotificationManagerPanel = notes,
            mGamePlayHolderGo = play,
            mPocketAudioClip = new AudioClip(s_pocket),
            mFoulAudioClip = new AudioClip(s_foul),
            mRedCoveredAudioClip = new AudioClip(s_covered),
        });
        Board = board;
        Striker = striker;
    }

    public UIManager Ui { get; }

    public BoardManager Board { get; }

    /// <summary>
    /// Hangs under the striker holder except after PotStriker, which moves it to the potted holder
    /// until ResetStriker brings it back.
    /// </summary>
    public StrikerManager Striker { get; }
}
