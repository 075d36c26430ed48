namespace Parlour.Engine;

/// <summary>Tweens, waits and calls on one timeline, killed, paused and looped as one. Build it in the frame that makes it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(long Offset, Tween Step)> _steps = [];
    private long _lastOffset;

    internal Sequence(Owner owner, TweenChannel channel) : base(owner, channel, 0, null) { }

    /// <summary>Plays a tween after all that came before.</summary>
    public Sequence Append(Tween step) => Insert(_lastOffset = Length, step);

    /// <summary>Plays a tween together with the last one appended.</summary>
    public Sequence Join(Tween step) => Insert(_lastOffset, step);

    public Sequence Wait(float seconds)
    {
        _lastOffset = Length;
        Length += Ticks.FromSeconds(seconds);
        return this;
    }

    public Sequence Call(Action action) => Append(Owner.After(0, action));

    public override Tween Loop(int times = Forever, bool yoyo = false) =>
        yoyo ? throw new NotSupportedException("A sequence cannot be played backwards.") : base.Loop(times);

    public override void Kill()
    {
        base.Kill();
        foreach (var (_, step) in _steps)
            step.Kill();
    }

    public override Tween Pause()
    {
        foreach (var (_, step) in _steps)
            step.Pause();
        return base.Pause();
    }

    public override void Resume()
    {
        foreach (var (_, step) in _steps)
            step.Resume();
        base.Resume();
    }

    internal override void Hold()
    {
        foreach (var (_, step) in _steps)
            step.Hold();
        base.Hold();
    }

    private protected override void BeginCycle()
    {
        foreach (var (offset, step) in _steps)
            step.Schedule(CycleStart + offset);
    }

    private Sequence Insert(long offset, Tween step)
    {
        step.BecomeStep();
        _steps.Add((offset, step));
        Length = Math.Max(Length, offset + step.TotalLength);
        // The sequence must end after a step that ends at the same moment.
        Reorder();
        if (!IsActive)
            step.Kill();
        return this;
    }
}
