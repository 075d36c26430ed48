namespace SubGames.CardGames.Hearts;

/// <summary>The panel after every round: each seat's total counts up, then the rows take their places, the lowest total first.
/// It leads to the next round, or once a total reaches 100 to a new game or the lobby, with confetti when the human has won.</summary>
public sealed class ScoreboardManager : TablePanel
{
    private const float BoxWidth = 1100;
    private const float BoxHeight = 820;
    private const float RowWidth = 900;
    private const float RowHeight = 112;

    private readonly Node[] _playerIInfoHolderTrans = new Node[HeartsRules.Seats];
    private readonly Vector2[] _rankingPositions = new Vector2[HeartsRules.Seats];
    private readonly Text[] _playerIRankText = new Text[HeartsRules.Seats];
    private readonly CountingText[] _playerScore = new CountingText[HeartsRules.Seats];
    private readonly AvatarDisc[] _avatars = new AvatarDisc[HeartsRules.Seats];
    private readonly Text[] _names = new Text[HeartsRules.Seats];
    private readonly Image[] _wells = new Image[HeartsRules.Seats];
    private readonly ScoreboardFoot _foot;
    private readonly Node _confettiGo;
    private int[] _prevScoreCount = [0, 0, 0, 0];
    private bool _isOrganised = true;

    public ScoreboardManager()
    {
        Y = 10;
        var box = Add(new TitledPanel("Scoreboard", BoxWidth, BoxHeight));
        // The confetti falls behind the rows and the buttons, so that it never hides an avatar, a name or a total.
        _confettiGo = box.Add(new Node { Name = "Confetti", Active = false });
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            var row = _playerIInfoHolderTrans[seat] = box.Add(new Node { Y = 206 - seat * 130, Name = $"Row {seat}" });
            _rankingPositions[seat] = row.Position;
            _wells[seat] = row.Add(new Image(seat == 0 ? TrickTable.UsWell : Theme.Well, RowWidth, RowHeight));
            _playerIRankText[seat] = row.Add(new Text($"0{seat + 1}.", Theme.Number with { Size = 52, Color = Palette.Gold.Light }) { X = -380, Width = 100 });
            _avatars[seat] = row.Add(new AvatarDisc(92) { X = -260, Fill = Palette.Violet.Light });
            _names[seat] = row.Add(new Text("", Theme.Label with { Size = 42 }) { X = -40, Width = 330, Align = Anchor.Left });
            _playerScore[seat] = row.Add(new CountingText(0, Theme.Number with { Size = 60 }) { X = 340, Width = 160 });
        }

        _foot = box.Add(new ScoreboardFoot("Next Round", 460, OnNextRoundClick));
        (mNextRoundButtonGo, mPlayAgainButtonGo, mHomeButtonGo) = (_foot.Next, _foot.PlayAgain, _foot.Home);
    }

    public GameManager? mGameManager { get; set; }

    /// <summary>The four seat profiles of the table.</summary>
    public required IReadOnlyList<PlayerProfile> mPlayerProfiles { get; init; }

    public Button mNextRoundButtonGo { get; }

    public Button mPlayAgainButtonGo { get; }

    public Button mHomeButtonGo { get; }

    public bool IsGameOver { get; private set; }

    public bool IsGameOverShown => _foot.IsEndShown;

    /// <summary>The count-ups have ended and the rows stand in their places.</summary>
    public bool IsCounted => _isOrganised;

    /// <summary>The winner on game over, else -1.</summary>
    public int Winner { get; private set; } = -1;

    /// <summary>Each seat's total as shown now.</summary>
    public IReadOnlyList<CountingText> PlayerScores => _playerScore;

    /// <summary>Each seat's place text as shown now.</summary>
    public IReadOnlyList<Text> RankTexts => _playerIRankText;

    /// <summary>The seat whose row stands in a place, by where the rows have been sent.</summary>
    public int SeatAtPlace(int place) => Array.FindIndex(_playerIInfoHolderTrans, row => row.Position == _rankingPositions[place]);

    public void ShowScoreboard(IReadOnlyList<int> totals)
    {
        var order = HeartsRules.GetRankingOrder(totals);
        if (HeartsRules.IsGameOver(totals))
            OnGameEnd();
        ShowScoreboard(isRoundEnd: true);

        _isOrganised = false;
        int[] previous = [.. _prevScoreCount];
        int largest = order.Max(seat => totals[seat] - previous[seat]);
        int winner = HeartsRules.GetWinner(totals);
        bool isGameOver = IsGameOver;
        After(Timings.scoreCountDelay, () =>
        {
            bool isOrganising = false;
            foreach (int seat in order)
            {
                int increase = totals[seat] - previous[seat];
                IncrementPlayerScores(_playerScore[seat], previous[seat], totals[seat], () =>
                {
                    if (increase != largest || isOrganising)
                        return;
                    isOrganising = true;
                    After(Timings.organizeDelay, () => OrganizeScoreboardRankings(totals, order, winner, isGameOver));
                });
            }
        });
    }

    private void ShowScoreboard(bool isRoundEnd)
    {
        for (int seat = 0; seat < HeartsRules.Seats; seat++)
        {
            _avatars[seat].Avatar = mPlayerProfiles[seat].GetPlayerAvatar();
            _names[seat].Content = seat == Player.Seat ? "You" : mPlayerProfiles[seat].GetPlayerName();
        }
        if (!IsGameOver)
            mNextRoundButtonGo.Active = isRoundEnd;
        Open();
    }

    /// <summary>Counts a total up by one every 0.065 s; an unchanged total calls back at once.</summary>
    private void IncrementPlayerScores(CountingText text, int previous, int current, Action callback)
    {
        if (previous == current)
        {
            callback();
            return;
        }
        text.SetValue(previous);
        text.CountTo(current, 1, Timings.scoreCountPace).Then(callback);
    }

    private void OrganizeScoreboardRankings(IReadOnlyList<int> totals, IReadOnlyList<int> order, int winner, bool isGameOver)
    {
        var places = HeartsRules.GetPlaces(totals);
        foreach (int seat in order)
        {
            int place = places[seat];
            _playerIInfoHolderTrans[seat].MoveTo(_rankingPositions[place], Timings.scoreBoardMoveDur);
            _playerIRankText[seat].Content = HeartsRules.PlaceText(place);
        }
        _prevScoreCount = [.. totals];
        After(Timings.scoreBoardMoveDur, () => _isOrganised = true);
        if (!isGameOver)
            return;

        Winner = winner;
        _wells[winner].Sprite = TrickTable.WinnersWell;
        TrickTable.Cheer(_confettiGo, isWon: winner == Player.Seat, 380, 280);
        _foot.ShowResult(isWin: winner == Player.Seat);
    }

    private void OnGameEnd()
    {
        IsGameOver = true;
        _foot.ShowEnd();
    }

    private void OnNextRoundClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        if (!IsOpen || !_isOrganised)
            return;

        Close();
        if (mGameManager?.isRoundOver == true)
            mGameManager.ResetRound();
    }
}
