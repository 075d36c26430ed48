using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>Teen Patti for three to five seats: the boot, blind or seen play, a rising stake, side shows, shows and a pot limit,
/// paid from a wallet that is kept between visits.</summary>
public sealed class TeenPattiScene : GameScene
{
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Teen Patti",
        mSceneName = "TeenPattiScene",
        CreateScene = () => new TeenPattiScene(),
        mGamePicture = ArtFolder.Of<TeenPattiScene>("TeenPatti/Art")["tile"],
        mTileColor = Palette.Coral,
        mIsCardGame = true,
        mIsPortrait = false,
    };


    public TeenPattiScene() : base(Descriptor)
    {
        int playerCount = TeenPattiTable.PlayerCountFor(World.Current.Random.Range(1, 101));
        var kit = ChipTable.Kit(deckY: 40);
        TableSeat[] seats = [.. TeenPattiTableView.PlacesFor(playerCount).Select((place, seat) => new TableSeat(seat, place, isHuman: seat == 0))];
        var chipsLayer = new Node();
        foreach (var seat in seats)
        {
            seat.Chips.Home = seat.Chips.Position = seat.Place.Avatar * 0.7f;
            chipsLayer.Add(seat.Chips);

            // Only the human has chips of his own; a computer seat shows whether it plays blind where a stack would be.
            seat.StackPill.Active = seat.Index == 0;
            seat.StatusLabel.Position = seat.Index == 0
                ? seat.Place.Fan + new Vector2(0, 130)
                : seat.Avatar.Position + seat.StackPill.Position;
        }

        var (pot, potText) = ChipTable.Pot(y: 14);
        var stake = new Image(Theme.Pill, 230, 52) { Y = -52, Name = "Stake" };
        stake.Add(new Text("Stake", Theme.Quiet with { Size = 30 }) { X = -56 });
        var stakeText = stake.Add(new CountingText(TeenPattiTable.mInitialChipBetAmount, Theme.Label with { Size = 32 }) { X = 50, Width = 110 });

        var shade = new Shade { Active = false };
        var strengthBar = new StrengthBar { X = -60, Y = -470 };
        var refill = new RefillPanel("Watch a short video\nto refill your wallet.", ClientChipManager.ClientChipAmount) { Y = 60 };
        var sideShow = new SideShowPanel { Y = 60 };
        var ui = new ClientUIManager(strengthBar, refill, sideShow);
        var marker = new WinnerMarker();
        var banner = new StatusBanner(700) { Y = -150 };

        Backdrop.Hide();
        Add(new FeltTable { Table = { Y = -10 } });
        Add([pot, stake, kit, marker.Glow]);
        Add([.. seats, .. seats.Select(seat => seat.CardsHolder), .. seats.Select(seat => seat.RevealHolder)]);
        Add([.. seats.Select(seat => seat.StatusLabel), .. seats.Select(seat => seat.Badge), chipsLayer, marker, banner]);

        // While the refill is offered at the start of his turn, his buttons and cards stay in reach above the shade.
        Add([shade, strengthBar, ui, refill, sideShow]);
        Add(new PanelAnimations { allPanelTransforms = [refill, sideShow], darkOverlayBgImage = shade });
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });

        Game = Add(new GameManager(new TeenPattiTableView
        {
            Seats = seats,
            Pot = pot,
            PotText = potText,
            StakeText = stakeText,
            Banner = banner,
            WinnerMarker = marker,
            UI = ui,
            Preferences = World.Current.Preferences,
        }, kit));
    }

    public GameManager Game { get; }
}
