namespace SubGames.CardGames.Chatai;

/// <summary>Counts a seat's score on its plate up to the new value, in under a second however far it goes.</summary>
public sealed class ScoreCounter(SeatHeader header, int seat) : Component
{
    private Tween? _count;

    /// <summary>What the plate shows now.</summary>
    public int Shown { get; private set; }

    protected override void OnStarted() => header.SetScore(seat, 0);

    public void Count(int from, int to)
    {
        int steps = Math.Abs(to - from);
        if (steps == 0)
            return;
        _count?.Kill();
        _count = Animate(from, to, (steps - 1f) / steps, value => Write((int)MathF.Round(value))).Ease(Ease.Linear).Then(() => Write(to));
    }

    private void Write(int value)
    {
        Shown = value;
        header.SetScore(seat, value);
    }
}
