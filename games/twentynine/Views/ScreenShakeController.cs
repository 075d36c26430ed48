/*
 * Displaces its node by a random offset on each fixed step while time remains, measured from the
 * position stored at creation, so moves made by other code are overwritten.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Jitters its node for a while, and then puts it back exactly.</summary>
public sealed class ScreenShakeController : Component, IFixedUpdatable
{
    private const float ShakeAmount = 0.2f * Canvas.LandscapeUnit;

    private Vector2 _initialPosition;
    private float _shakeTime;

    public bool NeedsUpdate { get; private set; }

    public void ScreenShakeForTime(float time) => (_shakeTime, NeedsUpdate) = (time, true);

    public void FixedUpdate()
    {
        var random = World.EffectsRandom;
        // Tested before the step is deducted, so the first step with no time left has reach 0,
        // restores the position and ends the updates.
        NeedsUpdate = _shakeTime > 0;
        float reach = NeedsUpdate ? random.Range(0, ShakeAmount) : 0;
        Node.Position = _initialPosition + reach * Geometry.Direction(random.Range(0f, 360f));
        _shakeTime -= World.FixedStep;
    }

    protected override void OnCreated() => _initialPosition = Node.Position;
}
