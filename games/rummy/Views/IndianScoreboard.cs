/*
 * Shows the final ranking of a finished deal and offers replay or the lobby. The constructor
 * builds the headline, the scrolling list with its rows and the two buttons once; GameOver then
 * ranks the seats, fills one row per seat and fades the panel in. It also passes the result to
 * GameOverManager and asks for an advert half a second later. Ranked links the two halves: its
 * position is the place, its value the seat index.
 */
namespace SubGames.CardGames.Rummy;

/// <summary>Indian Rummy's result: every seat ranked by its points, the least first, with its hand in its groups.</summary>
public sealed class IndianScoreboard : TablePanel, IScoreboard
{
    private const float PanelWidth = 1560;
    private const float PanelHeight = 940;
    private const float ViewHeight = 2.7f * ScoreboardPlayerManager.RowHeight;
    private const float FadeDur = 0.35f;
    private const float AdDelay = 0.5f;

    private readonly Panel _panel = new(PanelWidth, PanelHeight);
    private readonly List<ScoreboardPlayerManager> _rows = [];

    public IndianScoreboard()
    {
        FillsParent = true;
        Add(_panel);
        mHeadline = _panel.Add(new Text("", Theme.Heading) { Y = PanelHeight / 2 - 70 });
        mScrollRect = _panel.Add(new ScrollView { Size = new Vector2(PanelWidth - 60, ViewHeight), Y = PanelHeight / 2 - 125 - ViewHeight / 2 });
        // Four rows are built up front for the largest table, and GameOver switches off those
        // beyond the seat count. Row i is centred i + 0.5 row heights below the top of the
        // content.
        for (int i = 0; i < 4; i++)
        {
            var row = mScrollRect.Content.Add(new ScoreboardPlayerManager(RummyVariant.Indian, PanelWidth - 100)
            {
                Anchor = Anchor.Top,
                Y = -ScoreboardPlayerManager.RowHeight / 2 - i * ScoreboardPlayerManager.RowHeight,
            });
            _rows.Add(row);
        }
        var results = _panel.Add(new ResultButtons
        {
            Y = -PanelHeight / 2 + 90,
            Lobby = { Clicked = OnLobbyButtonClick },
            Replay = { Clicked = OnPlayAgainButtonClick },
        });
        (mLobbyButton, mPlayAgainButton) = (results.Lobby, results.Replay);
    }

    public Text mHeadline { get; }

    public ScrollView mScrollRect { get; }

    public Button mLobbyButton { get; }

    public Button mPlayAgainButton { get; }

    public IReadOnlyList<ScoreboardPlayerManager> Rows => _rows;

    /// <summary>The seats from first to last.</summary>
    public List<int> Ranked { get; private set; } = [];

    public bool IsDisplayed { get; private set; }

    public void GameOver(IReadOnlyList<PlayerAndAi> seats)
    {
        // IsDisplayed is not reset here, so a repeated call changes nothing and the result is
        // reported once.
        if (IsDisplayed)
            return;
        IsDisplayed = true;
        Ranked = GinScoring.IndianRanking([.. seats.Select(seat => seat.mScore)]);
        mScrollRect.Content.Height = seats.Count * ScoreboardPlayerManager.RowHeight;
        mScrollRect.Offset = 0;
        mScrollRect.TakesInput = seats.Count == 4;
        foreach (var (r, row) in _rows.Index())
        {
            row.Active = r < seats.Count;
            if (!row.Active)
                continue;
            // With Ranked as [2, 0, 1], the top row shows seat 2, and seat 0 comes next with the
            // number 2.
            var seat = seats[Ranked[r]];
            row.SetPlayer(seat, seat.FinalGroups(), isClient: seat.mPlayerIndex == 0);
            row.mScoreCountText.SetValue(r + 1);
        }
        // Seat 0 is the person at this device, so only first place counts as a win.
        bool isWon = Ranked[0] == 0;
        mHeadline.Content = isWon ? "You Win!" : "You Lose!";
        Opacity = 0;
        Open();
        this.FadeTo(1, FadeDur);
        GameOverManager.mInstance?.OnCardGameOver(isWon);
        After(AdDelay, () => AdManager.instance?.ShowInterstitialAd());
    }

    private void OnPlayAgainButtonClick()
    {
        // Switched off before the reload starts, so a second tap cannot ask for it again.
        mPlayAgainButton.Interactable = false;
        SceneHandler.mInstance?.ReloadCurrentScene();
    }

    private void OnLobbyButtonClick()
    {
        mLobbyButton.Interactable = false;
        SceneHandler.mInstance?.LoadLobbyScene();
    }
}
