/*
 * Checks the services that run at start-up by swapping scripted ones into the platform through
 * ShellRun's replace and prepare arguments. Both act before the app starts, which is needed
 * because the update check, the reminders and the first events belong to the start itself. The
 * scripted services record what was asked of them, and the tests compare those records.
 */
using System.Globalization;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>The update check, the reminders and analytics.</summary>
public sealed class StartUpServiceTests
{
    [Theory]
    [InlineData("1.9", true, null, "Check Immediate")]
    [InlineData("2.0", true, null, "Check Flexible Complete")]
    [InlineData("1.2.3", true, null, "Check Flexible Complete")]
    [InlineData("2.1", true, "no space", "Check Flexible Complete")]
    [InlineData("1.9", false, null, "Check")]
    public void AnUpdateIsImmediateOnlyBelowTheRequiredVersion(string version, bool hasUpdate, string? downloadError, string requests)
    {
        // Where a point groups thousands, "1.9" would read as 19.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        var store = new ScriptedStore { HasUpdate = hasUpdate, DownloadError = downloadError };
        // Against 2.0, version 1.9 is below and must update at once, while 2.0 itself is not
        // below. "1.2.3" is no decimal number and takes the flexible way too. Without an update
        // the requests end after the check.
        var remote = new ScriptedRemoteConfig { Numbers = { ["RequiredVersion"] = 2.0 } };
        using var run = new ShellRun(
            replace: platform => platform with { Store = store, RemoteConfig = remote }, prepare: host => host.Device.Version = version);

        run.Open(StageScene.Portrait);
        Assert.Equal(requests.Split(' '), store.Requests);
    }

    [Theory]
    [InlineData(FetchStatus.Pending, "", 0)]
    [InlineData(FetchStatus.Failure, "", 1)]
    [InlineData(FetchStatus.Success, "Check", 1)]
    public void AFailureEndsTheCheck(FetchStatus fetch, string requests, int errors)
    {
        var store = new ScriptedStore { HasUpdate = true, CheckError = "offline" };
        var remote = new ScriptedRemoteConfig { Status = fetch };
        using var run = new ShellRun(replace: platform => platform with { Store = store, RemoteConfig = remote });

        // A pending fetch logs nothing and a failed one logs one error, both without asking the
        // store. A successful fetch reaches the store, whose own error is then the one logged. The
        // lobby must open in each case.
        Assert.Equal(errors, run.Host.Log.Errors.Count);
        run.Host.Log.Errors.Clear();
        run.AwaitLobby();
        Assert.Equal(requests, string.Join(' ', store.Requests));
    }

    [Fact]
    public void EveryStartReplacesTheRemindersWithOnesCountedFromNow()
    {
        var notifications = new ScriptedNotifications { Scheduled = { new("Stale", "", default, "old") } };
        var configuration = new AppConfiguration { Notifications = [new("daily", "Hello", "Come back", 3)] };
        using var run = new ShellRun(replace: platform => platform with { Notifications = notifications, Configuration = configuration });

        // The whole list is compared, so the stale entry must be gone. The time is three days from
        // the device's own clock, and the channel's id is carried over.
        Assert.Equal([new("Hello", "Come back", run.Host.Device.Now.AddDays(3), "daily")], notifications.Scheduled);
        Assert.Equal("daily", Assert.Single(notifications.Channels).Id);
    }

    [Fact]
    public void EventsAreDroppedWhileAnalyticsIsUnavailable()
    {
        // Set before the start, so that start-up events are covered as well as those of the game
        // and of leaving it.
        using var run = new ShellRun(StageScene.Portrait, prepare: host => host.Analytics.IsAvailable = false);
        run.Leave();
        Assert.Empty(run.Events);
    }
}
