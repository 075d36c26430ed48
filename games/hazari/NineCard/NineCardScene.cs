namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>Nine-card: four seats, nine cards each arranged into three groups, three hands a match, and matches without end.</summary>
public sealed class NineCardScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<NineCardScene>("NineCard/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Nine-card",
        mSceneName = "NineCardScene",
        CreateScene = () => new NineCardScene(),
        mGamePicture = Art["tile"],
        mTileColor = Palette.Sky,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    public const float FirstCardX = -500;
    public const float SelectionLift = 60;
    public static readonly float[] CardXPositionInPlayMode = [-300, -100];

    private const float DeckY = 120;
    private const int CoinCount = 10;

    private NineCardScene() : base(Descriptor)
    {
        var kit = new CardKit
        {
            DeckHome = { Y = DeckY },
            Animation = { shuffleNextCardMoveDelay = 0.04f, cardXGap = 0.3f, cardYGap = 0.5f, leftRightPosYGap = 110 },
        };
        var seats = HazariSeat.AroundTable(hasScore: false);
        ScoreBulb[] bulbs = [.. seats.Select(seat => seat.Profile.mScoreHolderGo.Add(new ScoreBulb()))];
        CoinAnimationController[] coins = [.. seats.Select(seat => new CoinAnimationController { minCoinCount = CoinCount, maxCoinCount = CoinCount, Position = seat.Profile.Position })];
        var row = new HumanRow(9, FirstCardX, SelectionLift, CardXPositionInPlayMode, isShineRenewed: true) { AreDarkButtonsPressable = true };
        var notification = new MatchNotification { Y = 90 };
        Add(new FeltTable());
        // The coins fly under the seats: out from behind each avatar and in behind the winner's, which stay in sight.
        Add(coins);
        // The row lies under the seats too, so that the human's cards, dealt in from the deck, pass beneath its profile.
        Add(row);
        Add(seats);
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add(kit);
        Add(notification);
        Game = Add(new NineCardGame { Kit = kit, Seats = seats, HumanRow = row, Notification = notification, CoinControllers = coins, Bulbs = bulbs });
        (Seats, Row, Notification, Bulbs) = (seats, row, notification, bulbs);
    }

    public NineCardGame Game { get; }

    public IReadOnlyList<HazariSeat> Seats { get; }

    public HumanRow Row { get; }

    public MatchNotification Notification { get; }

    public IReadOnlyList<ScoreBulb> Bulbs { get; }
}
