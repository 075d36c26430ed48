namespace Parlour.Engine;

/// <summary>What nodes and components share: a life cycle in the current world.</summary>
public abstract class Actor : Owner
{
    private bool _isEnabled;
    private bool _isDestroyed;

    private protected Actor() : base(World.Current) => World.Actors.Add(this);

    public sealed override bool IsAlive => !_isDestroyed;

    /// <summary>When it was first added to a node; life-cycle steps run in this order.</summary>
    internal long Serial { get; set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    internal bool IsRunning => _isEnabled && IsStarted;

    private protected abstract bool ShouldRun { get; }

    /// <summary>Ends it for good, with all that it owns.</summary>
    public void Destroy()
    {
        if (_isDestroyed)
            return;
        _isDestroyed = true;
        RefreshEnabled();
        if (IsCreated)
            World.Guard(this, static actor => actor.OnDestroyed());
        Dismantle();
        KillActivities();
        World.Actors.Remove(this);
    }

    internal void Create()
    {
        if (IsCreated || _isDestroyed)
            return;
        IsCreated = true;
        World.Actors.Enrol(this);
        World.Guard(this, static actor => actor.OnCreated());
        RefreshEnabled();
    }

    internal void Start()
    {
        if (_isDestroyed)
            return;
        IsStarted = true;
        World.Guard(this, static actor => actor.OnStarted());
    }

    internal void RefreshEnabled()
    {
        bool isEnabled = IsCreated && !_isDestroyed && ShouldRun;
        if (isEnabled == _isEnabled)
            return;
        _isEnabled = isEnabled;
        World.Guard(this, isEnabled ? static actor => actor.OnEnabled() : static actor => actor.OnDisabled());
    }

    /// <summary>Runs when it joins a loaded scene, hidden or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs after every created step of its scene; for a latecomer, at the start of the next frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    private protected abstract void Dismantle();
}
