namespace Parlour.Engine;

/// <summary>
/// A long-lived thread of its owner's, such as a game's engine, that takes requests in order and answers through the main
/// thread. Each request may be answered any number of times. It is stopped, and its thread joined, when its owner dies; a reply
/// still on its way is then dropped. In lockstep (the headless host) every request is served and its replies are delivered
/// before the next frame, so that a seed repeats a run.
/// </summary>
public sealed class Worker<TRequest, TReply> : IWorker
{
    private readonly object _gate = new();
    private readonly Queue<TRequest> _requests = new();
    private readonly List<TReply> _held = [];
    private readonly CancellationTokenSource _stopping = new();
    private readonly World _world;
    private readonly Life _life;
    private readonly Action<TRequest, Action<TReply>, CancellationToken> _serve;
    private readonly Action<TReply> _onReply;
    private readonly Thread _thread;
    private int _unserved;
    private bool _isStopped;

    internal Worker(Owner owner, string name, Action<TRequest, Action<TReply>, CancellationToken> serve, Action<TReply> onReply)
    {
        (_world, _serve, _onReply) = (owner.World, serve, onReply);
        _life = new Life(owner, this);
        _thread = new Thread(Serve) { IsBackground = true, Name = name };
        if (!_life.IsActive)
        {
            _isStopped = true;
            return;
        }
        _world.Background.Enlist(this);
        _thread.Start();
    }

    /// <summary>False once its owner has died or it has been stopped.</summary>
    public bool IsRunning => _life.IsActive;

    /// <summary>Queues a request. One sent to a stopped worker is dropped.</summary>
    public void Send(TRequest request)
    {
        lock (_gate)
        {
            if (_isStopped)
                return;
            _requests.Enqueue(request);
            _unserved++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Cancels the request being served, drops the rest and every reply not yet delivered, and joins the thread.</summary>
    public void Stop() => _life.Kill();

    void IWorker.Settle()
    {
        List<TReply> replies;
        lock (_gate)
        {
            while (_unserved > 0 && !_isStopped)
                Monitor.Wait(_gate);
            replies = [.. _held];
            _held.Clear();
        }
        foreach (var reply in replies)
            _world.Post(() => Deliver(reply));
    }

    private void Halt()
    {
        lock (_gate)
        {
            if (_isStopped)
                return;
            _isStopped = true;
            _requests.Clear();
            _held.Clear();
            Monitor.PulseAll(_gate);
        }
        _stopping.Cancel();
        if (_thread.IsAlive && _thread != Thread.CurrentThread)
            _thread.Join();
        _world.Background.Discharge(this);
    }

    private void Serve()
    {
        while (true)
        {
            TRequest request;
            lock (_gate)
            {
                while (_requests.Count == 0 && !_isStopped)
                    Monitor.Wait(_gate);
                if (_isStopped)
                    return;
                request = _requests.Dequeue();
            }

            try
            {
                _serve(request, Reply, _stopping.Token);
            }
            catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception)
            {
                _world.Post(() => Log.Error($"__Worker: {_thread.Name} failed: {exception}"));
            }

            lock (_gate)
            {
                _unserved--;
                Monitor.PulseAll(_gate);
            }
        }
    }

    private void Reply(TReply reply)
    {
        lock (_gate)
        {
            if (_isStopped)
                return;
            if (_world.Background.IsLockstep)
                _held.Add(reply);
            else
                _world.Post(() => Deliver(reply));
        }
    }

    private void Deliver(TReply reply)
    {
        if (_life.IsActive)
            _onReply(reply);
    }

    /// <summary>Ties the worker to its owner: killed with it, it stops the worker.</summary>
    private sealed class Life(Owner owner, Worker<TRequest, TReply> worker) : Activity(owner)
    {
        public override void Kill()
        {
            if (!IsActive)
                return;
            base.Kill();
            worker.Halt();
        }
    }
}

/// <summary>What the world's background work knows of a worker.</summary>
internal interface IWorker
{
    /// <summary>Waits until every request sent so far is served, and posts the replies held back for lockstep.</summary>
    void Settle();
}
