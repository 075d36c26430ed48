namespace SubGames.CardGames.Hearts;

/// <summary>Hearts: the human against three computers, passing three cards and dodging hearts and the queen of spades, until a
/// total reaches 100; the lowest total wins.</summary>
public sealed class HeartsScene : GameScene
{
    private static readonly ArtFolder s_art = ArtFolder.Of<HeartsScene>("Hearts/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Hearts",
        mSceneName = "HeartsScene",
        CreateScene = () => new HeartsScene(),
        mGamePicture = s_art["tile"],
        mTileColor = Palette.Coral,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    // Where each seat's point counters hang from its avatar.
    private static readonly Vector2[] s_counters = [new(196, 56), new(0, -172), new(-236, 20), new(0, -172)];

    public HeartsScene() : base(Descriptor)
    {
        var kit = TrickTable.NewKit();
        // The human's fan lies beside and below its counters, so its hearts step up for the queen's counter, into the room the
        // side fans leave above it.
        HeartsSeatView[] seats = [.. Layout().Select((layout, seat) => new HeartsSeatView(seat, layout, s_counters[seat])
        {
            heartHolderPosOnSpadeShow = seat == Player.Seat ? new Vector2(0, 76) : new Vector2(0, -95),
        })];
        seats[Player.Seat].Profile.mPlayerNameHolderGo.Width = 150;
        var hand = seats[Player.Seat].Hand.Add(TrickTable.NewHumanFan());
        var shade = new Shade { Active = false };
        var trickLayer = new Node();
        var iconLayer = new Node();
        var scoreboard = new ScoreboardManager { mPlayerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var passPanel = new PassPanel();
        var ui = new UIManager(iconLayer) { Kit = kit, Seats = seats, passPanel = passPanel, TrickLayer = trickLayer };
        Game = new GameManager(new HeartsTable { Kit = kit, Seats = seats, UI = ui, HumanHand = hand, Scoreboard = scoreboard });
        (scoreboard.mGameManager, ui.Round) = (Game, Game.Round);
        passPanel.passCardsButton.Clicked = OnPassButtonClick;

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add(new Text("Hearts", Theme.Heading with { Size = 64 }) { Position = new Vector2(-600, 462), Width = 380 });
        // The seats lie over the deck, the trick and the cards flying to a winner, so that no card hides an avatar, name or count.
        Add([.. seats.Skip(1).Select(seat => seat.Hand), kit, trickLayer, .. seats]);
        Add(new CardGameClientTurnIndicationManager { Y = -196 });
        Add([passPanel, seats[Player.Seat].Hand, iconLayer, shade, scoreboard]);
        Add(new PanelAnimations { allPanelTransforms = [passPanel, scoreboard], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add(Game);
    }

    public GameManager Game { get; }

    public PassPanel PassPanel => Game.Table.UI.passPanel;

    // Play runs from a seat to the one above it: the human, the right, the top, the left.
    private static SeatLayout[] Layout()
    {
        var around = SeatLayout.Around(4, new Vector2(1920, 1080));
        // The left seat's counters fill the edge above the human's avatar, so its short name keeps clear of the fan's first card
        // by its width instead.
        var human = around[0] with { Avatar = new Vector2(-856, -320), Hand = new Vector2(0, -362) };
        var top = around[2] with { Avatar = new Vector2(0, 424), Hand = new Vector2(0, 282), Slot = new Vector2(0, 114) };
        var right = around[1] with { Avatar = new Vector2(846, 60), Hand = new Vector2(604, 92) };
        var left = around[3] with { Avatar = new Vector2(-846, 60), Hand = new Vector2(-604, 92) };
        return [human, right, top, left];
    }

    private void OnPassButtonClick()
    {
        if (!PassPanel.IsOpen)
            return;

        AudioManager.instance?.PlayButtonClickSound();
        if (!Game.isPassingCards)
        {
            PassPanel.Close();
            Game.OnTradeContinue();
        }
        else if (Game.clientScript.OnTradingCardsSelectComplete())
        {
            PassPanel.Close();
        }
    }
}
