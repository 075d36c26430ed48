namespace Commons.Profile;

/// <summary>The top of a portrait two-seat game: both profiles, each with its piece and score, and the result that they end in.</summary>
public sealed class SeatHeader : Node
{
    private const float PlateX = 272;
    private const float AvatarSize = 140;

    // On a plate, the avatar stands towards the edge of the screen and the rest towards the middle, clear of the turn glow.
    private const float AvatarX = 140;
    private const float DetailsX = 92;

    private readonly Seat[] _seats;

    /// <param name="looks">In seat order; none if the pieces are chosen later.</param>
    public SeatHeader(params IEnumerable<SeatLook> looks)
    {
        Anchor = Anchor.Top;
        Y = -305;
        _seats = [AddSeat(ProfileType.Client, side: -1), AddSeat(ProfileType.Bot, side: 1)];
        Add(new Text("VS", Theme.Heading with { Size = 44 }) { Y = 4 });
        Profiles = [.. _seats.Select(seat => seat.Profile)];
        SetLooks(looks);
    }

    public IReadOnlyList<PlayerProfile> Profiles { get; }

    /// <summary>The seat's plate, 470 by 200, for a game to add to.</summary>
    public Node PlateOf(int seat) => _seats[seat].Plate;

    /// <summary>Shows what each seat plays, which is also how the result names the winner.</summary>
    public void SetLooks(params IEnumerable<SeatLook> looks)
    {
        foreach (var (seat, look) in _seats.Zip(looks))
        {
            (seat.Look, seat.Piece.Sprite) = (look, look.Sprite);
            seat.Arrange();
        }
    }

    /// <param name="text">How the plate writes it, if not as the bare number.</param>
    public void SetScore(int seat, float points, string? text = null)
    {
        (_seats[seat].Points, _seats[seat].Score.Content) = (points, text ?? points.ToText());
        _seats[seat].Arrange();
    }

    /// <summary>Lights one seat and dims the other.</summary>
    public void ShowTurn(int seat, bool isInitial = false)
    {
        for (int i = 0; i < _seats.Length; i++)
            Profiles[i].ToggleIndication(i == seat, isInitial);
    }

    /// <summary>Ends a game that the higher score wins.</summary>
    public void ReportScores() => Report((_seats[0].Points - _seats[1].Points) switch
    {
        > 0 => MatchResult.WIN,
        < 0 => MatchResult.LOSE,
        _ => MatchResult.DRAW,
    });

    /// <summary>Hands the result, seen from seat 0, to the shell.</summary>
    public void Report(MatchResult result) => GameOverManager.mInstance?.GameOver(
        new GameOverPvpDataHolder
        {
            mPlayerProfiles = [.. Profiles],
            mPlayerISprite = [.. _seats.Select(seat => seat.Look!.Sprite)],
            mPlayerIWinnerDeclarationStr = [.. _seats.Select(seat => seat.Look!.Name)],
        },
        result);

    private Seat AddSeat(ProfileType type, int side)
    {
        var plate = Add(new Image(Theme.Plate, 470, 200) { X = side * PlateX });
        var profile = plate.Add(new PlayerProfile(type, AvatarSize) { X = side * AvatarX, Y = 4 });
        profile.mPlayerNameHolderGo.Position = new Vector2(-side * (AvatarX + DetailsX), 48);
        profile.mScoreHolderGo.Position = profile.mPlayerNameHolderGo.Position with { Y = -34 };
        profile.TurnCaption.Active = true;
        profile.TurnCaption.Position = new Vector2(-profile.X, -138);
        return new Seat(
            plate,
            profile,
            profile.mScoreHolderGo.Add(new Image(null, 68) { Active = false }),
            profile.mScoreHolderGo.Add(new Text("", Theme.Number with { Size = 56 }) { Width = 140 }));
    }

    private sealed record Seat(Node Plate, PlayerProfile Profile, Image Piece, Text Score)
    {
        public SeatLook? Look { get; set; }

        public float? Points { get; set; }

        public void Arrange()
        {
            Piece.Active = Look != null;
            (Piece.X, Score.X) = Look != null && Points != null ? (-74, 38) : (0, 0);
        }
    }
}
