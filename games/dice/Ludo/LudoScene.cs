/*
 * Builds the Ludo table and wires its objects together, leaving the play itself to GameManager and
 * BoardManager. Descriptor is the way in, since the constructor is private and CreateScene calls
 * it. The constructor works in order of need: seats and board, then the marks laid on the board,
 * then the GameManager that receives them all, and last the UIManager, which receives the game.
 * Seats are listed by position but the marks by colour, and GameManager indexes them accordingly.
 */
namespace SubGames.BoardGames.Ludo;

/// <summary>Ludo: two to four seats race their four pawns out of the yard, round the board and up their home column.</summary>
public sealed class LudoScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<LudoScene>("Ludo/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Ludo",
        mSceneName = "LudoScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Coral,
        CreateScene = () => new LudoScene(),
    };

    private const float SeatRowY = 690;

    // Where each colour's yard lies in the art before it is turned: red bottom left, then green, yellow and blue clockwise.
    private static readonly int[] s_artYardOf = [0, 2, 1, 3];

    private static readonly Sound s_pawnOut = new(
        [Synth.Tone(330, 0.12f, glideTo: 660, attack: 0.01f).Level(0.5f), Synth.Knock(700, 0.08f).At(0.1f)], level: 0.7f);

    private static readonly Sound s_pawnMove = new([Synth.Knock(620, 0.07f), Synth.Knock(1200, 0.03f).Level(0.3f)], level: 0.55f);

    private static readonly Sound s_pawnKill = new(
        [Synth.Tone(520, 0.35f, glideTo: 140, buzz: 0.2f).Level(0.6f), Synth.Knock(240, 0.12f).At(0.05f)], level: 0.75f);


    private LudoScene() : base(Descriptor)
    {
        AddTitle();
        var holder = Add(new Node { FillsParent = true, Name = "Game" });
        var seats = Enumerable.Range(0, 4)
            .Select(position => holder.Add(new CornerSeat(position, position == 0 ? ProfileType.Client : ProfileType.Bot, SeatRowY)))
            .ToList();
        var board = holder.Add(new BoardManager
        {
            mPawnOutAudioClip = new AudioClip(s_pawnOut),
            mPawnMoveAudioClip = new AudioClip(s_pawnMove),
            mPawnKillAudioClip = new AudioClip(s_pawnKill),
            mPawnDestinationReachedAudioClip = new AudioClip(RaceSounds.PawnHome),
        });
        // GameManager looks these up by the colour's number, as it does the anchors and labels
        // below, so PawnLooks.All has to run in that same order.
        var indicators = PawnLooks.All.Select(color => board.mBoardTrans.Add(new Image(
            new Box(Palette.Gold.Light.WithAlpha(0.2f), 26) { Rim = Palette.Gold.Light, RimWidth = 9 }, 6 * BoardManager.CellSize + 14)
        {
            // A child of the art, so the glow turns with it and stays on its colour's yard. The
            // table translates colour number to yard: colour 1 lies in yard 2, the top right one.
            Position = BoardManager.YardCentre(s_artYardOf[(int)color]),
            Opacity = 0,
        })).ToList<Node>();
        // Empty nodes that turn with the art and only mark where a place label belongs.
        var anchors = PawnLooks.All.Select(color => board.mBoardTrans.Add(new Node
        {
            Position = BoardManager.YardCentre(s_artYardOf[(int)color]) + new Vector2(0, -0.15f * BoardManager.CellSize),
        })).ToList();
        // Children of the board rather than of the turning art, so the text stays upright.
        // GameManager moves each one to its anchor's world position when a place is given.
        var labels = PawnLooks.All.Select(color => board.Add(new Pill("", 250, 70, Theme.Primary.Label with { Size = 40 })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 6, 10),
            Active = false,
        })).ToList();
        var turnArrow = holder.Add(new ClientTurnIndicationManager { Y = -SeatRowY });
        // The seat counts' overlays fade over 0.35 s, the colours' over 0.3 s.
        var options = new RaceOptions(seatCountFade: 0.35f, colourFade: 0.3f);

        var game = new GameManager
        {
            mBoardManager = board,
            mSeats = seats,
            mColorTypeIIndicatorCg = indicators,
            mPlayerIPlacementTrans = labels,
            mColorIPlacementPositionTrans = anchors,
            mPlayerTurnArrow = turnArrow,
            mConfettiHolder = holder,
        };
        Game = Add(game);
        // Board and game refer to each other, so this link can be made only once both exist. The
        // board needs it before the first pawn moves.
        board.mGameManager = game;
        UI = Add(new UIManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager(options)),
            mPlayerAmountChoice = options.PlayerAmountChoice,
            mPawnChoice = options.ColourChoice,
            mGameManager = game,
            mGameHolderGo = holder,
        });
    }

    public GameManager Game { get; }

    public UIManager UI { get; }
}
