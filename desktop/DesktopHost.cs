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
        var start = new StartUp();
        using var terminated = QuitOn(PosixSignal.SIGTERM, start);
        using var interrupted = QuitOn(PosixSignal.SIGINT, start);
        using var hungUp = QuitOn(PosixSignal.SIGHUP, start);

        var storage = new FolderStorage(options.DataFolder);
        var report = new SavingReport(Console.Error.WriteLine);
        var log = new FileLogger(options.DataFolder, options.Verbose);
        using var claim = ClaimTheFolder(options.DataFolder, storage, report, log, out string? keepsNothingBecause);

        try
        {
            Play(options, keepsNothingBecause is null ? storage : new ReadOnlyStorage(storage, keepsNothingBecause), report, log, start);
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

    /// <summary>
    /// Only one copy of the app at a time keeps its changes in a folder, so that none overwrites what another has saved since it
    /// read it. A copy that finds the folder claimed plays from what is saved there, keeps nothing, and says so.
    /// </summary>
    private static IDisposable? ClaimTheFolder(
        string folder, FolderStorage storage, SavingReport report, ILogger log, out string? keepsNothingBecause)
    {
        keepsNothingBecause = null;
        if (storage.WhyNotWritable() is { } reason)
        {
            Console.Error.WriteLine($"parlour: {folder} cannot be written, so nothing will be kept this time: {reason}");
            report.StartsUnwritable();
            return null;
        }

        try
        {
            if (storage.Claim() is { } claim)
                return claim;
        }
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            log.LogWarning("Whether another copy of the app uses {Folder} cannot be told, as {Claim} cannot be opened: {Reason}",
                folder, FolderStorage.ClaimName, e.Message);
            return null;
        }

        keepsNothingBecause = $"another copy of the app is using {folder}";
        Console.Error.WriteLine($"parlour: {keepsNothingBecause}, so this copy keeps none of its changes");
        log.LogWarning("{Reason}, so this copy keeps none of its changes", keepsNothingBecause);
        report.StartsUnwritable();
        return null;
    }

    private static void Play(LaunchOptions options, IStorage storage, SavingReport report, ILogger log, StartUp start)
    {
        // The window comes first, so that there is something to see while the rest starts.
        var app = new DesktopApplication(log);
        start.App = app;
        using var video = new VideoSystem(app);
        using var window = new AppWindow(options.Drawing, log);
        window.Clear(Palette.BackdropDark);

        using var speakers = new Speakers(app, log);
        using var preferences = new PreferenceStore(storage, log, report);
        window.KeepSizesIn(preferences, log);
        var platform = DesktopServices.Create(
            options.DataFolder, log, app, window, speakers, preferences, new NoVibrator(), report, keepsNothing: storage is ReadOnlyStorage);
        var notifications = (NotificationFile)platform.Notifications;

        log.LogDebug("Seed {Seed}", options.Seed);
        using var world = new World(platform, log, options.Seed);
        world.Resize(window.PixelSize.Width, window.PixelSize.Height);
        using (var icon = Renderer.Rasterise(ShellArt.Logo, IconSize))
            window.SetIcon(icon);
        ParlourApp.Start(world, options.Open);
        start.IsOver = true;
        new FrameLoop(world, window, speakers, preferences, notifications).Run();
        window.KeepSize();
    }

    /// <summary>
    /// Until the first frame, a signal ends the app at once, since nothing has been changed that would need saving. From then on the
    /// first signal closes the app in good order, and a second one is left to kill it, in case it has hung.
    /// </summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, StartUp start)
    {
        bool asked = false;
        return PosixSignalRegistration.Create(signal, context =>
        {
            if (!start.IsOver || start.App is not { } app)
                return;
            (context.Cancel, asked) = (!asked, true);
            app.Quit();
        });
    }

    /// <summary>How far the start has come, as the signal handlers see it.</summary>
    private sealed class StartUp
    {
        public volatile IApplication? App;
        public volatile bool IsOver;
    }
}
