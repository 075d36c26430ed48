namespace SubGames.CardGames.Solitaire;

/// <summary>The button that plays a won game out. It pulses while it is on offer.</summary>
public sealed class AutoSortButton : ToolButton
{
    private const float StepDuration = 0.3f;
    private const float PulseScale = 1.1f;

    public AutoSortButton() : base("Auto Sort", "play", Theme.Primary) => (Active, Opacity, Scale) = (false, 0, Vector2.Zero);

    public bool IsAvailable { get; private set; }

    public void Toggle(bool isAvailable)
    {
        if (IsAvailable == isAvailable)
            return;
        IsAvailable = isAvailable;
        KillTweens();
        Show();
        this.FadeTo(isAvailable ? 1 : 0, StepDuration);
        this.ScaleTo(isAvailable ? 1 : 0, StepDuration).Then(isAvailable ? Pulse : Hide);
    }

    private void Pulse() => Sequence().Append(this.ScaleTo(PulseScale, StepDuration)).Append(this.ScaleTo(1, StepDuration)).Loop();
}
