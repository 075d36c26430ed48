/*
 * Builds the result panel once in the constructor and fills it in ShowScoreboard from a ranking of
 * seats, best first. That call reports the result, sets the three places, the ribbon and the
 * standing line, opens the panel over its own fading shade, and asks for an advert after a delay.
 * The ranking must hold all four seats, the human's included, because the texts are chosen by the
 * human's position in it.
 */
namespace SubGames.CardGames.Bhabhi;

/// <summary>The end of the round: the headline on a ribbon, first, second and last place, reported to the shell, with play
/// again and home.</summary>
public sealed class ScoreboardManager : TablePanel
{
    private const float SlotY = -80;

    private static readonly string[] s_places = ["1st", "2nd", "Last"];
    /// <summary>
    /// Indexed by the human's place from 0 to 2; the fourth place has its own text, so three
    /// entries are enough.
    /// </summary>
    private static readonly string[] s_outTexts = ["You are out first!", "You are out second!", "You are out third!"];

    private readonly AvatarDisc[] _avatars = new AvatarDisc[3];
    private readonly Text[] _names = new Text[3];
    private readonly Shade _scoreboardBackgroundDarkOverlayCg;
    private readonly Panel _body;
    private readonly Text _title;
    private Ribbon? _ribbon;

    public ScoreboardManager()
    {
        DarkensTable = false;
        _scoreboardBackgroundDarkOverlayCg = Add(new Shade(0.65f) { FillsParent = false, Size = new Vector2(4000, 3000), Active = false });
        _body = Add(new Panel(1120, 520) { Y = 10 });
        _title = _body.Add(new Text("", Theme.Heading with { Size = 50 }) { Y = 100, Width = 900 });
        for (int slot = 0; slot < 3; slot++)
        {
            // Puts the three slots at x = -320, 0 and 320.
            float x = (slot - 1) * 320;
            _body.Add(new Image(slot == 0 ? s_firstWell : Theme.Well, 280, 300) { X = x, Y = SlotY });
            _body.Add(new Text(s_places[slot], Theme.Number with { Size = 50, Color = slot == 0 ? Palette.Gold.Light : Palette.Text }) { X = x, Y = SlotY + 105 });
            _avatars[slot] = _body.Add(new AvatarDisc(130) { X = x, Y = SlotY - 5, Fill = Palette.Violet.Light });
            _names[slot] = _body.Add(new Text("", Theme.Label with { Size = 38 }) { X = x, Y = SlotY - 110, Width = 260 });
        }
        _body.Add(new Image(ShellArt.GoldCrown, 96) { X = -450, Y = SlotY + 150, Angle = -22 });
        var ends = Add(new ResultButtons { Y = -350 });
        (playAgainButton, homeButton) = (ends.Replay, ends.Lobby);
        playAgainButton.Clicked = TrickTable.PlayAgain;
        homeButton.Clicked = TrickTable.GoHome;
    }

    private static readonly Box s_firstWell = Theme.Well with { Fill = Palette.Violet.Main.WithAlpha(0.6f), Rim = Palette.Gold.Main, RimWidth = 4 };

    /// <summary>
    /// Indexed by seat, so it needs an entry for every seat the ranking can show.
    /// </summary>
    public required IReadOnlyList<PlayerProfile> playerProfiles { get; init; }

    public Button playAgainButton { get; }

    public Button homeButton { get; }

    /// <summary>The seats shown first, second and last.</summary>
    public int[] ShownSeats { get; private set; } = [];

    /// <summary>
    /// Goes up with each ShowScoreboard call, even when there is no GameOverManager to tell.
    /// </summary>
    public int Reports { get; private set; }

    /// <summary>What the ribbon says.</summary>
    public string Headline { get; private set; } = "";

    /// <summary>The line under the ribbon: where the human came.</summary>
    public string Standing => _title.Content;

    public void ShowScoreboard(IReadOnlyList<int> playerRanking)
    {
        // Only first place is a win; second and third get "WELL PLAYED".
        bool isWin = playerRanking[0] == Player.Seat;
        Reports++;
        GameOverManager.mInstance?.OnCardGameOver(isWin);
        if (isWin)
            World.Preferences.SetInt("IsGameWon", 1);

        // Third place has no slot. A ranking of 2, 3, 0, 1 shows seats 2, 3 and 1, and the human,
        // at index 2, appears only in the line "You are out third!".
        ShownSeats = BhabhiRules.GetShownPlaces(playerRanking);
        foreach (var (slot, seat) in ShownSeats.Index())
        {
            _avatars[slot].Avatar = playerProfiles[seat].GetPlayerAvatar();
            _names[slot].Content = seat == Player.Seat ? "You" : playerProfiles[seat].GetPlayerName();
        }
        bool isLast = playerRanking[^1] == Player.Seat;
        int place = playerRanking.ToList().IndexOf(Player.Seat);
        Headline = isWin ? "YOU WIN" : isLast ? "YOU LOSE" : "WELL PLAYED";
        _title.Content = isLast ? "You are the Bhabhi!" : s_outTexts[place];
        _body.Sprite = Theme.ResultSurface(isWin);
        // A ribbon from an earlier call is removed first, so two never lie on top of each other.
        _ribbon?.Destroy();
        _ribbon = _body.Add(new Ribbon(Headline, isWin, textSize: 84) { Anchor = Anchor.Top });
        Open();
        (_scoreboardBackgroundDarkOverlayCg.Opacity, _scoreboardBackgroundDarkOverlayCg.Active) = (0, true);
        _scoreboardBackgroundDarkOverlayCg.FadeTo(1, Timings.endBackdropFadeDur);
        // At 0.5 s this comes after the shade's 0.35 s fade has ended.
        After(Timings.interstitialDelay, () =>
        {
            // Counts the request whether or not an AdManager exists to serve it.
            InterstitialRequests++;
            AdManager.instance?.ShowInterstitialAd();
        });
    }

    public int InterstitialRequests { get; private set; }
}
