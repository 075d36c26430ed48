namespace SubGames.CardGames.Bhabhi;

/// <summary>The end of the round: first, second and last place, reported to the shell, with play again and home.</summary>
public sealed class ScoreboardManager : TablePanel
{
    private static readonly string[] s_places = ["1st", "2nd", "Last"];

    private readonly AvatarDisc[] _avatars = new AvatarDisc[3];
    private readonly Text[] _names = new Text[3];
    private readonly Shade _scoreboardBackgroundDarkOverlayCg;
    private readonly Text _title;

    public ScoreboardManager()
    {
        DarkensTable = false;
        _scoreboardBackgroundDarkOverlayCg = Add(new Shade(0.65f) { FillsParent = false, Size = new Vector2(4000, 3000), Active = false });
        var box = Add(new TitledPanel("Round Over", 1100, 700));
        _title = box.Add(new Text("", Theme.Heading with { Size = 56 }) { Y = 180, Width = 900 });
        for (int slot = 0; slot < 3; slot++)
        {
            float x = (slot - 1) * 320;
            float lift = slot == 0 ? 16 : 0;
            box.Add(new Image(slot == 0 ? s_firstWell : Theme.Well, 280, 300) { X = x, Y = -10 + lift });
            box.Add(new Text(s_places[slot], Theme.Number with { Size = 50, Color = slot == 0 ? Palette.Gold.Light : Palette.Text }) { X = x, Y = 100 + lift });
            _avatars[slot] = box.Add(new AvatarDisc(130) { X = x, Y = -10 + lift, Fill = Palette.Violet.Light });
            _names[slot] = box.Add(new Text("", Theme.Label with { Size = 38 }) { X = x, Y = -110 + lift, Width = 260 });
        }
        box.Add(new Image(ShellArt.GoldCrown, 80) { X = -450, Y = 170, Angle = -24 });
        var ends = box.Add(new ResultButtons { Anchor = Anchor.Bottom, Y = 84 });
        (playAgainButton, homeButton) = (ends.Replay, ends.Lobby);
        playAgainButton.Clicked = TrickTable.PlayAgain;
        homeButton.Clicked = TrickTable.GoHome;
    }

    private static readonly Box s_firstWell = Theme.Well with { Fill = Palette.Violet.Main.WithAlpha(0.6f), Rim = Palette.Gold.Main, RimWidth = 4 };

    public required IReadOnlyList<PlayerProfile> playerProfiles { get; init; }

    public Button playAgainButton { get; }

    public Button homeButton { get; }

    /// <summary>The seats shown first, second and last.</summary>
    public int[] ShownSeats { get; private set; } = [];

    public int Reports { get; private set; }

    public void ShowScoreboard(IReadOnlyList<int> playerRanking)
    {
        bool isWin = playerRanking[0] == Player.Seat;
        Reports++;
        GameOverManager.mInstance?.OnCardGameOver(isWin);
        if (isWin)
            World.Preferences.SetInt("IsGameWon", 1);

        ShownSeats = BhabhiRules.GetShownPlaces(playerRanking);
        foreach (var (slot, seat) in ShownSeats.Index())
        {
            _avatars[slot].Avatar = playerProfiles[seat].GetPlayerAvatar();
            _names[slot].Content = seat == Player.Seat ? "You" : playerProfiles[seat].GetPlayerName();
        }
        _title.Content = isWin ? "You are out first!" : playerRanking[^1] == Player.Seat ? "You are the Bhabhi!" : "Well played!";
        Open();
        (_scoreboardBackgroundDarkOverlayCg.Opacity, _scoreboardBackgroundDarkOverlayCg.Active) = (0, true);
        _scoreboardBackgroundDarkOverlayCg.FadeTo(1, Timings.endBackdropFadeDur);
        After(Timings.interstitialDelay, () =>
        {
            InterstitialRequests++;
            AdManager.instance?.ShowInterstitialAd();
        });
    }

    public int InterstitialRequests { get; private set; }
}
