namespace Parlour.Engine;

/// <summary>A tween, timer, routine or background job: something that goes on over frames and can be killed.</summary>
public abstract class Activity
{
    private Scope? _scope;

    private protected Activity(Owner owner)
    {
        Owner = owner;
        Order = owner.World.NextSerial();
        IsActive = owner.IsAlive;
        if (!IsActive)
            return;
        owner.Adopt(this);
        owner.World.Scheduler.Add(this);
    }

    /// <summary>False once it has finished or been killed.</summary>
    public bool IsActive { get; private set; }

    internal Owner Owner { get; }

    /// <summary>When <see cref="Fire"/> is next wanted.</summary>
    internal long Due { get; private protected set; } = Ticks.Never;

    /// <summary>Settles the order of things due at the same moment.</summary>
    internal long Order { get; private protected set; }

    /// <summary>Whether it changes something visible in every frame, and not only when it falls due.</summary>
    internal virtual bool NeedsFrames => false;

    private protected long Now => Owner.World.Scheduler.Now;

    /// <summary>Stops it where it is. No completion runs.</summary>
    public virtual void Kill()
    {
        if (!IsActive)
            return;
        IsActive = false;
        Due = Ticks.Never;
        Owner.Release(this);
        _scope?.Release(this);
    }

    internal virtual void Fire() { }

    internal virtual void Animate() { }

    private protected void Join(Scope? scope)
    {
        if (!IsActive || scope == null)
            return;
        _scope?.Release(this);
        _scope = scope;
        scope.Adopt(this);
        if (!scope.IsAlive)
            Kill();
    }
}
