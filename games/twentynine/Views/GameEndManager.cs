namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The end of the game: who won, both sides with their score cards, and the ways on.</summary>
public sealed class GameEndManager : Node
{
    private const string IsGameWonKey = "IsGameWon";
    private const float CrownY = 372;
    private const float CrownDrop = 300;
    private const float CrownRise = 80;
    private const float StarMoveToTopDur = 1;
    private const float StarScaleDur = 0.3f;
    private const float ConfettiRate = 70;
    private const float ConfettiTime = 6;
    private const float TeamX = 350;

    private static readonly ParticleStyle s_confetti = new()
    {
        Colors = [Palette.Gold.Light, Palette.Coral.Light, Palette.Teal.Light, Palette.Sky.Light, Palette.Violet.Light],
        Life = (3.5f, 5), Speed = (120, 320), Direction = (235, 305), Gravity = 120, Drag = 0.4f,
    };

    private readonly GlowRotationManager _glow = new(1000) { Y = CrownY - 50 };
    private readonly Image _header = new(TableArt.Folder["ribbon-gold"], 900, 170) { Y = 285 };
    private readonly Text _winnerText = new("", Theme.Heading) { Y = 17 };
    private readonly Image _crown = new(ShellArt.GoldCrown, 200) { Y = CrownY - CrownDrop, Scale = Vector2.Zero };
    private readonly Particles _confetti = new(s_confetti) { Anchor = Anchor.Top, Y = 30, Width = Canvas.Landscape.X };
    private readonly Panel _body = new(1420, 590) { Y = -65 };

    public GameEndManager()
    {
        (FillsParent, IsModal, Active) = (true, true, false);
        PlayAgain = new Button("Play Again", Theme.Primary) { X = 200, Y = -448 };
        Lobby = new Button("Lobby", Theme.Secondary) { X = -200, Y = -448, Clicked = () => SceneHandler.mInstance?.LoadLobbyScene() };
        _header.Add(_winnerText);
        _body.Add([Well(-TeamX), Well(TeamX), _header]);
        Add([_glow, _body, _crown, Lobby, PlayAgain, _confetti]);

        static Image Well(float x) => new(Theme.Well, 640, 430) { X = x, Y = -35 };
    }

    /// <summary>The table, which fades away.</summary>
    public required Node mGameplayHolderCanvasGroup { get; init; }

    public required IReadOnlyList<SeatView> SeatViews { get; init; }

    public required IReadOnlyList<ScoreCardsController> ScoreCards { get; init; }

    public Button PlayAgain { get; }

    public Button Lobby { get; }

    public string Headline => _winnerText.Content;

    public void ShowEndPanel(int clientScore, int opponentScore)
    {
        bool isWon = clientScore == RoundResult.GameTarget || opponentScore == -RoundResult.GameTarget;
        if (isWon)
            World.Preferences.SetInt(IsGameWonKey, 1);
        (isWon ? AudioClipsHolder.mGameWin : AudioClipsHolder.mGameLose).Play();

        _glow.mIsGoldenGlow = isWon;
        _winnerText.Content = isWon ? "YOU WIN" : "YOU LOSE";
        _winnerText.Style = new TextStyle(88, isWon ? Palette.TextOnGold : Palette.Text);
        if (!isWon)
            (_header.Sprite, _crown.Sprite) = (TableArt.Folder["ribbon-grey"], ShellArt.GreyCrown);

        foreach (var seat in SeatViews)
            AddSeat(seat, isWinner: Seats.IsClientTeam(seat.Seat) == isWon);
        foreach (var (team, cards) in ScoreCards.Index())
            _body.Add(cards).Position = new Vector2(SideOf(team) * TeamX + 180, -10);

        mGameplayHolderCanvasGroup.FadeOut(Timings.toggleDur);
        _body.PopIn();

        // Until it can be seen, a click that was meant for the table must not land on its buttons.
        SwallowsInput = true;
        this.FadeIn(Timings.toggleDur).Delay(Timings.toggleDur).Then(() => OnShown(isWon));
    }

    private static int SideOf(int seat) => Seats.IsClientTeam(seat) ? -1 : 1;

    private void AddSeat(SeatView seat, bool isWinner)
    {
        var profile = _body.Add(new PlayerProfile(seat.Profile.mProfileType, SeatView.AvatarSize) { mIsSettingOwnProfile = false });
        profile.ReplicateProfile(seat.Profile);
        profile.Position = new Vector2(SideOf(seat.Seat) * TeamX + (seat.Seat < Seats.Partner ? -208 : -18), -60);
        profile.mPlayerNameHolderGo.Width = 176;
        profile.Add(new Image(isWinner ? ShellArt.GoldCrown : TableArt.Folder["dislike"], isWinner ? 130 : 100) { Y = 140 });
    }

    private void OnShown(bool isWon)
    {
        SwallowsInput = false;
        if (isWon)
        {
            _confetti.Rate = ConfettiRate;
            After(ConfettiTime, () => _confetti.Rate = 0);
        }

        _crown.RotateBy(360, Timings.toggleDur).Ease(Ease.Linear);
        _crown.ScaleTo(1, StarScaleDur);
        _crown.Sequence()
            .Append(_crown.MoveYTo(CrownY + CrownRise, StarMoveToTopDur))
            .Append(_crown.MoveYTo(CrownY, StarMoveToTopDur))
            .Then(() => AdManager.instance?.ShowInterstitialAd());
    }
}
