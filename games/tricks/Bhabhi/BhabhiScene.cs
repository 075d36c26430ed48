namespace SubGames.CardGames.Bhabhi;

/// <summary>Bhabhi: one round of shedding against three computers; follow suit or stop the hand with a tholla, and do not be
/// the last one holding cards.</summary>
public sealed class BhabhiScene : GameScene
{
    private static readonly ArtFolder s_art = ArtFolder.Of<BhabhiScene>("Bhabhi/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Bhabhi",
        mSceneName = "BhabhiScene",
        CreateScene = () => new BhabhiScene(),
        mGamePicture = s_art["tile"],
        mTileColor = Palette.Teal,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    // Where each seat's tholla badge pops up, clear of its card count and its name.
    private static readonly Vector2[] s_badges = [new(0, 196), new(-210, -70), new(0, -140), new(210, -70)];

    // The human sits in the corner beside its row; the row keeps clear of its count and reaches the right edge when it is long.
    private static readonly Vector2 s_humanAvatar = new(-826, -384);
    private const float RowLeft = -660;
    private const float RowRight = 950;

    // Across the table the count sits to the right, so the study buttons, between it and the settings button, read from it.
    private static readonly Vector2 s_topCount = new(SeatView.AvatarSize / 2 + 14, SeatView.AvatarSize / 2 - 16);
    private static readonly Vector2 s_topName = new(-(SeatView.AvatarSize / 2 + 144), 16);
    private static readonly ButtonStyle s_studyButton = Theme.Secondary with
    {
        Size = new Vector2(290, 80),
        Label = Theme.Secondary.Label with { Size = 40 },
    };

    public BhabhiScene() : base(Descriptor)
    {
        var kit = TrickTable.NewKit();
        TrickSeatView[] seats = [.. Layout().Select((layout, seat) => new TrickSeatView(seat, layout, seat == 2 ? s_topCount : null))];
        seats[2].Profile.mPlayerNameHolderGo.Position = s_topName;
        var hand = seats[Player.Seat].Hand.Add(new BhabhiHandView { CardScale = 1.5f, Step = 90, MaxWidth = RowRight - RowLeft, Left = RowLeft });
        var shade = new Shade { Active = false };
        var trickLayer = new Node();
        var stack = new Node { Position = new Vector2(-470, -10), Angle = -8 };
        var badges = new Node();
        Node[] tholla = [.. seats.Select((seat, i) => badges.Add(Badge(seat.Position + s_badges[i])))];
        var ui = new GameAnimations { Seats = seats, TrickLayer = trickLayer, cardStackHolderTrans = stack, playerIThollaCg = tholla };
        var lastHands = new LastHandManager { Kit = kit, Profiles = [.. seats.Select(seat => seat.Profile)] };
        var remaining = new RemainingCardsPanelManager { Kit = kit };
        var scoreboard = new ScoreboardManager { playerProfiles = [.. seats.Select(seat => seat.Profile)] };
        Game = new GameManager(new BhabhiTable
        {
            Kit = kit,
            Seats = seats,
            UI = ui,
            HumanHand = hand,
            LastHands = lastHands,
            Remaining = remaining,
            Scoreboard = scoreboard,
        });
        ui.Round = Game.Round;

        LastHandsButton = new Button("Last Hands", s_studyButton) { Position = new Vector2(330, 474) };
        LastHandsButton.Clicked = lastHands.ShowPanel;
        RemainingButton = new Button("Cards Left", s_studyButton) { Position = new Vector2(636, 474) };
        RemainingButton.Clicked = () => remaining.TogglePanel(true);

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -20 } });
        Add(new Text("Bhabhi", Theme.Heading with { Size = 64 }) { Position = new Vector2(-600, 462), Width = 380 });
        // The seats lie over the deck, the trick and the cards flying to a winner, so that no card hides an avatar, name or count.
        Add([stack, .. seats.Skip(1).Select(seat => seat.Hand), kit, trickLayer, .. seats]);
        Add(new CardGameClientTurnIndicationManager { Y = -220 });
        Add([seats[Player.Seat].Hand, badges, LastHandsButton, RemainingButton, shade, lastHands, remaining, scoreboard]);
        Add(new PanelAnimations { allPanelTransforms = [lastHands, remaining, scoreboard], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add(Game);
    }

    public GameManager Game { get; }

    public Button LastHandsButton { get; }

    public Button RemainingButton { get; }

    private static Node Badge(Vector2 at)
    {
        var badge = new Node { Position = at, Active = false, Name = "Tholla" };
        badge.Add(new Image(Palette.Coral.Slab(Box.Round, 6, 10), 220, 84));
        badge.Add(new Text("Tholla!", Theme.Heading with { Size = 50 }) { Y = 4, Width = 200 });
        return badge;
    }

    // Play runs from a seat to the one above it: the human, the right, the top, the left.
    private static SeatLayout[] Layout()
    {
        var around = SeatLayout.Around(4, new Vector2(1920, 1080));
        var human = around[0] with { Avatar = s_humanAvatar, Hand = new Vector2(0, -400) };
        var top = around[2] with { Avatar = new Vector2(0, 424), Hand = new Vector2(0, 424), Slot = new Vector2(0, 140) };
        var right = around[1] with { Avatar = new Vector2(846, 60), Hand = new Vector2(846, 60) };
        var left = around[3] with { Avatar = new Vector2(-846, 60), Hand = new Vector2(-846, 60) };
        return [human, right, top, left];
    }
}
