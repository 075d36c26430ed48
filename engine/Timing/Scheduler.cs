namespace Parlour.Engine;

/// <summary>The clock, and all that runs on it.</summary>
internal sealed class Scheduler
{
    private readonly List<Activity> _running = [];
    private readonly List<Activity> _fresh = [];

    public long Now { get; private set; }

    public int Count => _running.Concat(_fresh).Count(activity => activity.IsActive);

    public double IdleTime
    {
        get
        {
            if (_fresh.Count > 0)
                return 0;
            long due = Ticks.Never;
            foreach (var activity in _running)
            {
                if (activity.NeedsFrames)
                    return 0;
                due = Math.Min(due, activity.Due);
            }
            return due == Ticks.Never ? double.PositiveInfinity : Ticks.ToSeconds(Math.Max(0, due - Now));
        }
    }

    /// <summary>What is added first runs in the next frame, so nothing completes inside the call that started it.</summary>
    public void Add(Activity activity) => _fresh.Add(activity);

    public void BeginFrame(long elapsed)
    {
        Now += elapsed;
        _running.AddRange(_fresh);
        _fresh.Clear();
    }

    /// <summary>Plays the frame's starts and ends in the order of their times, then lets what is under way write its values.</summary>
    public void Run(World world)
    {
        while (FirstDue() is { } due)
            world.Guard(due, static activity => activity.Fire());
        foreach (var running in _running)
            world.Guard(running, static activity => activity.Animate());
        _running.RemoveAll(static activity => !activity.IsActive);
    }

    private Activity? FirstDue()
    {
        Activity? first = null;
        foreach (var activity in _running)
        {
            if (activity.Due <= Now && (first == null || (activity.Due, activity.Order).CompareTo((first.Due, first.Order)) < 0))
                first = activity;
        }
        return first;
    }
}
