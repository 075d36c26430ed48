namespace SubGames.CardGames.Spades;

/// <summary>Scores a round by team and shows it: both teams' bids and tricks, and their totals counting up. It leads to the next
/// round, or once a team has 500 to a new game or the lobby.</summary>
public sealed class ScoreboardManager : TablePanel
{
    private const float BoxWidth = 1300;
    private const float BoxHeight = 800;
    private const float TeamX = 318;

    private readonly CountingText[] _teamIScoreText = new CountingText[2];
    private readonly Text[] _teamNameText = new Text[2];
    private readonly Text[] _teamHandAndBidCountText = new Text[2];
    private readonly AvatarDisc[] _playerImages = new AvatarDisc[SpadesRules.Seats];
    private readonly Text[] _playerIBidCountText = new Text[SpadesRules.Seats];
    private readonly Image[] _wells = new Image[2];
    private readonly Image[] _crowns = new Image[2];
    private readonly ScoreboardFoot _foot;
    private readonly Node _confettiGo;
    private int _scoreIncrementFinishCount;

    // The totals shown after the previous round.
    private int _prevClientScoreCount;
    private int _prevOpponentScoreCount;

    public ScoreboardManager()
    {
        Y = 10;
        var box = Add(new TitledPanel("Scoreboard", BoxWidth, BoxHeight));
        // The confetti falls behind the wells, the buttons and the ribbon, so that it never hides an avatar, a name or a total.
        _confettiGo = box.Add(new Node { Name = "Confetti", Active = false });
        for (int team = 0; team < 2; team++)
        {
            // The wells end well above the buttons; the crown sits on the top corner away from the partner, level with the name.
            var well = _wells[team] = box.Add(new Image(team == 0 ? TrickTable.UsWell : Theme.Well, 600, 496) { X = (team == 0 ? -1 : 1) * TeamX, Y = 14 });
            _crowns[team] = well.Add(new Image(ShellArt.GoldCrown, 80) { X = -262, Y = 226, Angle = 14, Active = false });
            _teamNameText[team] = well.Add(new Text("", Theme.Label with { Size = 40 }) { Y = 202, Width = 400 });
            foreach (int seat in (int[])[team, team + 2])
            {
                float x = seat < 2 ? -130 : 130;
                _playerImages[seat] = well.Add(new AvatarDisc(128) { X = x, Y = 92, Fill = team == 0 ? Palette.Sky.Light : Palette.Coral.Light });
                _playerIBidCountText[seat] = well.Add(new Text("", Theme.Quiet with { Size = 36 }) { X = x, Y = 0 });
            }
            _teamHandAndBidCountText[team] = well.Add(new Text("", Theme.Body with { Size = 40 }) { Y = -74, Width = 560 });
            _teamIScoreText[team] = well.Add(new CountingText(0, Theme.Number with { Size = 110, Color = Palette.Gold.Light }) { Y = -178 });
        }

        _foot = box.Add(new ScoreboardFoot("Next Round", 460, NextRound));
        (nextRoundButtonGo, playAgainGo, homeButtonGo) = (_foot.Next, _foot.PlayAgain, _foot.Home);
    }

    public GameManager? gameManager { get; set; }

    /// <summary>The four seat profiles of the table.</summary>
    public required IReadOnlyList<PlayerProfile> playerProfiles { get; init; }

    public Button nextRoundButtonGo { get; }

    public Button playAgainGo { get; }

    public Button homeButtonGo { get; }

    public bool IsGameOverShown => _foot.IsEndShown;

    /// <summary>The client team's total, then the opponents', as shown now.</summary>
    public IReadOnlyList<CountingText> TeamScoreTexts => _teamIScoreText;

    /// <summary>The team crowned on the last scoreboard, 0 for the client team; -1 before the game ends.</summary>
    public int WinnerTeam { get; private set; } = -1;

    /// <summary>Each seat's bid under its avatar, in seat order.</summary>
    public IReadOnlyList<Text> BidTexts => _playerIBidCountText;

    /// <summary>Both count-ups have ended.</summary>
    public bool IsCounted { get; private set; } = true;

    public void ShowScoreboard(IReadOnlyList<int> bids, IReadOnlyList<int> tricks, int clientTotal, int opponentTotal, bool isGameOver)
    {
        int winner = isGameOver ? SpadesRules.GetWinnerTeamIndex(clientTotal, opponentTotal) : -1;
        if (isGameOver)
        {
            WinnerTeam = winner;
            _foot.ShowEnd();
            _foot.ShowResult(isWin: winner == 0);
            _wells[winner].Sprite = TrickTable.WinnersWell;
            _crowns[winner].PopIn();
        }
        Open();

        for (int team = 0; team < 2; team++)
        {
            int bid = bids[team] + bids[team + 2];
            int won = tricks[team] + tricks[team + 2];
            _teamHandAndBidCountText[team].Content = $"Bid : {bid.ToText()} & Hand : {won.ToText()}";
        }
        foreach (var (seat, text) in _playerIBidCountText.Index())
            text.Content = bids[seat].ToText();

        IsCounted = false;
        After(Timings.scoreCountDelay, () =>
        {
            _scoreIncrementFinishCount = 0;
            IncrementPlayerScores(_teamIScoreText[0], _prevClientScoreCount, clientTotal, Finish);
            IncrementPlayerScores(_teamIScoreText[1], _prevOpponentScoreCount, opponentTotal, Finish);
        });

        void Finish() => OnScoreIncrementFinish(clientTotal, opponentTotal, winner);
    }

    protected override void OnStarted() => After(Timings.profileRefreshDelay, RefreshProfiles);

    /// <summary>A total that rises counts up in fives; one that falls shows its new value at once.</summary>
    private static void IncrementPlayerScores(CountingText text, int previous, int current, Action callback)
    {
        if (previous == current)
        {
            callback();
            return;
        }
        if (current < previous)
        {
            text.SetValue(current);
            callback();
            return;
        }

        text.SetValue(previous);
        text.CountTo(current, Timings.scoreCountStep, Timings.scoreCountPace).Then(callback);
    }

    private void OnScoreIncrementFinish(int clientTotal, int opponentTotal, int winnerTeamIndex)
    {
        if (++_scoreIncrementFinishCount < 2)
            return;

        (_prevClientScoreCount, _prevOpponentScoreCount, IsCounted) = (clientTotal, opponentTotal, true);
        TrickTable.Cheer(_confettiGo, isWon: winnerTeamIndex == 0, 420, 280);
    }

    private void RefreshProfiles()
    {
        foreach (var (seat, image) in _playerImages.Index())
            image.Avatar = playerProfiles[seat].GetPlayerAvatar();
        _teamNameText[0].Content = $"{playerProfiles[0].GetPlayerName()} & {playerProfiles[2].GetPlayerName()}";
        _teamNameText[1].Content = $"{playerProfiles[1].GetPlayerName()} & {playerProfiles[3].GetPlayerName()}";
    }

    private void NextRound()
    {
        AudioManager.instance?.PlayButtonClickSound();
        if (!IsOpen || !IsCounted)
            return;

        Close();
        gameManager?.ResetRound();
    }
}
