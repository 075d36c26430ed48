namespace Commons.Profile;

/// <summary>The top of a portrait two-seat game: both profiles, each with its piece and score, and the result that they end in.</summary>
public sealed class SeatHeader : Node
{
    /// <summary>How far down from the top of the screen the header reaches.</summary>
    public const float Bottom = 470;

    private const float PlateX = 272;

    private readonly Seat[] _seats;

    /// <param name="firstWinner">Seat 0's name in "… Won!".</param>
    /// <param name="secondWinner">Seat 1's.</param>
    public SeatHeader(string firstWinner, string secondWinner)
    {
        Anchor = Anchor.Top;
        Y = -305;
        _seats = [AddSeat(ProfileType.Client, side: -1), AddSeat(ProfileType.Bot, side: 1)];
        Add(new Text("VS", Theme.Heading with { Size = 44 }) { Y = 4 });
        Profiles = [.. _seats.Select(seat => seat.Profile)];
        Result = new GameOverPvpDataHolder { mPlayerProfiles = [.. Profiles], mPlayerIWinnerDeclarationStr = [firstWinner, secondWinner] };
    }

    public IReadOnlyList<PlayerProfile> Profiles { get; }

    public GameOverPvpDataHolder Result { get; }

    /// <summary>The seat's plate, 470 by 200, for a game to add to.</summary>
    public Node PlateOf(int seat) => _seats[seat].Plate;

    /// <summary>Shows which piece or colour a seat plays.</summary>
    public void SetPiece(int seat, Sprite piece)
    {
        (_seats[seat].Piece.Sprite, _seats[seat].Piece.Active) = (piece, true);
        _seats[seat].Arrange();
    }

    public void SetScore(int seat, string score)
    {
        _seats[seat].Score.Content = score;
        _seats[seat].Arrange();
    }

    /// <summary>Lights one seat and dims the other.</summary>
    public void ShowTurn(int seat, bool isInitial = false)
    {
        for (int i = 0; i < _seats.Length; i++)
            Profiles[i].ToggleIndication(i == seat, isInitial);
    }

    /// <summary>Hands the result, seen from seat 0, to the shell.</summary>
    public void Report(MatchResult result) => GameOverManager.mInstance?.GameOver(Result, result);

    private Seat AddSeat(ProfileType type, int side)
    {
        var plate = Add(new Image(Theme.Plate, 470, 200) { X = side * PlateX });
        var profile = plate.Add(new PlayerProfile(type, 150, side < 0 ? NameSide.Right : NameSide.Left) { X = side * 125, Y = 4 });
        profile.mPlayerNameHolderGo.Y = 48;
        profile.mScoreHolderGo.Y = -34;
        profile.TurnCaption.Active = true;
        profile.TurnCaption.Position = new Vector2(-profile.X, -138);
        return new Seat(
            plate,
            profile,
            profile.mScoreHolderGo.Add(new Image(null, 72) { Active = false }),
            profile.mScoreHolderGo.Add(new Text("", Theme.Number with { Size = 56 }) { Width = 150 }));
    }

    private sealed record Seat(Node Plate, PlayerProfile Profile, Image Piece, Text Score)
    {
        public void Arrange() => (Piece.X, Score.X) = Piece.Active && Score.Content.Length > 0 ? (-76, 44) : (0, 0);
    }
}
