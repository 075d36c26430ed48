namespace SubGames.CardGames.Rummy;

/// <summary>Indian Rummy's result: every seat ranked by its points, the least first, with its hand in its groups.</summary>
public sealed class IndianScoreboard : RummyScoreboard, IScoreboard
{
    private const float BoardHeight = 1000;
    private const float RowHeight = ScoreboardPlayerManager.IndianRowHeight;

    /// <summary>Room for all four rows, between the ribbon and the buttons.</summary>
    private const float ViewHeight = 4 * RowHeight;
    private const float FadeDur = 0.35f;
    private readonly List<ScoreboardPlayerManager> _rows = [];

    public IndianScoreboard() : base(BoardHeight, "")
    {
        mScrollRect = Panel.Add(new ScrollView { Size = new Vector2(PanelWidth - 60, ViewHeight), Y = BoardHeight / 2 - 102 - ViewHeight / 2 });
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
