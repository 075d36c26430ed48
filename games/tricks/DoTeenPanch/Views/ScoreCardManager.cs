/*
 * Keeps a running total per seat and shows it below a scrolling list of round rows. The
 * constructor builds the whole sheet once, with its ways on stacked in one place, so the code that
 * opens the sheet also chooses which of them is active. AddRoundScore appends a row and raises the
 * totals; OnRoundEnd then picks the buttons, stores the callback that starts the next round and
 * opens the sheet. A waiting round is nothing more than that stored callback, which ShowScoreCard
 * checks and the next round button clears.
 */
namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The score sheet: a row of tricks for each finished round, a total per seat, and the way on. It opens after each
/// round with next round (after the sixth with play again and lobby), and from the table's button with continue; while a next
/// round waits, it keeps next round however it is opened.</summary>
public sealed class ScoreCardManager : TablePanel
{
    private const float BoxWidth = 1100;
    private const float BoxHeight = 990;
    private const float RowHeight = 54;
    /// <summary>
    /// Sets the height of the visible list, 6 * 54 = 324; further rows are reached by scrolling.
    /// </summary>
    private const float RowsShown = 6;
    private const float LabelX = -380;
    private const float FirstSeatX = -130;
    private const float SeatPitch = 230;

    private static readonly TextStyle s_label = Theme.Quiet with { Size = 36 };
    private static readonly TextStyle s_score = Theme.Label with { Size = 42 };
    private static readonly TextStyle s_total = Theme.Heading with { Size = 52 };

    private readonly ScrollView _rows;
    private readonly Text[] _mPlayerITotalScoreCountTexts;
    /// <summary>
    /// Holds the sums as numbers, indexed by seat like the texts above; the texts are rewritten
    /// from it and never parsed back.
    /// </summary>
    private readonly int[] _playerITotalScoreCount = new int[TeenPanchRules.Seats];
    private readonly Node _endButtons;
    /// <summary>
    /// Non-null exactly while a next round waits; IsNextRoundPending is read from it, so it has to
    /// be cleared when the round is started.
    /// </summary>
    private Action? _onNextRoundButtonClickCallback;
    private bool _isPlayerProfilesSet;

    public ScoreCardManager()
    {
        Y = -14;
        var box = Add(new TitledPanel("Score Sheet", BoxWidth, BoxHeight));
        mScoreCardPlayerProfiles = [.. Enumerable.Range(0, TeenPanchRules.Seats).Select(seat => box.Add(
            new PlayerProfile(seat == Player.Seat ? ProfileType.Client : ProfileType.Bot, 100)
            {
                mIsSettingOwnProfile = false,
                Anchor = Anchor.Top,
                Position = new Vector2(SeatX(seat), -TitledPanel.HeaderHeight - 80),
            }))];

        // Heights are measured down from the box's top edge, hence negative; the heading, the well
        // and the totals all hang from this value and move together.
        float rowsTop = -TitledPanel.HeaderHeight - 214;
        box.Add(new Text("Round", s_label with { Color = Palette.Gold.Light }) { Anchor = Anchor.Top, X = LabelX, Y = rowsTop + 42 });
        // The well is 20 taller than its rows, 344 against 324, and is placed by its middle, so
        // half its height is taken off to bring its top edge to rowsTop.
        var well = box.Add(new Image(Theme.Well, BoxWidth - 80, RowsShown * RowHeight + 20)
        {
            Anchor = Anchor.Top,
            Y = rowsTop - (RowsShown * RowHeight + 20) / 2,
        });
        _rows = well.Add(new ScrollView { Size = new Vector2(BoxWidth - 80, RowsShown * RowHeight) });

        float totalsY = rowsTop - RowsShown * RowHeight - 70;
        box.Add(new Text("Total", s_label with { Size = 40, Color = Palette.Gold.Light }) { Anchor = Anchor.Top, X = LabelX, Y = totalsY });
        _mPlayerITotalScoreCountTexts = [.. Enumerable.Range(0, TeenPanchRules.Seats).Select(seat =>
            box.Add(new Text("0", s_total) { Anchor = Anchor.Top, X = SeatX(seat), Y = totalsY }))];

        // Next Round, Continue and the end buttons share the same anchor and height, so two of
        // them active at once would overlap. All start inactive until the sheet is opened.
        NextRound = box.Add(new Button("Next Round", Theme.Primary) { Anchor = Anchor.Bottom, Y = 86, Width = 440, Active = false }.WithIcon("play"));
        NextRound.Clicked = OnNextRoundButtonClick;
        Continue = box.Add(new Button("Continue", Theme.Primary) { Anchor = Anchor.Bottom, Y = 86, Width = 440, Active = false });
        Continue.Clicked = OnContinueButtonClick;
        _endButtons = box.Add(new ResultButtons { Anchor = Anchor.Bottom, Y = 86, Active = false });
        var ends = (ResultButtons)_endButtons;
        (PlayAgain, Lobby) = (ends.Replay, ends.Lobby);
        PlayAgain.Clicked = TrickTable.PlayAgain;
        Lobby.Clicked = TrickTable.GoHome;
    }

