/*
 * Colours and spins two sunbursts each time the node is enabled and stops them when it is
 * disabled.
 */
namespace Commons;

/// <summary>Two sunbursts that turn against each other while they are shown.</summary>
public sealed class GlowRotationManager : Node
{
    private const float SecondsPerTurn = 6;

    private readonly Sunburst[] _glows;

    /// <summary>
    /// The second is smaller, so the rays of both stay visible as they cross.
    /// </summary>
    public GlowRotationManager(float diameter) =>
        _glows = [Add(new Sunburst(diameter)), Add(new Sunburst(0.8f * diameter))];

    /// <summary>Read each time the glow is shown.</summary>
    public bool mIsGoldenGlow { get; set; } = true;

    public Color mGoldGlowColor { get; init; } = Palette.Gold.Light.WithAlpha(0.55f);

    public Color mGrayGlowColor { get; init; } = Palette.Grey.Main.WithAlpha(0.35f);

    protected override void OnEnabled()
    {
        Log.Debug($"__OnEnable: mIsGoldenGlow = {mIsGoldenGlow}");
        foreach (var (index, glow) in _glows.Index())
        {
            // The colour is set only here, so a change to mIsGoldenGlow while shown waits for the
            // next showing.
            glow.Color = mIsGoldenGlow ? mGoldGlowColor : mGrayGlowColor;
            glow.Spin(SecondsPerTurn, index == 0 ? 1 : -1);
        }
    }

    /// <summary>
    /// Without this, each new showing would start a spin on top of the old one.
    /// </summary>
    protected override void OnDisabled() => Array.ForEach(_glows, glow => glow.KillTweens());
}
