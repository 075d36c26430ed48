/*
 * Keeps one flash image, invisible at first, and reuses it for each merge by moving it onto the
 * given cell.
 */
namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>The flash in which a merged card appears.</summary>
public sealed class MatchingEffect : Node
{
    private const float FlashSize = 420;
    private const float StartScale = 0.75f;
    private const float GrowDuration = 0.4f;
    private const float FadeDuration = 0.5f;

    private readonly Image _flash;

    public MatchingEffect() => _flash = Add(new Image(PolygonMergeScene.Art["flash"], FlashSize) { Opacity = 0 });

    public void RunMatchingEffect(Node cell)
    {
        // A flash still fading from an earlier merge would otherwise go on dimming this one.
        _flash.KillTweens();
        (_flash.WorldPosition, _flash.Scale, _flash.Opacity) = (cell.WorldPosition, new Vector2(StartScale), 1);
        _flash.ScaleTo(1, GrowDuration);
        // Outlasts the growth by 0.1 seconds, so full size is reached before it vanishes.
        _flash.FadeTo(0, FadeDuration);
    }
}
