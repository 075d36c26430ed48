using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>Hold'em against four computer seats, match after match, with blinds and side pots.</summary>
public sealed class PokerScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<PokerScene>("Poker/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Poker",
        mSceneName = "PokerScene",
        CreateScene = () => new PokerScene(),
        mGamePicture = Art["tile"],
        mTileColor = Palette.Felt,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    public static readonly Vector2 SlotCardScale = new(0.75f);


    // Descending seat numbers run clockwise from the bottom: 0 bottom, 4 left, 3 upper left, 2 upper right, 1 right.
    private static readonly SeatPlace[] s_places =
    [
        new(Avatar: new(-830, -400), Fan: new(-380, -372), Reveal: new(-380, -372), Badge: new(-830, -268)) { NameSide = NameSide.Right },
        new(Avatar: new(830, 80), Fan: new(610, 80), Reveal: new(565, -40), Badge: new(830, 192)),
        new(Avatar: new(620, 395), Fan: new(390, 405), Reveal: new(300, 290), Badge: new(620, 168)),
        new(Avatar: new(-620, 395), Fan: new(-390, 405), Reveal: new(-300, 290), Badge: new(-620, 168)),
        new(Avatar: new(-830, 80), Fan: new(-610, 80), Reveal: new(-565, -40), Badge: new(-830, 192)),
    ];

    public PokerScene() : base(Descriptor)
    {
        var kit = ChipTable.Kit(deckY: 330);
        TableSeat[] seats = [.. s_places.Select((place, seat) => new TableSeat(seat, place, isHuman: seat == 0))];
        var chipsLayer = new Node();
        foreach (var seat in seats)
        {
            seat.Chips.Home = seat.Place.Avatar * 0.72f;
            seat.Chips.Position = seat.Chips.Home;
            chipsLayer.Add(seat.Chips);
        }

        var (pot, potText) = ChipTable.Pot(y: 165);
        Node[] slots = [.. Enumerable.Range(0, 5).Select(i => new Image(new Box(Palette.Shade.WithAlpha(0.18f), 14)
        {
            Rim = Palette.Text.WithAlpha(0.25f), RimWidth = 3,
        }, 120, 168) { X = (i - 2) * 135, Y = 12, Name = $"Slot {i}" })];

        var shade = new Shade { Active = false };
        var strengthBar = new StrengthBar { X = -20, Y = -470 };
        var raisePanel = new RaisePanelManager { X = 640, Y = -275 };
        var refill = new RefillPanel("Watch a short video\nto refill your chips.", PokerTable.PlayerMaxChipAmount) { Y = 40 };
        var ui = new ClientUIManager(strengthBar, refill, raisePanel);
        WinnerMarker[] markers = [.. seats.Select(_ => new WinnerMarker())];
        var banner = new StatusBanner(680) { Y = -160 };

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -10 } });
        Add([.. slots, pot, kit, .. markers.Select(marker => marker.Glow)]);
        Add([.. seats, .. seats.Select(seat => seat.CardsHolder), .. seats.Select(seat => seat.RevealHolder)]);
        Add([.. seats.Select(seat => seat.StatusLabel), .. seats.Select(seat => seat.Badge), chipsLayer, .. markers, banner]);
        Add([strengthBar, ui, raisePanel, shade, refill]);
        Add(new PanelAnimations { allPanelTransforms = [raisePanel, refill], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });

        Game = Add(new GameManager(new PokerTableView
        {
            Seats = seats,
            Pot = pot,
            PotText = potText,
            CommunitySlots = slots,
            Banner = banner,
            WinnerMarkers = markers,
            UI = ui,
            RaisePanel = raisePanel,
        }, kit));
    }

    public GameManager Game { get; }
}
