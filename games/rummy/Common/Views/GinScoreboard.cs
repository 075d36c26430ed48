/*
 * Keeps the running totals of a two-seat Gin match and shows them on one panel that serves both
 * the round's end and a look during play. OnStarted fills the rows at zero; after each round
 * ShowScoreboard adds the points, orders the rows by total and either reports the match's end or
 * offers Next Round, which closes the panel and restarts the round through mGameManager. That
 * property must be set before OnStarted runs. The totals live as long as this object, and nothing
 * here clears them.
 */
namespace SubGames.CardGames.Rummy;

/// <summary>
/// Gin's scoreboard: both hands in their groups, the deadwood and the running totals, the crown for the match's winner,
/// and the ways on. It scores each round; a match ends when a total reaches 100.
/// </summary>
public sealed class GinScoreboard : RummyScoreboard, IScoreboard
{
    private readonly List<ScoreboardPlayerManager> _rows = [];

    public GinScoreboard() : base(860, "Scoreboard")
    {
        mRoundText = Panel.Add(new Text("", Theme.Quiet) { Y = PanelHeight / 2 - 130 });
        // Row centres stand at 150 and 150 - 230 = -80, the higher total's row on top once a round
        // is scored.
        for (int i = 0; i < 2; i++)
            _rows.Add(Panel.Add(new ScoreboardPlayerManager(RummyVariant.Gin, PanelWidth - 80) { Y = 150 - i * ScoreboardPlayerManager.GinRowHeight }));
        float buttonsY = ButtonsY;
        mNextRoundButton = Panel.Add(new Button("Next Round", Theme.Primary) { X = 0, Y = buttonsY, Clicked = OnNextRoundButtonClick });
        mContinueButton = Panel.Add(new Button("Continue", Theme.Primary) { Y = buttonsY, Clicked = OnContinueButtonClick });
        Results.Hide();
    }

    public GameManager mGameManager { get; set; } = null!;

    public Text mRoundText { get; }

    public Button mNextRoundButton { get; }

    public Button mContinueButton { get; }

    public IReadOnlyList<ScoreboardPlayerManager> Rows => _rows;

    /// <summary>Each seat's running total.</summary>
    public int[] _playerIScoreCount { get; } = new int[2];

    public bool IsMatchOver { get; private set; }

    /// <summary>How many rounds have been scored, and how each ended.</summary>
    public List<(RoundOverType Type, int EndedBy)> ScoredRounds { get; } = [];

    /// <summary>
    /// Before a round is scored, row and seat share an index and the groups are empty, so only
    /// names and zeros show.
    /// </summary>
    protected override void OnStarted()
    {
        foreach (var (i, seat) in mGameManager.mAllPlayerScripts.Index())
        {
            _rows[i].SetPlayer(seat, [], isClient: i == 0);
            _rows[i].CountScore(0, 0);
        }
        mNextRoundButton.Hide();
        mContinueButton.Hide();
    }

    /// <summary>
    /// Adds to the totals in place, so it must run once a round: a second call would count the same
    /// points again.
    /// </summary>
    public void ShowScoreboard(IReadOnlyList<PlayerAndAi> seats, RoundOverType type, int endedBy)
    {
        // Copied before the loop below changes the array, so that each row can count from its old
        // total to the new one.
        int[] before = [.. _playerIScoreCount];
        int[] deadwood = [.. seats.Select(seat => seat.mScore)];
        int[] scores = GinScoring.GetCurrRoundScore(type, deadwood, endedBy);
        for (int seat = 0; seat < seats.Count; seat++)
            _playerIScoreCount[seat] += scores[seat];
        ScoredRounds.Add((type, endedBy));
        IsMatchOver = _playerIScoreCount.Any(total => total >= GinScoring.MatchTarget);
        int winner = GinScoring.GetCurrentRoundWinner(deadwood);
        mRoundText.Content = RoundText(type, winner, endedBy, scores[winner], seats);

        int[] ranked = GinScoring.Ranking(_playerIScoreCount);
        // A row stands for a place, not a seat: with ranked as [1, 0], the top row takes seat 1's
        // hand, old total and new total.
        foreach (var (r, seat) in ranked.Index())
        {
            var row = _rows[r];
            row.SetPlayer(seats[seat], seats[seat].FinalGroups(), isClient: seat == 0);
            row.mCrownGo.Active = r == 0 && IsMatchOver;
            row.CountScore(before[seat], _playerIScoreCount[seat]);
        }

        mHeadline.Content = "Scoreboard";
        if (IsMatchOver)
        {
            mContinueButton.Hide();
            mNextRoundButton.Hide();
            Results.Show();
            mLobbyButton.Interactable = mPlayAgainButton.Interactable = true;
            ReportEnd(ranked[0] == 0 ? "You Win the Match!" : "You Lose the Match", ranked[0] == 0);
        }
        else
        {
            mContinueButton.Hide();
            mNextRoundButton.Show();
            mNextRoundButton.Interactable = true;
        }
        Open();
    }

    /// <summary>The table's scoreboard button: a look at the totals during play.</summary>
    public void OnScoreboardButtonClick()
    {
        // An open panel may be showing a round's result, which this text and these buttons would
        // overwrite.
        if (IsOpen || mGameManager.Status != GameStatus.PLAYING)
            return;
        mHeadline.Content = "Scoreboard";
        mRoundText.Content = "The first to 100 wins the match";
        mNextRoundButton.Hide();
        mContinueButton.Show();
        mContinueButton.Interactable = true;
        Open();
    }

    private void OnContinueButtonClick() => Close();

    private void OnNextRoundButtonClick()
    {
        // Disabled before anything else, so that a second click cannot restart the round twice;
        // ShowScoreboard enables it again.
        mNextRoundButton.Interactable = false;
        Close();
        // The rows are not refilled until the next score, so the old group labels would otherwise
        // show when the panel is opened during play.
        foreach (var row in _rows)
            row.HideComboLists();
        mGameManager.RestartRound();
    }

    private static string RoundText(RoundOverType type, int winner, int endedBy, int points, IReadOnlyList<PlayerAndAi> seats)
    {
        string Name(int seat) => seat == 0 ? "You" : seats[seat].mPlayerProfile.GetPlayerName();
        string scored = $"{Name(winner)} {(winner == 0 ? "score" : "scores")} {points.ToText()}";
        // The order of cases matters: a draw and a gin are settled first, so a winner other than
        // endedBy can only mean a knock that lost. If seat 0 knocks and seat 1 wins, it reads as
        // an undercut.
        return type switch
        {
            RoundOverType.DRAW => "The stock ran out: a drawn round",
            RoundOverType.GIN => $"Gin by {Name(endedBy)}! {scored}",
            _ when winner != endedBy => $"Undercut! {scored}",
            _ => $"{Name(endedBy)} knocked. {scored}",
        };
    }
}
