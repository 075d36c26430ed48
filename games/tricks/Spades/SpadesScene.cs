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
        mGamePicture = s_art["tile"],
        mTileColor = Palette.Violet,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    public SpadesScene() : base(Descriptor)
    {
        var kit = TrickTable.NewKit();
        TrickSeatView[] seats = [.. Layout().Select((layout, seat) =>
            new TrickSeatView(seat, layout, team: SpadesRules.IsClientTeam(seat) ? Palette.Sky : Palette.Coral))];
        var hand = seats[Player.Seat].Hand.Add(TrickTable.NewHumanFan());
        var shade = new Shade { Active = false };
        var trickLayer = new Node();
        var scoreboard = new ScoreboardManager { playerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var bidPanel = new BidPanel();
        var ui = new UIManager { Kit = kit, Seats = seats, bidPanel = bidPanel, TrickLayer = trickLayer };
        Game = new GameManager(new SpadesTable { Kit = kit, Seats = seats, UI = ui, HumanHand = hand, Scoreboard = scoreboard });
        (scoreboard.gameManager, bidPanel.clientScript, ui.Round) = (Game, Game.clientScript, Game.Round);
        Settings = new SettingsManager();

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add(new Text("Spades", Theme.Heading with { Size = 64 }) { Position = new Vector2(-600, 462), Width = 380 });
        // The seats lie over the deck, the trick and the cards flying to a winner, so that no card hides an avatar, name or count.
        Add([.. seats.Skip(1).Select(seat => seat.Hand), kit, .. seats.Select(seat => seat.Slot), trickLayer, .. seats]);
        Add(new CardGameClientTurnIndicationManager { Y = -196 });
        Add([shade, seats[Player.Seat].Hand, bidPanel, scoreboard, Settings]);
        Add(new PanelAnimations { allPanelTransforms = [bidPanel, scoreboard, Settings], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add(new RandomBotProfileGenerator());
        Add(Game);
    }

    public GameManager Game { get; }

    // Play runs from a seat to the one above it: the human, the right, the partner at the top, the left.
    private static SeatLayout[] Layout()
    {
        var around = SeatLayout.Around(4, new Vector2(1920, 1080));
        // The human's avatar sits high enough that its name keeps above the corner of the fan's first card.
        var human = around[0] with { Avatar = new Vector2(-850, -190), Hand = new Vector2(0, -362) };
        var partner = around[2] with { Avatar = new Vector2(0, 424), Hand = new Vector2(0, 282), Slot = new Vector2(0, 114) };
        var right = around[1] with { Avatar = new Vector2(846, 60), Hand = new Vector2(604, 10) };
        var left = around[3] with { Avatar = new Vector2(-846, 60), Hand = new Vector2(-604, 10) };
        return [human, right, partner, left];
    }

    public SettingsManager Settings { get; }
}
