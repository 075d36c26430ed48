namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>Hazari: four seats, thirteen cards each arranged into four groups, four contests a deal, and the first to 1000.</summary>
public sealed class HazariGameScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<HazariGameScene>("Hazari/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Hazari",
        mSceneName = "HazariGameScene",
        CreateScene = () => new HazariGameScene(),
        mGamePicture = Art["tile"],
        mTileColor = Palette.Felt,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    private const float DeckY = 120;

    private HazariGameScene() : base(Descriptor)
    {
        var kit = new CardKit
        {
            DeckHome = { Y = DeckY },
            Animation = { shuffleNextCardMoveDelay = 0.04f, cardXGap = 0.3f, cardYGap = 0.5f, leftRightPosYGap = 110 },
        };
        var seats = HazariSeat.AroundTable(hasScore: true);
        var row = new HumanRow(13, HazariLayout.FirstCardX, HazariLayout.SelectionLift, HazariLayout.CardXPositionInPlayMode);
        var scoreboard = new HazariScoreboard { mPlayerProfiles = [.. seats.Select(seat => seat.Profile)], NextHand = () => Game!.RoundStart() };
        Add(new FeltTable());
        // The row lies under the seats, so that the human's cards, dealt in from the deck, pass beneath its profile.
        Add(row);
        Add(seats);
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add([kit, scoreboard]);
        Game = Add(new HazariGame { Kit = kit, Seats = seats, HumanRow = row, Scoreboard = scoreboard });
        (Seats, Row, Scoreboard) = (seats, row, scoreboard);
    }

    public HazariGame Game { get; }

    public IReadOnlyList<HazariSeat> Seats { get; }

    public HumanRow Row { get; }

    public HazariScoreboard Scoreboard { get; }
}
