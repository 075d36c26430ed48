/*
 * Lays out the checkers table and wires its parts together. The constructor adds the board, trays,
 * highlight ring and panels, then builds the GameManager with the UiManager, AI and InputHandler,
 * which all share one GridManager. The grid is empty at this point; UiManager fills it with
 * squares and pawns when it is created. Play begins later, when the mode panel calls into the
 * GameManager.
 */
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Checkers;

/// <summary>Checkers: capture by jumping, capture again if you can, and crown a man on the far row.</summary>
public sealed class CheckersScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<CheckersScene>("Checkers/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Checkers",
        mSceneName = "CheckersScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Teal,
        CreateScene = () => new CheckersScene(),
    };

    /// <summary>In seat order: the client's pawns at the bottom, the opponent's at the top.</summary>
    public static readonly IReadOnlyList<SeatLook> Looks = [SeatLook.Red(Art["man-red"]), new("White", Art["man-white"], Palette.Grey)];

    private const float BoardY = -210;
    private const float BoardSize = 960;
    private const float TrayY = BoardSize / 2 + 92;
    /// <summary>
    /// Comes to 564. Captured pawns are 60 wide and 40 apart, so the twelfth is centred 470 from
    /// the tray's point and ends at 500.
    /// </summary>
    private const float TrayLength = 12 * 40 + 60 + 24;

    // A pawn slides on the wood and settles.
    private static readonly Sound s_move = new(
        [Synth.Noise(900, 0.22f, sweepTo: 500, attack: 0.05f).Level(0.18f), Synth.Knock(420, 0.07f).At(0.24f).Level(0.7f)], level: 0.6f);

    // It lands, and the taken pawn is knocked aside.
    private static readonly Sound s_capture = new(
        [Synth.Knock(620, 0.06f).Level(0.7f), Synth.Knock(300, 0.09f).At(0.12f), Synth.Knock(520, 0.05f).At(0.26f).Level(0.5f)], level: 0.7f);

    private CheckersScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(Looks));
        var table = Add(new Node { Y = BoardY });
        table.Add(new Image(Palette.Wood.Slab(36, edge: 18, shadow: 30), BoardSize + 56, BoardSize + 62) { Y = -6 });
        table.Add(new Image(Art["board"], BoardSize));
        var grid = table.Add(new GridManager());
        // The ring and the grid both sit at the table's origin, because InputHandler copies a
        // square's Position to the ring unchanged.
        var ring = table.Add(new Image(Art["ring"], 120) { Active = false });
        // The trays fill outward from the board's corners: the client's lost pawns at the top, the opponent's at the bottom.
        float trayX = BoardSize / 2 - 12;
        // With trayX at 468 the well is centred on 198 and runs from -84 to 480, so its outer end
        // is level with the board's edge.
        table.Add(new Image(Theme.Well, TrayLength, 84) { Position = new Vector2(trayX - TrayLength / 2 + 12, TrayY) });
        table.Add(new Image(Theme.Well, TrayLength, 84) { Position = new Vector2(-trayX + TrayLength / 2 - 12, -TrayY) });
        for (int n = 0; n < 12; n++)
        {
            // These are the same centres that UiManager.OnPawnCut works out from its pawn size and
            // gap, so the marks and the captured pawns must be changed together.
            float x = 30 + n * 40;
            table.Add(TraySlots.Mark(new Vector2(trayX - x, TrayY)));
            table.Add(TraySlots.Mark(new Vector2(-trayX + x, -TrayY)));
        }
        var clientTray = table.Add(new Node { Position = new Vector2(trayX, TrayY) });
        var opponentTray = table.Add(new Node { Position = new Vector2(-trayX, -TrayY) });
        var toast = Add(new ToastPanelManager { Y = BoardY });

        var levels = LevelRow.NewRow();
        var modes = Add(new ModeSelectionManager(levels) { mOtherPlayerProfile = seats.Profiles[1] });
        var end = Add(new GameEnd { mSeats = seats, mToastPanelManager = toast });
        // Both are assigned inside the GameManager initializer below, whose members run in the
        // written order. The AI is created while mUiManager is being set, so mAI has to stay after
        // it; placed earlier it would receive null, and its init accessor would throw.
        AI ai = null!;
        UiManager ui = null!;
        Game = Add(new GameManager
        {
            mSeats = seats,
            mModeSelectionManager = modes,
            mGridManager = grid,
            mUiManager = ui = Add(new UiManager
            {
                mGridManager = grid,
                mAI = ai = Add(new AI { mGridManager = grid }),
                mCutClientPawnsHolderTrans = clientTray,
                mCutOpponentPawnsHolderTrans = opponentTray,
                mPawnSprites = [Art["man-red"], Art["man-white"]],
                mPawnCrownSprites = [Art["king-red"], Art["king-white"]],
            }),
            mInputHandler = Add(new InputHandler { mGridManager = grid, mPawnHighlighterCg = ring }),
            mAI = ai,
            mGameEnd = end,
            mMoveAudioClip = new AudioClip(s_move),
            mCaptureAudioClip = new AudioClip(s_capture),
        });
        Add(new LevelRow { mModeSelectionManager = modes, mRow = levels, Chosen = ui.OnDifficultySelect });
    }

    public GameManager Game { get; }
}
