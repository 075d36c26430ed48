namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>Do Teen Panch: the human against two computers with thirty cards, six rounds of ten tricks, targets of five, three
/// and two, and cards traded for last round's tricks.</summary>
public sealed class DoTeenPanchScene : GameScene
{
    public const string SceneName = "DoTeenPanchScene";

    private static readonly ArtFolder s_art = ArtFolder.Of<DoTeenPanchScene>("DoTeenPanch/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Do Teen Panch",
        mSceneName = SceneName,
        CreateScene = () => new DoTeenPanchScene(),
        mGamePicture = s_art["tile"],
        mTileColor = Palette.Teal,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    // Where each seat's label of tricks over target hangs from its avatar.
    private static readonly Vector2[] s_labels = [new(0, 120), new(0, 124), new(0, 124)];

    public DoTeenPanchScene() : base(Descriptor)
    {
        var kit = TrickTable.NewKit();
        TeenPanchSeatView[] seats = [.. Layout().Select((layout, seat) => new TeenPanchSeatView(seat, layout, s_labels[seat]))];
        var shade = new Shade { Active = false };
        var hand = seats[Player.Seat].Hand.Add(new HumanHandView { CardScale = 1.6f, Step = 100 });
        var scoreCard = new ScoreCardManager { mGamePlayerProfiles = [.. seats.Select(seat => seat.Profile)] };
        var table = new DoTeenPanchTable
        {
            Kit = kit,
            Seats = seats,
            HumanHand = hand,
            TrickLayer = new Node(),
            TrumpPanel = new TrumpPanel(),
            TradePanel = new TradePanel(),
            ScoreCard = scoreCard,
            RoundText = new Text("", Theme.Heading with { Size = 48 }) { Position = new Vector2(0, 466), Width = 320 },
            TrumpBadge = new TrumpBadge { Position = new Vector2(500, 444) },
        };
        ScoreCardButton = new Button(s_art["scoresheet"], Theme.Icon) { Name = "Score Sheet", Position = new Vector2(716, 456) };
        ScoreCardButton.Clicked = scoreCard.ShowScoreCard;

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add(new Text("Do Teen Panch", Theme.Heading with { Size = 64 }) { Position = new Vector2(-560, 462), Width = 480 });
        Add(new Image(Theme.Well, 340, 92) { Position = table.RoundText.Position });
        // The seats lie over the deck, the trick and the cards flying to a winner, so that no card hides an avatar, name or count.
        Add([table.RoundText, table.TrumpBadge, ScoreCardButton, .. seats.Skip(1).Select(seat => seat.Hand), kit, .. seats.Select(seat => seat.Slot)]);
        Add([table.TrickLayer, .. seats, new CardGameClientTurnIndicationManager { Y = -236 }]);
        Add([shade, table.TradePanel, seats[Player.Seat].Hand, table.TrumpPanel, scoreCard]);
        Add(new PanelAnimations { allPanelTransforms = [table.TrumpPanel, table.TradePanel, scoreCard], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Game = Add(new GameManager(table));
    }

    public GameManager Game { get; }

    public Button ScoreCardButton { get; }

    // Play runs from a seat to the one above it: the human, then the right, then the left.
    private static SeatLayout[] Layout()
    {
        var around = SeatLayout.Around(3, new Vector2(1920, 1080));
        var human = around[0] with { Avatar = new Vector2(-800, -380), Hand = new Vector2(0, -392) };
        return [human, around[1], around[2]];
    }
}
