using SubGames.BoardGames.Chess.Scripts;
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Chess;

/// <summary>Chess against the engine at three levels, or for two players on clocks; the bottom player's colour is drawn.</summary>
public sealed class ChessScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<ChessScene>("Chess/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Chess",
        mSceneName = "ChessScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Indigo,
        mTimerSecondCount = 600,
        CreateScene = () => new ChessScene(),
    };

    private static readonly SeatLook s_white = new("White", Art["wk"], Palette.Grey);
    private static readonly SeatLook s_black = new("Black", Art["bk"], Palette.Indigo);

    // A wooden tap, and a harder knock with a rattle for a capture.
    private static readonly Sound s_move = new([Synth.Knock(300, 0.07f), Synth.Knock(620, 0.04f).Level(0.4f)], level: 0.6f);
    private static readonly Sound s_capture = new(
        [Synth.Knock(220, 0.09f), Synth.Knock(480, 0.05f).At(0.05f).Level(0.6f), Synth.Knock(700, 0.04f).At(0.1f).Level(0.3f)],
        level: 0.9f);

    private const float BoardY = -160;

    private const float TrayPitch = 60;

    private const float ToastY = BoardY - 4 * BoardScript.SquareSize - BoardScript.FrameMargin - 150;

    private ChessScene() : base(Descriptor)
    {
        AddTitle();
        var seats = Add(new SeatHeader(s_white, s_black));
        var clocks = new[] { ClockOn(seats, 0), ClockOn(seats, 1) };
        var top = Add(Tray(BoardY + 4 * BoardScript.SquareSize + BoardScript.FrameMargin + 44));
        var bottom = Add(Tray(BoardY - 4 * BoardScript.SquareSize - BoardScript.FrameMargin - 44));
        var levels = LevelRow.NewRow();
        var modes = Add(new ModeSelectionManager(levels) { mOtherPlayerProfile = seats.Profiles[1] });

        // Below the board and its lower tray, so that the end's words cover no piece.
        var toast = Add(new ToastPanelManager { Y = ToastY });
        var elo = Add(new EloManager());
        Game = Add(new GameManger
        {
            mModeSelectionManager = modes,
            mSeats = seats,
            mEloManager = elo,
            mTimerManager = Add(new TimerManager { mPlayerITimeText = clocks, mPlayerProfiles = seats.Profiles }),
            mGameEnd = Add(new GameEnd { mSeats = seats, mToastPanelManager = toast, mToastDelay = 2 }),
        });
        Add(new LevelRow { mModeSelectionManager = modes, mRow = levels, Chosen = elo.OnEloISelect });
        Levels = levels;
        var dialog = new PromotionDialog(BoardY);
        var banner = new CheckBanner();
        Board = new BoardScript
        {
            Y = BoardY,
            mGameManger = Game,
            m_CutHolderTop = top,
            m_CutHolderBottom = bottom,
            m_PromoteDialog = dialog,
            mCheckTextHolderTrans = banner,
            mPawnMoveAudioClip = new AudioClip(s_move),
            mPawnKillAudioClip = new AudioClip(s_capture),
        };
        Add(Board).SiblingIndex = modes.SiblingIndex;
        // Where the end's toast comes, beneath it, clear of every square and of both trays: a check or mate leaves the last
        // move and the pieces taken in sight, and at mate the toast takes the banner's place.
        Add(banner).Y = ToastY;
        banner.SiblingIndex = modes.SiblingIndex;
        Add(dialog).SiblingIndex = modes.SiblingIndex;
        Game.Board = Board;
    }

    public GameManger Game { get; }

    /// <summary>Easy, Medium and Hard, on the mode panel.</summary>
    public ChoiceRow Levels { get; }

    public BoardScript Board { get; }

    public static Sprite PieceArt(char piece) => Art[(Pieces.IsWhite(piece) ? "w" : "b") + char.ToLowerInvariant(piece)];

    public static SeatLook LookOf(bool isWhite) => isWhite ? s_white : s_black;

    private static Image Tray(float y)
    {
        var tray = new Image(new Box(Palette.Shade.WithAlpha(0.3f), Box.Round), BoardScript.TraySlots * TrayPitch + 24, 72) { Y = y };
        for (int i = 0; i < BoardScript.TraySlots; i++)
            tray.Add(new Node { X = (i - (BoardScript.TraySlots - 1) / 2f) * TrayPitch }).Add(TraySlots.Mark(Vector2.Zero, 14));
        return tray;
    }

    private static Text ClockOn(SeatHeader seats, int seat)
    {
        // Beside the seat's piece, where a score would stand.
        var clock = new Text("10:00", Theme.Number with { Size = 46 }) { X = 40, Active = false };
        return seats.Profiles[seat].mScoreHolderGo.Add(clock);
    }
}
