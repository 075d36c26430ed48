namespace SubGames.CardGames.Rummy;

/// <summary>Indian Rummy's result: every seat ranked by its points, the least first, with its hand in its groups.</summary>
public sealed class IndianScoreboard : RummyScoreboard, IScoreboard
{
    private const float RowHeight = ScoreboardPlayerManager.IndianRowHeight;

    /// <summary>Above the rows, the ribbon's part inside the panel; below them a gap and the buttons, 124 high, 90 above the panel's bottom edge.</summary>
    private const float RowsTop = 125;
    private const float RowsBottom = 14 + 90 + 124 / 2;

    /// <summary>The ribbon keeps this far below the screen's top edge, so that four rows push the panel down rather than off the screen.</summary>
    private const float HighestRibbonTop = 540 - 20;

    private const float FadeDur = 0.35f;
    private readonly List<ScoreboardPlayerManager> _rows = [];

    public IndianScoreboard() : base(HeightFor(4), "")
    {
        mScrollRect = Panel.Add(new ScrollView { Size = new Vector2(PanelWidth - 60, 4 * RowHeight) });
        for (int i = 0; i < 4; i++)
        {
            var row = mScrollRect.Content.Add(new ScoreboardPlayerManager(RummyVariant.Indian, PanelWidth - 100)
            {
                Anchor = Anchor.Top,
                Y = -RowHeight / 2 - i * RowHeight,
            });
            _rows.Add(row);
        }
    }

    public ScrollView mScrollRect { get; }

    private static float HeightFor(int rows) => RowsTop + rows * RowHeight + RowsBottom;

    public IReadOnlyList<ScoreboardPlayerManager> Rows => _rows;

    /// <summary>The seats from first to last.</summary>
    public List<int> Ranked { get; private set; } = [];

    public bool IsDisplayed { get; private set; }

    public void GameOver(IReadOnlyList<PlayerAndAi> seats)
    {
        if (IsDisplayed)
            return;
        IsDisplayed = true;
        Ranked = GinScoring.IndianRanking([.. seats.Select(seat => seat.mScore)]);
        // The panel holds as many rows as there are seats, so that two or three leave no empty half below them.
        float height = HeightFor(seats.Count);
        Resize(height, Math.Min(0, HighestRibbonTop - RibbonRise - height / 2));
        (mScrollRect.Height, mScrollRect.Y) = (seats.Count * RowHeight, height / 2 - RowsTop - seats.Count * RowHeight / 2);
        mScrollRect.Content.Height = seats.Count * RowHeight;
        mScrollRect.Offset = 0;
        mScrollRect.TakesInput = seats.Count == 4;
        foreach (var (r, row) in _rows.Index())
        {
            row.Active = r < seats.Count;
            if (!row.Active)
                continue;
            var seat = seats[Ranked[r]];
            row.SetPlayer(seat, seat.FinalGroups(), isClient: seat.mPlayerIndex == 0);
            row.mScoreCountText.SetValue(r + 1);
        }
        bool isWon = Ranked[0] == 0;
        Opacity = 0;
        Open();
        this.FadeTo(1, FadeDur);
        ReportEnd(isWon ? "You Win!" : "You Lose!", isWon);
    }
}
