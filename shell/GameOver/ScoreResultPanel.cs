namespace Commons.HelperScene;

/// <summary>A score against the best, or a new best.</summary>
public sealed class ScoreResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 3;

    private readonly ScoreCountHolder _scoreHolder;
    private readonly Image _glow;

    public ScoreResultPanel(GameOverPveDataHolder result) : base("Play Again", -400)
    {
        _scoreHolder = result.mScoreCountHolder;
        string best = _scoreHolder.mBestScoreCountText.Content;
        bool isNewBest = result.mIsNewBest;

        _glow = Content.Add(new Image(ShellArt.Rays, 900) { Y = 260, Color = (isNewBest ? Palette.Gold : Palette.Violet).Light.WithAlpha(0.6f) });
        var panel = Content.Add(new Panel(860, 480) { Y = -30 });
        Content.Add(new Image(isNewBest ? ShellArt.GoldCrown : ShellArt.GreyCrown, 330, 242) { Y = 270 });
        panel.Add(new Text("Game Over", Theme.Quiet with { Size = 48 }) { Y = 100 });
        if (isNewBest)
        {
            panel.Sprite = Theme.Surface with { Rim = Palette.Gold.Main, RimWidth = 6 };
            panel.Add(new Text($"NEW BEST - {best}", Theme.Heading with { Size = 92 }) { Y = -50, Width = 760 });
        }
        else
        {
            panel.Add(new Text($"SCORE - {_scoreHolder.mScoreCountText.Content}", Theme.Number with { Size = 88 }) { Y = -10, Width = 760 });
            panel.Add(new Text($"BEST - {best}", Theme.Heading with { Size = 56 }) { Y = -125, Width = 760 });
        }
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        _glow.Spin(SecondsPerTurn);
        ShowButtonsAfterBreak(ShowDuration);
    }

    private protected override void AnimateOut() => _scoreHolder.ScaleTo(0, HideDuration).Then(_scoreHolder.Destroy);
}
