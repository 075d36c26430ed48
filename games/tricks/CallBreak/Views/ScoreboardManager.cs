/*
 * Builds a score table with one column per seat and handles how it opens and where it leads.
 * AddRound appends a row and replaces the totals, while ShowScoreboard refreshes the profiles,
 * prepares the ending if the game is over, and opens the panel. The next-hand button and a click
 * on the background share one handler, which either starts the next round or merely closes the
 * panel, depending on the game manager. A flag set at each showing lets that handler act only once
 * per showing.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>Every round's scores under the four seats, with the totals. It opens after each round and from the table's button,
/// and leads to the next hand, or at the end to a new game or the lobby.</summary>
public sealed class ScoreboardManager : TablePanel
{
    private const float BoxWidth = 1240;
    private const float BoxHeight = 920;
    private const float RowHeight = 62;
    private const float RowsShown = 5;
    private const float LabelX = -450;
    private const float FirstSeatX = -200;
    private const float SeatPitch = 220;

    private static readonly TextStyle s_label = Theme.Quiet with { Size = 36 };
    private static readonly TextStyle s_score = Theme.Label with { Size = 42 };
    private static readonly TextStyle s_missed = s_score with { Color = Palette.Coral.Light };
    private static readonly TextStyle s_total = Theme.Heading with { Size = 52 };

    private readonly ScrollView _rows;
    private readonly Text[] _matchPointsSumTexts;
    private readonly Node _winParticleHolderGo;
    private readonly Image _crown;
    private readonly ScoreboardFoot _foot;
    /// <summary>
    /// Armed by ShowScoreboard and cleared by the first accepted continue, so a double click cannot
    /// start two rounds.
    /// </summary>
    private bool _isNextHandEnabled;

    public ScoreboardManager()
    {
        Y = -14;
        var box = Add(new TitledPanel("Scoreboard", BoxWidth, BoxHeight));
        // The confetti falls behind the profiles, the rows, the buttons and the ribbon, so that it never hides what they say.
        _winParticleHolderGo = box.Add(new Node { Name = "Confetti", Active = false });
        // One profile per seat in seat order, so a seat number indexes this list, the totals and
        // the table's own profiles alike.
        mScoreboardPlayerProfiles = [.. Enumerable.Range(0, GameLogic.Seats).Select(seat => box.Add(
            new PlayerProfile(seat == Player.Seat ? ProfileType.Client : ProfileType.Bot, 100)
            {
                mIsSettingOwnProfile = false,
                Anchor = Anchor.Top,
                Position = new Vector2(SeatX(seat), -TitledPanel.HeaderHeight - 80),
            }))];

        float rowsTop = -TitledPanel.HeaderHeight - 214;
        // The well is five rows of 62 plus 20 of margin, 330 high. Its Y is its centre, hence half
        // that height below rowsTop.
        var well = box.Add(new Image(Theme.Well, BoxWidth - 80, RowsShown * RowHeight + 20)
        {
            Anchor = Anchor.Top,
            Y = rowsTop - (RowsShown * RowHeight + 20) / 2,
        });
        _rows = well.Add(new ScrollView { Size = new Vector2(BoxWidth - 80, RowsShown * RowHeight) });

        // Measured from the same rowsTop as the well, so the totals stay below the rows if
        // RowHeight or RowsShown changes.
        float totalsY = rowsTop - RowsShown * RowHeight - 64;
        box.Add(new Text("Total", s_label with { Size = 40, Color = Palette.Gold.Light }) { Anchor = Anchor.Top, X = LabelX, Y = totalsY });
        _matchPointsSumTexts = [.. Enumerable.Range(0, GameLogic.Seats).Select(seat =>
            box.Add(new Text("0", s_total) { Anchor = Anchor.Top, X = SeatX(seat), Y = totalsY }))];

        _foot = box.Add(new ScoreboardFoot("Next Hand", 440, OnContinueButtonClick));
        (NextHand, PlayAgain, Home) = (_foot.Next, _foot.PlayAgain, _foot.Home);
        _crown = box.Add(new Image(ShellArt.GoldCrown, 74) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight - 20, Angle = 10, Active = false });
    }

    public required GameManager mGameManager { get; set; }

    /// <summary>The four seat profiles of the table.</summary>
    public required IReadOnlyList<PlayerProfile> mPlayerProfiles { get; init; }

    public IReadOnlyList<PlayerProfile> mScoreboardPlayerProfiles { get; }

    public Button NextHand { get; }

    public Button PlayAgain { get; }

    public Button Home { get; }

    public bool IsGameOverShown => _foot.IsEndShown;

    /// <summary>The round rows, oldest first, each a label and four scores.</summary>
    public IEnumerable<IReadOnlyList<string>> Rows =>
        _rows.Content.Children.Select(row => row.Children.OfType<Text>().Select(text => text.Content).ToList());

    public IEnumerable<string> Totals => _matchPointsSumTexts.Select(text => text.Content);

    /// <summary>A row for the round just ended, with the scores as they were taken and the totals as rounded.</summary>
    public void AddRound(int round, IReadOnlyList<float> scores, IReadOnlyList<float> totals)
    {
        var content = _rows.Content;
        // The child count is read before the new row is added, so it equals the number of earlier
        // rows. The half centres the row in its band: the first lies at -31, the third at -155.
        var row = content.Add(new Node { Anchor = Anchor.Top, Y = -(content.Children.Count + 0.5f) * RowHeight, Height = RowHeight });
        row.Add(new Text($"Round {round.ToText()}", s_label) { X = LabelX });
        // Scores must come in seat order, because the position in the list picks the column.
        // Negative scores are drawn in coral.
        foreach (var (seat, score) in scores.Index())
            row.Add(new Text(GameLogic.Format(score), score < 0 ? s_missed : s_score) { X = SeatX(seat) });
        // Totals overwrite the old text and are not summed here, so the caller must pass running
        // totals rather than this round's scores.
        foreach (var (seat, total) in totals.Index())
            _matchPointsSumTexts[seat].Content = GameLogic.Format(total);

        // The height grows before MaxOffset is read, so the jump to the end takes in the new row
        // and the latest round is in view.
        content.Height = content.Children.Count * RowHeight;
        _rows.Offset = _rows.MaxOffset;
    }

    /// <summary>
    /// The winner's index matters only when the game is over; otherwise it is ignored and callers
    /// may pass -1.
    /// </summary>
    public void ShowScoreboard(bool isGameOver, int winnerIndex)
    {
        Log.Debug($"__ShowScoreboard: isGameOver = {isGameOver}");
        _isNextHandEnabled = true;
        float wait = 0;
        if (isGameOver)
        {
            _foot.ShowEnd();
            _foot.ShowResult(isWin: winnerIndex == Player.Seat);
            // The crown sits 40 to the right of the winner's column centre: for seat 2 that is 280
            // + 40 = 320.
            _crown.X = SeatX(winnerIndex) + 40;
            _crown.PopIn();
            bool isWon = winnerIndex == Player.Seat;
            TrickTable.Cheer(_winParticleHolderGo, isWon, 420, 300);
            // Only a win by the human delays the panel, by half a second; a loss or an ordinary
            // round opens it at once.
            if (isWon)
                wait = Timings.gameWinPanelDelay;
        }

        // Names and avatars are copied from the table at each showing, before the panel opens, so
        // changes since the last one are picked up.
        LoadPlayerInfo();
        if (wait > 0)
            After(wait, Open);
        else
            Open();
    }

    /// <summary>Closes the panel, and calls back once it has slid away.</summary>
    public void HideScoreboard(Action? callback)
    {
        Close();
        // Null means nobody is waiting, and then no timer is started.
        if (callback != null)
            After(Timings.scoreboardCloseDur, callback);
    }

    public void OnScoreboardButtonClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        ShowScoreboard(isGameOver: false, -1);
    }

    /// <summary>A click on the dark overlay around the panel.</summary>
    public void OnBackgroundClick()
    {
        // Once the end of the game is shown the background does nothing, so the player has to pick
        // one of the end buttons.
        if (IsOpen && !IsGameOverShown)
            OnContinueButtonClick();
    }

    /// <summary>
    /// Column centres for seats 0 to 3 come out at -160, 60, 280 and 500.
    /// </summary>
    private static float SeatX(int seat) => FirstSeatX + SeatPitch * seat + 40;

    private void OnContinueButtonClick()
    {
        if (!_isNextHandEnabled)
            return;

        // Cleared before InitiateRound runs, so a further click during that call is already
        // refused.
        _isNextHandEnabled = false;
        Log.Debug($"__OnContinueButtonClick: mGameManager.mCanInitNextRound = {mGameManager.mCanInitNextRound}");
        // When the manager is not ready for another round, as when the board is opened in the
        // middle of a hand, continuing only closes the panel. The other branch does not close it
        // here.
        if (mGameManager.mCanInitNextRound)
            mGameManager.InitiateRound();
        else
            HideScoreboard(null);
    }

    private void LoadPlayerInfo()
    {
        foreach (var (seat, profile) in mScoreboardPlayerProfiles.Index())
        {
            // The table's list must hold a profile for each seat shown, in the same order. The
            // human's name is replaced by "You".
            var table = mPlayerProfiles[seat];
            profile.SetProfile(table.GetPlayerAvatar(), seat == Player.Seat ? "You" : table.GetPlayerName());
        }
    }
}
