/*
 * Lays out a match result as a panel with one row per seat, best rank first, and a crown above it.
 * HeightFor turns the number of profiles into the panel's height, and the crown and buttons are
 * placed from that same height, so they move together as seats are added. Row looks up what each
 * rank shows, and OnCreated and AnimateOut move only the crown.
 */
namespace Commons.HelperScene;

/// <summary>A ranked list of the seats under a crown.</summary>
public sealed class ScoreboardManager : ResultPanel
{
    private const float ShowDuration = 0.35f;
    private const float CrownHideDuration = 0.15f;
    private const float YGapPerScoreboardPlayer = 12;
    private const float PlayerLessPanelHeight = 230;

    private readonly Image mCrownImage;
    private readonly Vector2 _crownPos;

    public ScoreboardManager(GameOverPvpDataHolder result, MatchResult matchResult)
        : base(new ResultButtons { Y = -HeightFor(result) / 2 - 120 })
    {
        Result = matchResult;
        bool isWon = matchResult == MatchResult.WIN;
        // Four seats give a height of 826, so the crown rests at 463 and the buttons at -533.
        _crownPos = new Vector2(0, HeightFor(result) / 2 + 50);
        mCrownImage = new Image(isWon ? ShellArt.GoldCrown : ShellArt.GreyCrown, 300, 220) { Scale = Vector2.Zero };
        var panel = new Panel(920, HeightFor(result));
        panel.Add(Title("Rank", ScoreboardPlayer.RankX));
        panel.Add(Title("Player", ScoreboardPlayer.NameX)).Align = Anchor.Left;
        panel.Add(Title(result.mScoreboardLastColumnName, ScoreboardPlayer.ScoreX));
        panel.Add(Enumerable.Range(0, result.mPlayerProfiles.Count).Select(rank => Row(result, rank)));
        Content.Add([new GlowRotationManager(900) { Position = _crownPos, mIsGoldenGlow = isWon }, panel, mCrownImage]);

        static Text Title(string title, float x) => new(title, Theme.Quiet with { Size = 36 }) { Anchor = Anchor.Top, X = x, Y = -120 };
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        mCrownImage.MoveTo(_crownPos, ShowDuration);
        mCrownImage.ScaleTo(1, ShowDuration);
        ShowButtonsAfterBreak(ShowDuration);
    }

    private protected override void AnimateOut()
    {
        // The crown goes back to the centre in half the panel's fade time, so it is gone before
        // the panel is.
        mCrownImage.MoveTo(Vector2.Zero, CrownHideDuration);
        mCrownImage.ScaleTo(0, CrownHideDuration);
    }

    /// <summary>
    /// Gaps lie only between rows, hence the one taken off. The 230 is the 170 above the first row,
    /// which Row also uses, plus 60 below the last.
    /// </summary>
    private static float HeightFor(GameOverPvpDataHolder result) =>
        PlayerLessPanelHeight + (ScoreboardPlayer.RowHeight + YGapPerScoreboardPlayer) * result.mPlayerProfiles.Count
        - YGapPerScoreboardPlayer;

    // Scores and icons go by rank, profiles by seat.
    private static ScoreboardPlayer Row(GameOverPvpDataHolder result, int rank)
    {
        // With mRankIPlayerIndex at [2, 0, 1], rank 0 shows the profile of seat 2 but the score at
        // index 0. The list needs an entry for each profile, or the indexer throws.
        int seat = result.mRankIPlayerIndex[rank];
        bool hasScores = result.mPlayerIScore.Count == result.mPlayerProfiles.Count;
        var (icon, score) = hasScores ? (null, result.mPlayerIScore[rank]) : (result.mPlayerISprite[rank], -1f);
        return new ScoreboardPlayer(rank + 1, result.mPlayerProfiles[seat], seat == 0, icon, score)
        {
            Anchor = Anchor.Top,
            Y = -170 - ScoreboardPlayer.RowHeight / 2 - rank * (ScoreboardPlayer.RowHeight + YGapPerScoreboardPlayer),
        };
    }
}
