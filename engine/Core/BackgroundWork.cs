namespace Parlour.Engine;

/// <summary>The world's work on other threads.</summary>
public sealed class BackgroundWork(World world)
{
    private readonly List<(Task Task, Action Deliver)> _jobs = [];
    private readonly List<IWorker> _workers = [];

    /// <summary>
    /// Blocks until all work is done and every worker has served what it was sent, and queues the results in the order of
    /// starting, which makes a run repeatable.
    /// </summary>
    public void WaitForAll()
    {
        foreach (var (task, deliver) in _jobs)
        {
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            world.Post(deliver);
        }
        foreach (var worker in _workers.ToArray())
            worker.Settle();
    }

    internal void Enlist(IWorker worker) => _workers.Add(worker);

    internal void Discharge(IWorker worker) => _workers.Remove(worker);

    /// <summary>Set by a host that calls <see cref="WaitForAll"/> before every frame; work then never reports by itself.</summary>
    public bool IsLockstep { get; set; }

    internal Activity Start<T>(Owner owner, Func<CancellationToken, T> work, Action<T> then)
    {
        var job = new Job(owner);
        var token = job.Token;
        var task = Task.Factory.StartNew(() => work(token), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        _jobs.Add((task, Deliver));
        if (!IsLockstep)
            task.ContinueWith(_ => world.Post(Deliver), TaskScheduler.Default);
        return job;

        void Deliver()
        {
            _jobs.RemoveAll(entry => entry.Task == task);
            if (!job.IsActive)
                return;
            job.Kill();
            then(task.GetAwaiter().GetResult());
        }
    }

    /// <summary>Its token is cancelled when it is killed: by its owner's death, its scope, or the delivery of its result.</summary>
    private sealed class Job(Owner owner) : Activity(owner)
    {
        private readonly CancellationTokenSource _cancellation = new();

        public CancellationToken Token
        {
            get
            {
                if (!IsActive)
                    _cancellation.Cancel();
                return _cancellation.Token;
            }
        }

        public override void Kill()
        {
            base.Kill();
            _cancellation.Cancel();
        }
    }
}
