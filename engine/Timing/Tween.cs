namespace Parlour.Engine;

/// <summary>A change over time. It reads its start value when its delay ends and lands exactly on its target.</summary>
public class Tween : Activity
{
    private protected const int Forever = -1;

    private const long ShortestLoop = 1000;

    private readonly Func<Action<float>>? _begin;
    private Action<float>? _write;
    private Action? _onStart;
    private Action? _onComplete;
    private Ease _ease = Engine.Ease.OutQuad;
    private long _delay;
    private int _cycles = 1;
    private int _cycle;
    private bool _isYoyo;
    private bool _isUnderWay;
    private bool _isStep;
    private (long At, long Due)? _pause;

    /// <param name="begin">Reads the start value and returns what writes the value for an eased progress.</param>
    internal Tween(Owner owner, TweenChannel channel, float duration, Func<Action<float>>? begin) : base(owner)
    {
        Channel = channel;
        Length = Ticks.FromSeconds(duration);
        _begin = begin;
        Schedule(Now);
    }

    internal TweenChannel Channel { get; }

    internal long TotalLength =>
        _cycles == Forever ? throw new InvalidOperationException("An endless tween cannot be a step.") : _delay + Length * _cycles;

    // A hidden node's properties are a function of time, so they can catch up whenever the next frame comes.
    internal override bool NeedsFrames => IsWriting && (Channel == TweenChannel.Other || Owner is not Node { IsShown: false });

    private protected long Length { get; set; }

    private protected long CycleStart { get; private set; }

    private bool IsWriting => IsActive && _isUnderWay && _write != null && _pause == null;

    public Tween Ease(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delay(float seconds)
    {
        long origin = CycleStart - _delay;
        _delay = Ticks.FromSeconds(seconds);
        Schedule(origin);
        return this;
    }

    /// <summary>Plays it several times, or without end; with <paramref name="yoyo"/>, every second time backwards.</summary>
    public virtual Tween Loop(int times = Forever, bool yoyo = false)
    {
        _cycles = times;
        _isYoyo = yoyo;
        Length = Math.Max(Length, ShortestLoop);
        return this;
    }

    /// <summary>Runs when the delay ends, before the start value is read.</summary>
    public Tween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Runs when it has landed.</summary>
    public Tween Then(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Makes it die with a scope as well as with its owner.</summary>
    public Tween In(Scope? scope)
    {
        Join(scope);
        return this;
    }

    public virtual Tween Pause()
    {
        _pause ??= (Now, Due);
        Due = Ticks.Never;
        return this;
    }

    public virtual void Resume()
    {
        if (_pause is not var (at, due) || !IsActive)
            return;
        _pause = null;
        CycleStart += Now - at;
        Due = due == Ticks.Never ? due : due + Now - at;
    }

    /// <summary>Plays a running or paused tween again from its first start value.</summary>
    public void Restart()
    {
        Hold();
        Schedule(Now);
    }

    internal void BecomeStep()
    {
        _isStep = true;
        Hold();
        Reorder();
    }

    internal virtual void Hold()
    {
        _pause = null;
        _isUnderWay = false;
        Due = Ticks.Never;
    }

    internal void Schedule(long origin)
    {
        _cycle = 0;
        CycleStart = origin + _delay;
        if (_pause is var (at, _))
            _pause = (at, CycleStart);
        else if (IsActive)
            Due = CycleStart;
    }

    internal override void Fire()
    {
        if (!_isUnderWay)
        {
            _isUnderWay = true;
            Due = CycleStart + Length;
            Owner.World.Guard(_onStart);
            if (IsActive)
                BeginCycle();
        }
        else if (_cycles == Forever || _cycle + 1 < _cycles)
        {
            _cycle++;
            CycleStart += Length;
            Due = CycleStart + Length;
            BeginCycle();
        }
        else
        {
            Land();
        }
    }

    internal override void Animate()
    {
        if (IsWriting)
            Write((float)(Now - CycleStart) / Length);
    }

    private protected virtual void BeginCycle() => _write ??= _begin?.Invoke();

    private protected void Reorder() => Order = Owner.World.NextSerial();

    private void Land()
    {
        // A step stays alive for its sequence, which may loop.
        if (_isStep)
            Hold();
        else
            Kill();
        Write(1);
        _onComplete?.Invoke();
    }

    private void Write(float progress) => _write?.Invoke(_ease.At(_isYoyo && _cycle % 2 == 1 ? 1 - progress : progress));
}
