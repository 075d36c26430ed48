/*
 * Indexes findable actors by type until they are destroyed, and drives actors through their start
 * and frame steps. An actor enters through Add; Enrol later queues it for StartNewcomers and, if
 * it is IPerFrame, lists it for visits. Update and LateUpdate share one visit that skips actors
 * not running, so none gets a frame step before it has started.
 */
namespace Parlour.Engine;

/// <summary>Knows who waits to start, who wants updates and who can be found, so that no frame walks the tree.</summary>
internal sealed class ActorRoster
{
    private readonly Dictionary<Type, List<Actor>> _findable = [];
    private readonly Queue<Actor> _newcomers = new();
    private readonly List<Actor> _perFrame = [];
    private float _fixedTime;

    public int Count { get; private set; }

    public bool NeedUpdate => _newcomers.Count > 0 || _perFrame.Exists(WantsFrame);

    public void Add(Actor actor)
    {
        Count++;
        // Lists the actor under its own class and each base below Actor, so a search for a base
        // class finds it too.
        for (var type = FindableType(actor); type != null && type != typeof(Actor); type = type.BaseType)
        {
            if (!_findable.TryGetValue(type, out var actors))
                _findable[type] = actors = [];
            actors.Add(actor);
        }
    }

    public void Remove(Actor actor)
    {
        Count--;
        for (var type = FindableType(actor); type != null && type != typeof(Actor); type = type.BaseType)
            _findable[type].Remove(actor);
    }

    public T? Find<T>() where T : class => _findable.GetValueOrDefault(typeof(T)) is [.., var newest] ? newest as T : null;

    public IReadOnlyList<Actor> FindAll<T>() => _findable.GetValueOrDefault(typeof(T)) ?? [];

    /// <summary>Destroys whatever can be found though it never joined a loaded scene.</summary>
    public void DestroyStrays()
    {
        // Destroy removes from these lists, so the loop needs a copy; an actor listed under
        // several types is still destroyed once.
        foreach (var stray in _findable.Values.SelectMany(actors => actors).Where(actor => !actor.IsCreated).ToArray())
            stray.Destroy();
    }

    public void Enrol(Actor actor)
    {
        _newcomers.Enqueue(actor);
        if (actor is IPerFrame)
            _perFrame.Add(actor);
    }

    public void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var actor))
            actor.Start();
    }

    public void Update(World world)
    {
        _perFrame.RemoveAll(static actor => !actor.IsAlive);
        Visit(world, static actor => (actor as IUpdatable)?.Update(actor.World.DeltaTime));
        // Leftover time carries over: with a step of 0.02, 0.05 gives two passes and keeps 0.01.
        for (_fixedTime += world.DeltaTime; _fixedTime >= World.FixedStep; _fixedTime -= World.FixedStep)
            Visit(world, static actor => (actor as IFixedUpdatable)?.FixedUpdate());
    }

    public void LateUpdate(World world) => Visit(world, static actor => (actor as ILateUpdatable)?.LateUpdate());

    private static Type? FindableType(Actor actor) => actor is IFindable ? actor.GetType() : null;

    private static bool WantsFrame(Actor actor) => actor.IsRunning && ((IPerFrame)actor).NeedsUpdate;

    private void Visit(World world, Action<Actor> step)
    {
        // Indexing lets a step enrol actors during the pass, which would break a foreach.
        for (int i = 0; i < _perFrame.Count; i++)
        {
            if (WantsFrame(_perFrame[i]))
                world.Guard(_perFrame[i], step);
        }
    }
}
