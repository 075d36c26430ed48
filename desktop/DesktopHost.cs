using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Parlour.App;
using Parlour.Desktop.Storage;

namespace Parlour.Desktop;

/// <summary>One run of the app on a desktop, from opening the window to the last write of the preferences.</summary>
internal static class DesktopHost
{
    private const int IconSize = 128;

    public static int Run(LaunchOptions options)
    {
        MemoryArenas.Limit();
        var log = new FileLogger(options.DataFolder, options.Verbose);
        try
        {
            Play(options, log);
            return 0;
        }
        catch (DisplayException failure)
        {
            Console.Error.WriteLine($"parlour: {failure.Message}");
            return 1;
        }
        catch (Exception fault)
        {
            log.LogCritical(fault, "The app had to stop");
            Console.Error.WriteLine($"parlour: {fault}");
            return 1;
        }
    }

    private static void Play(LaunchOptions options, ILogger log)
    {
        // The window comes first, so that there is something to see while the rest starts.
        var app = new DesktopApplication(log);
        using var video = new VideoSystem(app);
        using var window = new AppWindow(options.Drawing, log);
        window.Clear(Palette.BackdropDark);

        using var terminated = QuitOn(PosixSignal.SIGTERM, app);
        using var interrupted = QuitOn(PosixSignal.SIGINT, app);
        using var hungUp = QuitOn(PosixSignal.SIGHUP, app);
        using var speakers = new Speakers(app, log);
        using var preferences = new PreferenceStore(new FolderStorage(options.DataFolder), log);
        window.KeepSizesIn(preferences, log);
        var platform = DesktopServices.Create(options.DataFolder, log, app, window, speakers, preferences, new NoVibrator());

        log.LogDebug("Seed {Seed}", options.Seed);
        using var world = new World(platform, log, options.Seed);
        world.Resize(window.PixelSize.Width, window.PixelSize.Height);
        using (var icon = Renderer.Rasterise(ShellArt.Logo, IconSize))
            window.SetIcon(icon);
        ParlourApp.Start(world, options.Open);
        new FrameLoop(world, window, speakers, preferences).Run();
        window.KeepSize();
    }

    /// <summary>The first signal closes the app in good order. A second one is left to kill it, in case it has hung.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, IApplication app)
    {
        bool asked = false;
        return PosixSignalRegistration.Create(signal, context =>
        {
            (context.Cancel, asked) = (!asked, true);
            app.Quit();
        });
    }
}
