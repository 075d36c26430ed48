namespace SubGames._Common;

/// <summary>Scrolls the arrows of all of a scene's <see cref="ArrowLine"/>s in step. It starts paused.</summary>
public sealed class LineAnimationManager : Component
{
    private Tween? _arrowTween;

    /// <summary>Raised with how far the arrows have moved, from 0 down to -1.</summary>
    internal event Action<float>? Scrolled;

    public static LineAnimationManager? mInstance => World.Current.Find<LineAnimationManager>();

    public float ArrowsPerSecond { get; init; } = 2;

    public void ToggleLineAnimation(bool isOn)
    {
        Log.Debug($"__ToggleLineAnimation: isOn = {isOn}");
        if (isOn)
            _arrowTween?.Resume();
        else
            _arrowTween?.Pause();
    }

    protected override void OnCreated() =>
        _arrowTween = Animate(0, -1, 1 / ArrowsPerSecond, offset => Scrolled?.Invoke(offset)).Ease(Ease.Linear).Loop().Pause();
}
