using System.Runtime.CompilerServices;
using Parlour.App;
using SkiaSharp;

namespace Parlour.Playtest;

/// <summary>A world on a virtual clock at 60 frames a second, with no window. Any logged error fails the step that logged it.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    private const float GlimpseScale = 0.1f;

    private Renderer? _renderer;
    private SKSurface? _surface;
    private Vector2 _surfaceSize;
    private Vector2 _turnedFor = Canvas.Portrait;

    /// <param name="replace">Swaps some of the platform's services for a test's own.</param>
    public HeadlessHost(long seed = 1, MemoryPreferences? preferences = null, Func<PlatformServices, PlatformServices>? replace = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        var platform = new PlatformServices
        {
            App = Device,
            Display = Device,
            Audio = Device,
            Vibrator = Device,
            Preferences = Preferences,
            Ads = new HouseAds(),
            Analytics = Analytics,
            RemoteConfig = new ScriptedRemoteConfig(),
            Store = new ScriptedStore(),
            Notifications = new ScriptedNotifications(),
            GameFiles = GameFiles,
            Configuration = new AppConfiguration(),
        };
        World = new World(replace?.Invoke(platform) ?? platform, Log, seed);
        World.Background.IsLockstep = true;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public World World { get; }

    public VirtualDevice Device { get; } = new();

    public MemoryPreferences Preferences { get; }

    public MemoryGameFiles GameFiles { get; } = new();

    public ScriptedAnalytics Analytics { get; } = new();

    public RecordingLogger Log { get; } = new();

    /// <summary>Stands in for the plain update, to measure or to draw every frame.</summary>
    public Action? RunFrame { get; set; }

    /// <summary>Starts the real app: on the splash, or straight in a scene.</summary>
    public HeadlessHost StartApp(MiniGameObject? open = null)
    {
        ParlourApp.Start(World, open);
        return this;
    }

    public void Step()
    {
        World.Background.WaitForAll();
        if (RunFrame != null)
            RunFrame();
        else
            World.Update(FrameTime);
        FitWindow();

        if (Log.Errors is [var first, ..])
        {
            Log.Errors.Clear();
            throw new PlaytestFailure($"logged an error: {first}");
        }
        Stepped?.Invoke();
    }

    /// <summary>Turns the window if the scene has turned the canvas.</summary>
    public void FitWindow()
    {
        var (pixels, canvas) = World.Viewport;
        if (_turnedFor == canvas)
            return;
        _turnedFor = canvas;
        World.Resize((int)pixels.Y, (int)pixels.X);
    }

    public void Run(double seconds)
    {
        for (int frames = (int)Math.Round(seconds / FrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until a condition holds, and fails if that takes too long.</summary>
    public void RunUntil(Func<bool> condition, double timeout = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (double deadline = World.Time + timeout; !condition(); Step())
        {
            if (World.Time > deadline)
                throw new PlaytestFailure($"waited {timeout} s for {what}");
        }
    }

    /// <summary>Draws the world on the CPU, as the window would.</summary>
    public SKSurface Draw()
    {
        var size = World.Viewport.PixelSize;
        if (_surface == null || size != _surfaceSize)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            _surfaceSize = size;
        }
        (_renderer ??= new Renderer(World)).Draw(_surface.Canvas);
        return _surface;
    }

    /// <summary>Draws a tiny frame that nobody looks at, to see that it can be drawn. The game notices nothing.</summary>
    public void Glimpse()
    {
        var (pixels, canvas) = World.Viewport;
        World.Resize((int)(canvas.X * GlimpseScale), (int)(canvas.Y * GlimpseScale));
        try
        {
            Draw();
        }
        finally
        {
            World.Resize((int)pixels.X, (int)pixels.Y);
        }
    }

    /// <summary>Lets go of the drawing and every raster it keeps, as a closing window would, so that a test can weigh the rest.</summary>
    public void ForgetPictures()
    {
        _renderer?.Dispose();
        _surface?.Dispose();
        (_renderer, _surface) = (null, null);
        SKGraphics.PurgeAllCaches();
    }

    public void SavePicture(string path)
    {
        // The second drawing replaces the stand-ins of whatever changed its size since the last picture.
        Draw();
        using var image = Draw().Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public void Dispose()
    {
        World.Dispose();
        _renderer?.Dispose();
        _surface?.Dispose();
    }
}
