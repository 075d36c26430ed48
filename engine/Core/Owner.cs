namespace Parlour.Engine;

/// <summary>Something that tweens, timers, routines and background results belong to. They die silently with it.</summary>
public abstract class Owner
{
    private List<Activity>? _activities;

    private protected Owner(World world) => World = world;

    public World World { get; }

    public abstract bool IsAlive { get; }

    /// <summary>Runs an action once, after a delay; on the next update if there is none.</summary>
    public Tween After(float seconds, Action action) => new Tween(this, TweenChannel.None, seconds, null).Then(action);

    /// <summary>Runs an action every so often until it is killed.</summary>
    public Tween Every(float seconds, Action action) => new Sequence(this, TweenChannel.None).Wait(seconds).Call(action).Loop();

    /// <summary>An empty sequence, to append tweens to.</summary>
    public Sequence Sequence() => new(this, TweenChannel.Other);

    /// <summary>Tweens a number that is not a property of a node.</summary>
    public Tween Animate(float from, float to, float duration, Action<float> write) =>
        new(this, TweenChannel.Other, duration, () => t => write(Easing.Lerp(from, to, t)));

    /// <summary>Runs a routine up to its first wait at once, and the rest over the following frames.</summary>
    public Activity Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Does work on another thread and hands the result over on the main one. The work must not touch the world.</summary>
    public Activity RunInBackground<T>(Func<T> work, Action<T> then) => World.Background.Start(this, _ => work(), then);

    /// <summary>
    /// Does work on another thread that checks the token, which is cancelled when this owner dies or the job is killed,
    /// and ends early; its result is then dropped. The work must not touch the world.
    /// </summary>
    public Activity RunInBackground<T>(Func<CancellationToken, T> work, Action<T> then) => World.Background.Start(this, work, then);

    /// <summary>
    /// Starts a thread that serves requests in order and hands its replies over on the main thread, until this owner dies. The
    /// serving must not touch the world, and should end a request early once the token is cancelled.
    /// </summary>
    public Worker<TRequest, TReply> StartWorker<TRequest, TReply>(
        string name, Action<TRequest, Action<TReply>, CancellationToken> serve, Action<TReply> onReply) =>
        new(this, name, serve, onReply);

    /// <summary>Kills the tweens and sequences of this owner, not those of its children, and not its timers.</summary>
    public void KillTweens(TweenChannel channels = TweenChannel.All)
    {
        if (_activities is not { Count: > 0 })
            return;
        foreach (var activity in _activities.ToArray())
        {
            if (activity is Tween tween && tween.Owner == this && (tween.Channel & channels) != 0)
                tween.Kill();
        }
    }

    /// <summary>Whether a tween or sequence of this owner is running or waiting to.</summary>
    public bool IsTweening(TweenChannel channels = TweenChannel.All) =>
        _activities?.Exists(activity => activity is Tween tween && tween.Owner == this && (tween.Channel & channels) != 0) == true;

    internal virtual void Adopt(Activity activity) => (_activities ??= []).Add(activity);

    internal virtual void Release(Activity activity) => _activities?.Remove(activity);

    private protected void KillActivities()
    {
        while (_activities is [.., var last])
            last.Kill();
    }
}
