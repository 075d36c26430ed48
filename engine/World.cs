using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Parlour.Engine;

/// <summary>One running app: its clock, scenes, tweens, input, seeds and platform. Worlds share nothing.</summary>
public sealed class World : IDisposable
{
    public const float FixedStep = 0.02f;

    /// <summary>However long the process stalled, the game sees no more than this of it.</summary>
    public const float LongestFrame = 0.05f;

    private static readonly ThreadLocal<World?> s_current = new();

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Dictionary<Type, object> _state = [];
    private readonly Rng _seeds;
    private long _serial;
    private double _allowedSleep;

    /// <summary>Makes a world, which becomes the current one of this thread.</summary>
    public World(PlatformServices platform, ILogger logger, long seed)
    {
        Platform = platform;
        Logger = logger;
        _seeds = new Rng(seed);
        Random = NewRandom();
        EffectsRandom = NewRandom();
        MakeCurrent();
        Input = new InputRouter(this);
        Background = new BackgroundWork(this);
        Scenes = new SceneStack(this);
    }

    /// <summary>Raised once, while the scenes still exist, when the app ends.</summary>
    public event Action? Quitting;

    public static World Current => s_current.Value ?? throw new InvalidOperationException("No world runs on this thread.");

    public PlatformServices Platform { get; }

    public IPreferences Preferences => Platform.Preferences;

    public ILogger Logger { get; }

    public SceneStack Scenes { get; }

    public InputRouter Input { get; }

    public BackgroundWork Background { get; }

    public Viewport Viewport { get; private set; } = new(Canvas.Portrait / 2, Canvas.Portrait);

    /// <summary>What the window shows around the canvas.</summary>
    public Color Backdrop { get; set; } = Color.Black;

    /// <summary>The generator that game decisions share.</summary>
    public Rng Random { get; }

    /// <summary>For shakes and particles, so that decoration never changes a game.</summary>
    public Rng EffectsRandom { get; }

    /// <summary>Seconds since the world began.</summary>
    public double Time => Ticks.ToSeconds(Scheduler.Now);

    public float DeltaTime { get; private set; }

    /// <summary>Something visible has changed since the last drawing.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>Seconds for which updates would change nothing: 0 while anything moves, infinite when only input can.</summary>
    public double IdleTime => !_posted.IsEmpty || Input.NeedsUpdate || Actors.NeedUpdate ? 0 : Scheduler.IdleTime;

    /// <summary>Nodes and components that exist, and tweens, timers and routines that run: what a leak would raise.</summary>
    public (int Actors, int Activities) Census => (Actors.Count, Scheduler.Count);

    public ScreenOrientation Orientation
    {
        get => Viewport.CanvasSize == Canvas.Portrait ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        set
        {
            Scenes.Root.Size = Canvas.Of(value);
            Viewport = Viewport with { CanvasSize = Canvas.Of(value) };
            Platform.Display.Orientation = value;
        }
    }

    internal static World? CurrentOrNull => s_current.Value;

    internal Scheduler Scheduler { get; } = new();

    internal ActorRoster Actors { get; } = new();

    /// <summary>For a thread that takes turns between worlds. Updating a world also makes it current.</summary>
    public void MakeCurrent() => s_current.Value = this;

    /// <summary>A generator of its own, seeded from the world's seed.</summary>
    public Rng NewRandom() => new(_seeds.NextSeed());

    /// <summary>The newest living object of a type, or null once its scene is gone.</summary>
    public T? Find<T>() where T : class, IFindable => Actors.Find<T>();

    /// <summary>This world's one <typeparamref name="T"/>, for state that outlives a scene.</summary>
    public T State<T>() where T : class, new()
    {
        if (!_state.TryGetValue(typeof(T), out var state))
            _state[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>The main-thread queue: runs an action at the start of the next frame. Safe on any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Platform.App.Wake();
    }

    public void Resize(int pixelWidth, int pixelHeight)
    {
        Viewport = Viewport with { PixelSize = new Vector2(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight)) };
        NeedsRedraw = true;
    }

    /// <summary>Runs one frame, so many seconds after the last. A sleep within <see cref="IdleTime"/> counts in full.</summary>
    public void Update(double elapsed)
    {
        MakeCurrent();
        DeltaTime = (float)Math.Min(elapsed, LongestFrame);
        Scheduler.BeginFrame(Ticks.FromSeconds(Math.Min(elapsed, _allowedSleep + LongestFrame)));

        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Guard(action);
        Actors.StartNewcomers();
        Input.Dispatch();
        Actors.Update(this);
        Scheduler.Run(this);
        Actors.LateUpdate(this);
        Input.EndFrame();

        _allowedSleep = IdleTime;
    }

    public void Dispose()
    {
        if (!Scenes.Root.IsAlive)
            return;
        MakeCurrent();
        Guard(Quitting);
        Scenes.Root.Destroy();
        s_current.Value = null;
    }

    internal long NextSerial() => ++_serial;

    internal void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <summary>Runs game code. A fault in it is logged and the frame goes on, so that the player can still leave.</summary>
    internal void Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception fault)
        {
            Logger.LogError(fault, "A callback failed");
        }
    }
}
