/*
 * Builds the whole table for four seats and hands its pieces to one GameManager, which runs the
 * race. The constructor makes the board, seats, pawns and end panel first, because the GameManager
 * takes them as its properties. OnStarted then wires the two choice rows to handlers that update
 * both the game and the tick, and gives Game.InitGame to the mode selection as its way to start.
 */
namespace SubGames.BoardGames.SnakeLudo;

/// <summary>Snake-and-ladder Ludo: each seat's one pawn enters on a 1 and races up a hundred cells of ladders and snakes.</summary>
public sealed class SnakeLudoScene : GameScene
{
    /// <summary>
    /// Has to stand above Descriptor: static fields are initialised in textual order, and
    /// Descriptor reads Art for its tile.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<SnakeLudoScene>("SnakeLudo/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Snake-and-ladder Ludo",
        mSceneName = "SnakeLudoScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Teal,
        CreateScene = () => new SnakeLudoScene(),
    };

    private const float SeatRowY = 690;

    private static readonly Sound s_pawnMove = new([Synth.Knock(680, 0.06f), Synth.Knock(1300, 0.03f).Level(0.25f)], level: 0.5f);


    private SnakeLudoScene() : base(Descriptor)
    {
        AddTitle();
        var holder = Add(new Node { FillsParent = true, Name = "Game" });
        var board = holder.Add(new BoardView { Y = 10 });
        var seats = Enumerable.Range(0, 4)
            .Select(position => holder.Add(new CornerSeat(position, position == 0 ? ProfileType.Client : ProfileType.Bot, SeatRowY)))
            .ToList();
        // Placements, profile pawns, pawns and starts are lists parallel to the seats, so entry i
        // in each belongs to seat i and their order must stay the same.
        var placements = seats.Select(seat => seat.Add(new SeatPlacement { X = seat.Profile.X })).ToList();
        var profilePawns = seats.Select(seat => seat.Profile.Add(new Image(PawnLooks.PawnOf(ColorType.RED), 46, 46 * PawnLooks.Aspect)
        {
            X = seat.SeatPosition is 0 or 1 ? 58 : -58,
            Y = -44,
        })).ToList();
        var pawns = Enumerable.Range(0, 4).Select(_ => board.mPawnLayer.Add(new SnakePawn(ColorType.RED))).ToList();
        // The pawns wait in a row below the board's left corner: with a board of 960 the x values
        // are -444, -378, -312 and -246, all at y -550.
        Vector2[] starts = [.. Enumerable.Range(0, 4).Select(i => new Vector2(-BoardView.BoardSize / 2 + 36 + i * 66, -BoardView.BoardSize / 2 - 70))];
        var end = Add(new EndPanel());
        // Here a choice shows at once: the tick moves and the fills change colour.
        var options = new RaceOptions(seatCountFade: 0, colourFade: 0);

        Game = Add(new GameManager
        {
            mBoard = board,
            mSeats = seats,
            mPawns = pawns,
            mPlayerIPawnInitPosTrans = starts,
            mPlacements = placements,
            mPlayerProfileIPawnImage = profilePawns,
            mGameOverManager = end,
            mBackgroundManager = Add(new BackgroundManager(Backdrop)),
            mPawnMoveAudioClip = new AudioClip(s_pawnMove),
            mPawnDestinationReachedAudioClip = new AudioClip(RaceSounds.PawnHome),
        });
        ModeSelection = Add(new ModeSelectionManager(options));
        PlayerAmountChoice = options.PlayerAmountChoice;
        ColourChoice = options.ColourChoice;
    }

    public GameManager Game { get; }

    public EndPanel EndPanel => Game.mGameOverManager;

    public ModeSelectionManager ModeSelection { get; }

    /// <summary>2, 3 and 4 seats.</summary>
    public ChoiceRow PlayerAmountChoice { get; }

    /// <summary>By colour.</summary>
    public ChoiceRow ColourChoice { get; }

    protected override void OnStarted()
    {
        // The row's entries count from 0 but the game starts at two seats, so index 0 means 2
        // players; OnPlayerCountClick takes the 2 off again for the tick.
        PlayerAmountChoice.Chosen = index => OnPlayerCountClick(index + 2);
        ColourChoice.Chosen = index => OnColorTypeClick((ColorType)index);
        ModeSelection.StartWith(Game.InitGame);
        // The defaults go through the same handlers as a click, so the game's settings and the
        // ticks shown agree from the start.
        OnPlayerCountClick(2);
        OnColorTypeClick(ColorType.RED);
    }

    private void OnPlayerCountClick(int playerAmount)
    {
        Game._playerAmount = playerAmount;
        PlayerAmountChoice.Tick(playerAmount - 2);
    }

    private void OnColorTypeClick(ColorType colorType)
    {
        Game.OnColorTypeClick(colorType);
        ColourChoice.Tick((int)colorType);
    }
}
