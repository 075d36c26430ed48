namespace Commons.HelperScene;

/// <summary>A score against the best, or a new best.</summary>
public sealed class ScoreResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 3;

    private readonly ScoreCountHolder _scoreHolder;
    private readonly Image mPveSecondGlowTrans;

    public ScoreResultPanel(GameOverPveDataHolder result) : base("Play Again", -400)
    {
        _scoreHolder = result.mScoreCountHolder;
        string best = _scoreHolder.mBestScoreCountText.Content;
        bool isNewBest = result.mIsNewBest;

        mPveSecondGlowTrans = Content.Add(new Image(ShellArt.Rays, 900)
        {
            Y = 260, Color = (isNewBest ? Palette.Gold : Palette.Violet).Light.WithAlpha(0.6f),
        });
        var panel = Content.Add(Card(Ribbon.CardWidth, 500, isNewBest, y: -30));
        Content.Add(new Image(isNewBest ? ShellArt.GoldCrown : ShellArt.GreyCrown, 330, 242) { Y = 280 });
        panel.Add(new Text("Game Over", Theme.Label with { Size = 54 }) { Y = isNewBest ? 105 : 135 });
        if (isNewBest)
        {
            panel.Add(new Ribbon($"NEW BEST - {best}", isGoodNews: true, 84) { Y = -85 });
            Celebrate(mPveSecondGlowTrans.Position);
        }
        else
        {
            panel.Add(new Ribbon($"SCORE - {_scoreHolder.mScoreCountText.Content}", isGoodNews: false, 84) { Y = -20 }).Headline.Style =
                Theme.Number with { Size = 84 };
            panel.Add(new Text($"BEST - {best}", Theme.Heading with { Size = 56 }) { Y = -165, Width = 640 });
        }
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        mPveSecondGlowTrans.Spin(SecondsPerTurn);
        ShowButtonsAfterBreak(ShowDuration);
    }

    private protected override void AnimateOut() => _scoreHolder.ScaleTo(0, HideDuration).Then(_scoreHolder.Destroy);
}