    /// <summary>The table's seat profiles, whose avatars and names the sheet takes when it first opens.</summary>
    public required IReadOnlyList<PlayerProfile> mGamePlayerProfiles { get; init; }

    public IReadOnlyList<PlayerProfile> mScoreCardPlayerProfiles { get; }

    public Button NextRound { get; }

    public Button Continue { get; }

    public Button PlayAgain { get; }

    public Button Lobby { get; }

    public bool IsGameOverShown => _endButtons.Active;

    /// <summary>Whether a next round waits for its button.</summary>
    public bool IsNextRoundPending => _onNextRoundButtonClickCallback != null;

    /// <summary>The round rows, oldest first: the round number and three scores.</summary>
    public IEnumerable<IReadOnlyList<string>> Rows =>
        _rows.Content.Children.Select(row => row.Children.OfType<Text>().Select(text => text.Content).ToList());

    public IEnumerable<string> Totals => _mPlayerITotalScoreCountTexts.Select(text => text.Content);

    /// <summary>
    /// Reads the totals as they stand, so the last round must have been added before the answer
    /// counts for the game.
    /// </summary>
    public int GetGameWinner() => TeenPanchRules.GetGameWinner(_playerITotalScoreCount);

    /// <summary>
    /// Expects one score per seat in seat order; a longer list would run past the totals and throw.
    /// Call it once per round, because a second call adds the same scores again.
    /// </summary>
    public void AddRoundScore(IReadOnlyList<int> playerIScoreCount, int roundCount)
    {
        var content = _rows.Content;
        // The count is read before the new row joins, so the first row is centred at -27, the
        // second at -81, each half a row below its upper edge.
        var row = content.Add(new Node { Anchor = Anchor.Top, Y = -(content.Children.Count + 0.5f) * RowHeight, Height = RowHeight });
        row.Add(new Text(roundCount.ToText(), s_label) { X = LabelX });
        foreach (var (seat, score) in playerIScoreCount.Index())
        {
            row.Add(new Text(score.ToText(), s_score) { X = SeatX(seat) });
            _playerITotalScoreCount[seat] += score;
            _mPlayerITotalScoreCountTexts[seat].Content = _playerITotalScoreCount[seat].ToText();
        }
        // The count now includes the new row. The height is set before the offset, so that the
        // scroll to the end reaches the row just added.
        content.Height = content.Children.Count * RowHeight;
        _rows.Offset = _rows.MaxOffset;
    }

    /// <summary>
    /// Call it after AddRoundScore for the same round, since the winner logged at game over comes
    /// from the totals. It sets the buttons before the sheet opens, and replaces whatever callback
    /// was stored.
    /// </summary>
    public void OnRoundEnd(bool isGameOver, Action? onNextRoundButtonClickCallback)
    {
        NextRound.Active = !isGameOver;
        _endButtons.Active = isGameOver;
        Continue.Active = false;
        _onNextRoundButtonClickCallback = onNextRoundButtonClickCallback;
        // The winner is worked out for the log alone: the sheet announces nobody, it shows the rows and the totals.
        if (isGameOver)
            Log.Debug($"__OnRoundEnd: winner = {GetGameWinner()}");
        TogglePanel(true);
    }

    public void TogglePanel(bool isActive)
    {
        // The copy waits for the first opening because mGamePlayerProfiles is an init property,
        // still unset while the constructor runs. The flag then keeps later openings from copying
        // again, so a name or avatar changed afterwards does not reach the sheet.
        if (isActive && !_isPlayerProfilesSet)
        {
            foreach (var (seat, profile) in mScoreCardPlayerProfiles.Index())
            {
                var table = mGamePlayerProfiles[seat];
                profile.SetProfile(table.GetPlayerAvatar(), seat == Player.Seat ? "You" : table.GetPlayerName());
            }
            _isPlayerProfilesSet = true;
        }
        if (isActive)
            Open();
        else
            Close();
    }

    /// <summary>The table's button: the sheet with continue, or with next round while one waits.</summary>
    public void ShowScoreCard()
    {
        AudioManager.instance?.PlayButtonClickSound();
        TogglePanel(true);
        bool isPending = IsNextRoundPending;
        NextRound.Active = isPending;
        // Continue gives way both to a waiting round and to the end buttons, which stay active
        // from the final OnRoundEnd, so a finished game still offers play again and lobby here.
        Continue.Active = !isPending && !IsGameOverShown;
    }

    public void HideScoreboard() => TogglePanel(false);

    private void OnContinueButtonClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        HideScoreboard();
    }

    private void OnNextRoundButtonClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        // The callback is taken out and cleared before it runs, so a second click finds null and
        // starts nothing, and a callback stored during the call is not wiped afterwards.
        var callback = _onNextRoundButtonClickCallback;
        _onNextRoundButtonClickCallback = null;
        NextRound.Active = false;
        callback?.Invoke();
        // Closing comes after the callback, so the next round has already been started when the
        // sheet begins to go.
        TogglePanel(false);
    }

    /// <summary>
    /// With the 40 added, seats 0, 1 and 2 stand at -90, 140 and 370; profiles, scores and totals
    /// all use this, which keeps the columns in line.
    /// </summary>
    private static float SeatX(int seat) => FirstSeatX + SeatPitch * seat + 40;
}
