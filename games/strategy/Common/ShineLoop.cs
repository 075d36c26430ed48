namespace SubGames.BoardGames.Strategy;

/// <summary>The shine of a piece that may move: a band of light that crosses it again and again while it is on.</summary>
public static class ShineLoop
{
    private const float SweepSeconds = 0.9f;
    private const float PauseSeconds = 0.55f;

    /// <summary>Switches the shine on, its sweep starting afresh, or off. Returns the loop to kill on the next switch.</summary>
    public static Tween? Toggle(Owner owner, Shine shine, Tween? running, bool isOn)
    {
        running?.Kill();
        shine.Active = isOn;
        if (!isOn)
            return null;
        shine.Progress = 0;
        return owner.Sequence().Append(shine.Sweep(SweepSeconds).Ease(Ease.Linear)).Wait(PauseSeconds).Loop();
    }
}
