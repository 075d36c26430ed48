namespace SubGames.CardGames.Spades;

/// <summary>Spades: the human and a computer partner against two computers, bidding tricks each round, until a team has 500.</summary>
public sealed class SpadesScene : GameScene
{
    private static readonly ArtFolder s_art = ArtFolder.Of<SpadesScene>("Spades/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Spades",
        mSceneName = "SpadesScene",
        CreateScene = () => new SpadesScene(),
        mGameLogoSprite = s_art["tile"],
        mTileColor = Palette.Indigo,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    // Play runs from a seat to the one above it: the human, the right, the partner at the top, the left.
    private static readonly (Vector2 Avatar, Vector2 Hand, float Facing, Vector2 Slot, Vector2 Label)[] s_seats =
    [
        (new(-850, -236), new(0, -400), 0, new(0, -114), new(168, 0)),
        (new(846, 60), new(652, 20), 90, new(206, 8), new(0, -180)),
        (new(0, 424), new(0, 282), 180, new(0, 114), new(-190, 0)),
        (new(-846, 60), new(-652, 20), -90, new(-206, 8), new(0, -180)),
    ];

    public SpadesScene() : base(Descriptor)
    {
        var kit = new CardKit
        {
            Builder = { uiCardPr = () => new CardVisual(80), cardScale = new Vector2(2) },
            Animation =
            {
                shuffleCardsScale = new Vector2(2), shuffleHandCardsScale = new Vector2(2), cardXGap = 0.3f, cardYGap = 0.6f,
                leftRightPosYGap = 110, shuffleCardsToHandDuration = 0.4f, shuffleNextCardMoveDelay = 0.045f,
            },
        };
        SeatView[] seats = [.. s_seats.Select((place, seat) => new SeatView(seat, place.Avatar, place.Hand, place.Facing, place.Slot, place.Label))];
        var shade = new Shade { Active = false };
        var trickLayer = new Node();
        var scoreboard = new ScoreboardManager { playerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var bidPanel = new BidPanel();
        var ui = new UIManager { Kit = kit, Seats = seats, bidPanel = bidPanel, TrickLayer = trickLayer };
        Game = new GameManager(new SpadesTable { Kit = kit, Seats = seats, UI = ui, Scoreboard = scoreboard });
        (scoreboard.gameManager, bidPanel.clientScript, ui.Round) = (Game, Game.clientScript, Game.Round);
        Settings = new SettingsManager();

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add(new Text("Spades", Theme.Heading with { Size = 64 }) { Position = new Vector2(-600, 462), Width = 380 });
        Add([.. seats.Skip(1).Select(seat => seat.Hand), .. seats, kit, trickLayer]);
        Add(new CardGameClientTurnIndicationManager { Y = -220 });
        Add([shade, seats[Player.Seat].Hand, bidPanel, scoreboard, Settings]);
        Add(new PanelAnimations { allPanelTransforms = [bidPanel, scoreboard, Settings], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add(new RandomBotProfileGenerator());
        Add(Game);
    }

    public GameManager Game { get; }

    public SettingsManager Settings { get; }
}
