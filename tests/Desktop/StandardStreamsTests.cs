using System.Diagnostics;

namespace Parlour.Tests.Desktop;

/// <summary>The app run as a program, with its standard output or error closed or full.</summary>
public sealed class StandardStreamsTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("parlour-").FullName;

    /// <summary>There is no display here, so a run that gets past its options ends with 1.</summary>
    public static TheoryData<string, int> ClosedOrFull => new()
    {
        { "--seed abc 2>&-", 2 },
        { "--seed abc 2>/dev/full", 2 },
        { "--help >&-", 0 },
        { "--help >/dev/full", 0 },
        { "--data-dir /dev/null 2>&-", 1 },
        { "--data-dir DATA --verbose 2>&-", 1 },
        { "--data-dir DATA --verbose 2>/dev/full", 1 },
    };

    [Theory]
    [MemberData(nameof(ClosedOrFull))]
    public void AMessageThatCannotBeWrittenIsDroppedAndTheExitStatusSaysTheRest(string arguments, int status)
    {
        if (OperatingSystem.IsWindows())
            return;

        var start = new ProcessStartInfo("sh", ["-c", $"exec \"$0\" {arguments.Replace("DATA", _data)}", ParlourPath()])
        {
            RedirectStandardInput = true,
        };
        foreach (string display in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR"])
            start.Environment.Remove(display);
        using var run = Process.Start(start)!;
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Equal(status, run.ExitCode);
    }

    [Fact]
    public void WhatIsMeantForAClosedStandardErrorDoesNotComeOutOnStandardOutput()
    {
        if (OperatingSystem.IsWindows())
            return;

        using var app = new BuiltApp("--seed abc 2>&-");
        Assert.Equal(2, app.Wait().Status);
        Assert.Equal("", app.Output);
    }

    /// <summary>
    /// Left free, the numbers of closed streams go to the next files opened, the runtime's own among them, which a library then
    /// writes to or closes as if they were the streams.
    /// </summary>
    [Fact]
    public void StreamsClosedAtTheStartStandForNothingElseWhileTheAppRuns()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var app = new BuiltApp($"--open tic-tac-toe --data-dir {_data} <&- >&- 2>&-", onDummyDisplay: true);
        app.WaitForAGame(_data);
        string[] streams = [.. Enumerable.Range(0, 3).Select(stream => new FileInfo($"/proc/{app.Id}/fd/{stream}").LinkTarget ?? "")];

        Assert.Equal(["/dev/null", "/dev/null", "/dev/null"], streams);
        Assert.Equal(0, app.Stop().Status);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static string ParlourPath() => Path.Combine(AppContext.BaseDirectory, "parlour");
}
