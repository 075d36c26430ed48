/*
 * Starts inactive, clear and scaled to zero, and Toggle brings it in or out. Growing ends in an
 * endless pulse, shrinking in Hide.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>The button that plays a won game out. It pulses while it is on offer.</summary>
public sealed class AutoSortButton : Button
{
    private const float StepDuration = 0.3f;
    private const float PulseScale = 1.1f;

    private bool _isAvailable;

    public AutoSortButton() : base("Auto Sort", Theme.Primary)
    {
        (Width, Active, Opacity, Scale) = (480, false, 0, Vector2.Zero);
        this.WithIcon("play");
    }

    public void Toggle(bool isAvailable)
    {
        if (_isAvailable == isAvailable)
            return;
        _isAvailable = isAvailable;
        // Ends the looping pulse or a half-done change, whose scaling and final Hide would
        // otherwise work against the new one.
        KillTweens();
        Show();
        this.FadeTo(isAvailable ? 1 : 0, StepDuration);
        this.ScaleTo(isAvailable ? 1 : 0, StepDuration).Then(isAvailable ? Pulse : Hide);
    }

    private void Pulse() => Sequence().Append(this.ScaleTo(PulseScale, StepDuration)).Append(this.ScaleTo(1, StepDuration)).Loop();
}
