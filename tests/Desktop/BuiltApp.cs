using System.Diagnostics;

namespace Parlour.Tests.Desktop;

/// <summary>
/// The app run as a program through the shell, so that a test can close its streams or limit it. Without a display it ends at once;
/// on SDL's dummy display it plays unseen until it is told to stop.
/// </summary>
internal sealed class BuiltApp : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _run;
    private readonly Task<string> _output;

    /// <param name="arguments">Shell text after <c>exec parlour</c>: options, and redirections.</param>
    /// <param name="before">Shell commands to run first, such as <c>ulimit</c>.</param>
    public BuiltApp(string arguments, bool onDummyDisplay = false, string before = "")
    {
        string program = Path.Combine(AppContext.BaseDirectory, "parlour");
        var start = new ProcessStartInfo("sh", ["-c", $"{before}\nexec \"$0\" {arguments}", program])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string display in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"])
            start.Environment.Remove(display);
        if (onDummyDisplay)
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        }

        _run = Process.Start(start)!;
        _output = _run.StandardOutput.ReadToEndAsync();
    }

    public int Id => _run.Id;

    /// <summary>All that came out on standard output, once the app has ended.</summary>
    public string Output => _output.Result;

    /// <summary>The next line on standard error, or null once it has ended.</summary>
    public string? NextErrorLine() => _run.StandardError.ReadLineAsync().WaitAsync(Patience).Result;

    /// <summary>Waits until the app has opened a game on <paramref name="dataFolder"/>, which its analytics show.</summary>
    public void WaitForAGame(string dataFolder)
    {
        string events = Path.Combine(dataFolder, "events.log");
        for (var waited = Stopwatch.StartNew(); !(File.Exists(events) && File.ReadAllText(events).Contains("GameStart"));)
        {
            Assert.False(_run.HasExited, "The app ended before it opened a game.");
            Assert.True(waited.Elapsed < Patience, "No game was opened.");
            Thread.Sleep(10);
        }
    }

    /// <summary>Asks the app to close, as the desktop does at log-out, and returns its exit status and what it said on the way.</summary>
    public (int Status, string Said) Stop()
    {
        if (!_run.HasExited)
            Process.Start("kill", ["-TERM", _run.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        return Wait();
    }

    public (int Status, string Said) Wait()
    {
        Assert.True(_run.WaitForExit(Patience), "The app did not end.");
        return (_run.ExitCode, _run.StandardError.ReadToEnd());
    }

    public void Dispose()
    {
        if (!_run.HasExited)
            _run.Kill();
        _run.Dispose();
    }
}
