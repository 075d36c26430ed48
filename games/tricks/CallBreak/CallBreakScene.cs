namespace SubGames.CardGames.CallBreak;

/// <summary>Call Break, and Call Bridge from its own entry in the lobby: the human against three computers, spades always
/// trump, thirteen tricks a round.</summary>
public sealed class CallBreakScene : GameScene
{
    public const string SceneName = "CallBreakScene";

    private static readonly ArtFolder s_art = ArtFolder.Of<CallBreakScene>("CallBreak/Art");

    public static readonly MiniGameObject CallBreakDescriptor = Describe("Call Break", "call-break");

    public static readonly MiniGameObject CallBridgeDescriptor = Describe("Call Bridge", "call-bridge");

    // Play runs from a seat to the one below it, so seat 3 sits on the human's right and the turn goes round anticlockwise.
    private static readonly (Vector2 Avatar, Vector2 Hand, Vector2 Slot, Vector2 Trick)[] s_seats =
    [
        (new(-760, -380), new(0, -392), new(0, -118), new(0, 120)),
        (new(-820, 60), new(-820, 60), new(-214, 6), new(0, -180)),
        (new(0, 410), new(0, 410), new(0, 128), new(-180, 0)),
        (new(820, 60), new(820, 60), new(214, 6), new(0, -180)),
    ];

    public CallBreakScene() : base(CallBreakDescriptor)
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
        SeatView[] seats = [.. s_seats.Select((place, seat) => new SeatView(seat, place.Avatar, place.Hand, place.Slot, place.Trick))];
        var shade = new Shade { Active = false };
        var scoreboard = new ScoreboardManager { mGameManager = null!, mPlayerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var table = new CallBreakTable
        {
            Kit = kit,
            Seats = seats,
            TrickLayer = new Node(),
            BidPanel = new PlayerBidManager(),
            Scoreboard = scoreboard,
        };
        var title = new Text("", Theme.Heading with { Size = 64 }) { Position = new Vector2(-560, 462), Width = 420 };
        ScoreboardButton = new Button(s_art["scoreboard"], Theme.Icon) { Name = "Scoreboard", Position = new Vector2(716, 456) };

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add([title, ScoreboardButton, .. seats.Skip(1).Select(seat => seat.Hand), .. seats, kit, .. seats.Select(seat => seat.Slot)]);
        Add([table.TrickLayer, new CardGameClientTurnIndicationManager { Y = -218 }]);
        Add([shade, table.HumanHand, table.BidPanel, scoreboard]);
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

    private static MiniGameObject Describe(string name, string tile) => new()
    {
        mGameName = name,
        mSceneName = SceneName,
        CreateScene = () => new CallBreakScene(),
        mGameLogoSprite = s_art[tile],
        mTileColor = Palette.Felt,
        mIsCardGame = true,
        mIsPortrait = false,
    };
}
