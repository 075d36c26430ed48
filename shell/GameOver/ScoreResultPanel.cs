/*
 * Shows a finished solo game as a card with a crown, the score and the best score, or the new best
 * alone. The constructor reads the texts out of the given score holder once, so later changes to
 * the holder do not reach the card. OnCreated starts the fade, the glow and the delayed buttons.
 */
namespace Commons.HelperScene;

/// <summary>A score against the best, or a new best.</summary>
public sealed class ScoreResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 3;
    private const float HeadlineSize = 84;

    private readonly ScoreCountHolder _scoreHolder;
    private readonly Sunburst mPveSecondGlowTrans;

    public ScoreResultPanel(GameOverPveDataHolder result) : base(new ResultButtons())
    {
        // Kept for AnimateOut: the holder is not added to this panel, so it has to be shrunk and
        // destroyed separately.
        _scoreHolder = result.mScoreCountHolder;
        string best = _scoreHolder.mBestScoreCountText.Content;
        bool isNewBest = result.mIsNewBest;

        // The two layouts differ in their lines and crown only: the card, ribbon and glow look alike whatever the score.
        mPveSecondGlowTrans = Content.Add(new Sunburst(900) { Y = 210, Color = Palette.Gold.Light.WithAlpha(0.6f) });
        // Without the BestLine footer the card ends at -170 and the buttons sit at -340; with it
        // they move to -360 and -470.
        var card = AddCard(isNewBest
            ? new ResultCard($"NEW BEST - {best}", isGoodNews: true, textSize: HeadlineSize, surface: Theme.Surface)
            : new ResultCard(
                $"SCORE - {_scoreHolder.mScoreCountText.Content}", isGoodNews: true, BestLine(best), HeadlineSize, Theme.Surface));
        card.Picture.Add(new Image(isNewBest ? ShellArt.GoldCrown : ShellArt.GreyCrown, 330, 242) { Y = 60 });
        card.Picture.Add(new Text("Game Over", Theme.Label with { Size = 54 }) { Y = -125 });
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        mPveSecondGlowTrans.Spin(SecondsPerTurn);
        ShowButtonsAfterBreak(ShowDuration);
    }

    private protected override void AnimateOut() => _scoreHolder.ScaleTo(0, HideDuration).Then(_scoreHolder.Destroy);

    private static Text BestLine(string best) => new($"BEST - {best}", Theme.Heading with { Size = 56 }) { Width = 640 };
}
