namespace SubGames.CardGames.CallBreak;

/// <summary>Call Break, and Call Bridge from its own entry in the lobby: the human against three computers, spades always
/// trump, thirteen tricks a round.</summary>
public sealed class CallBreakScene : GameScene
{
    public const string SceneName = "CallBreakScene";

    private static readonly ArtFolder s_art = ArtFolder.Of<CallBreakScene>("CallBreak/Art");

    public static readonly MiniGameObject CallBreakDescriptor = Describe("Call Break", "call-break", Palette.Coral);

    public static readonly MiniGameObject CallBridgeDescriptor = Describe("Call Bridge", "call-bridge", Palette.Sky);

    public CallBreakScene() : base(CallBreakDescriptor)
    {
        var kit = TrickTable.NewKit();
        TrickSeatView[] seats = [.. Layout().Select((layout, seat) => new TrickSeatView(seat, layout))];
        var shade = new Shade { Active = false };
        var scoreboard = new ScoreboardManager { mGameManager = null!, mPlayerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var table = new CallBreakTable
        {
            Kit = kit,
            Seats = seats,
            HumanHand = seats[Player.Seat].Hand.Add(new HumanHandView
            {
                CardScale = 2,
                ArcRadius = 2500,
                ArcAnglePerCard = 1.5f,
                ArcMaxHalfAngle = 9,
                ArcTilt = 9,
                ArcPair = new CardPose(new Vector2(-50, 0), 8),
            }),
            TrickLayer = new Node(),
            BidPanel = new PlayerBidManager(),
            Scoreboard = scoreboard,
        };
        var title = new Text("", Theme.Heading with { Size = 64 }) { Position = new Vector2(-560, 462), Width = 420 };
        ScoreboardButton = new Button(s_art["scoreboard"], Theme.Icon) { Name = "Scoreboard", Position = new Vector2(716, 456) };

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        // The seats lie over the deck, the trick and the cards flying to a winner, so that no card hides an avatar, name or count.
        Add([title, ScoreboardButton, .. seats.Skip(1).Select(seat => seat.Hand), kit, .. seats.Select(seat => seat.Slot), table.TrickLayer]);
        Add([.. seats, new CardGameClientTurnIndicationManager { Y = -196 }]);
        Add([shade, seats[Player.Seat].Hand, table.BidPanel, scoreboard]);
        Add(new PanelAnimations { allPanelTransforms = [table.BidPanel, scoreboard], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });

        Game = Add(new GameManager(table) { mCallBreakMiniGameObject = CallBreakDescriptor, mBoardGameNameText = title });
        scoreboard.mGameManager = Game;
        table.BidPanel.player = Game.clientScript;
        ScoreboardButton.Clicked = scoreboard.OnScoreboardButtonClick;
        shade.On.Click = _ => scoreboard.OnBackgroundClick();
    }

    public GameManager Game { get; }

    public Button ScoreboardButton { get; }

    // Play runs from a seat to the one below it, so seat 1 sits on the human's left and the turn goes round anticlockwise.
    private static SeatLayout[] Layout()
    {
        var around = SeatLayout.Around(4, new Vector2(1920, 1080));
        var human = around[0] with { Avatar = new Vector2(-780, -380), Hand = new Vector2(0, -378) };
        return [human, around[3], around[2], around[1]];
    }

    private static MiniGameObject Describe(string name, string tile, Swatch color) => new()
    {
        mGameName = name,
        mSceneName = SceneName,
        CreateScene = () => new CallBreakScene(),
        mGamePicture = s_art[tile],
        mTileColor = color,
        mIsCardGame = true,
        mIsPortrait = false,
    };
}
