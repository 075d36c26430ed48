namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>The flash in which a merged card appears.</summary>
public sealed class MatchingEffect : Node
{
    private const float FlashSize = 420;
    private const float StartScale = 0.75f;
    private const float GrowDuration = 0.4f;
    private const float FadeDuration = 0.5f;
    private const int SparkleCount = 14;

    private readonly Image _flash;
    private readonly Particles _sparkles;

    public MatchingEffect()
    {
        _flash = Add(new Image(PolygonMergeScene.Art["flash"], FlashSize) { Opacity = 0 });
        _sparkles = Add(new Particles(Theme.Sparkles with { Life = (0.4f, 0.7f), Speed = (500, 950), Drag = 4 }));
    }

    public void RunMatchingEffect(Node cell)
    {
        _flash.KillTweens();
        (_flash.WorldPosition, _flash.Scale, _flash.Opacity) = (cell.WorldPosition, new Vector2(StartScale), 1);
        _flash.ScaleTo(1, GrowDuration);
        _flash.FadeTo(0, FadeDuration);
        _sparkles.Burst(SparkleCount, _flash.Position);
    }
}
