/*
 * Runs the whole shell on services made by DesktopServices and checks what they read from and
 * write to a temporary folder. Start puts settings.json in place, if a case has one, and then
 * opens the shell with the test itself as the logger. Cases drive the shell through ShellRun and
 * look at the files, the device and the collected log lines.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Parlour.Desktop;
using Parlour.Playtest;
using Parlour.Tests.Shell;

namespace Parlour.Tests.Desktop;

/// <summary>The shell on the desktop's own services, in a data folder of its own.</summary>
public sealed class DesktopServicesTests : IDisposable, ILogger
{
    private readonly string _folder = Directory.CreateTempSubdirectory("parlour").FullName;
    private readonly List<string> _logged = [];

    [Fact]
    public void WithoutSettingsNothingIsShownOrOpenedAndEventsAreWrittenAtOnce()
    {
        using var run = Start(settings: null);
        run.Click("Settings", "Rate Us");

        Assert.False(run.Driver.Shows("Advertisement"));
        Assert.Empty(run.Host.Device.OpenedUrls);
        Assert.Empty(_logged);
        // The file is read while the app still runs, so events held back until closing would be
        // missing.
        Assert.Equal(["PortraitGameStart", "SettingsButtonClick", "SettingsRatingButtonClick"], File.ReadAllLines(PathOf("events.log")));
    }

    [Fact]
    public void SettingsOverrideOnlyWhatTheyName()
    {
        using var run = Start("""
            {
              "showAdPlaceholders": true, // Comments are allowed.
              "storeAddress": "https://store.example/details",
              "remoteConfig": { "RequiredVersion": 1.5 },
              "notifications": [{ "title": "Hello", "text": "Come back", "days": 2 }],
            }
            """);
        run.Click("Settings", "Rate Us");
        CommitSchedule(run);

        Assert.True(run.Driver.Shows("Advertisement"));
        // The app's id is added to the configured address as a query.
        Assert.Equal(["https://store.example/details?id=parlour"], run.Host.Device.OpenedUrls);
        Assert.Equal(1.5, run.Host.World.Platform.RemoteConfig.GetNumber("RequiredVersion"));
        Assert.Equal(new AppConfiguration().AdIds, run.Host.World.Platform.Configuration.AdIds);

        using var schedule = JsonDocument.Parse(File.ReadAllText(PathOf("notifications.json")));
        var reminder = Assert.Single(schedule.RootElement.GetProperty("scheduled").EnumerateArray());
        Assert.Equal(run.Host.Device.Now.AddDays(2), reminder.GetProperty("fireTime").GetDateTime());
    }

    /// <summary>
    /// Most cases also ask for ad placeholders in a valid way, so an advertisement on screen would
    /// show that part of a bad file was used. The last case counts 2,000,000,000 days, far beyond
    /// the last date a DateTime can hold, the end of the year 9999.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "showAdPlaceholders": true""")]
    [InlineData("""{ "showAdPlaceholders": "yes" }""")]
    [InlineData("""{ "showAdPlaceholders": true, "adIds": { "banner": "b" } }""")]
    [InlineData("""{ "showAdPlaceholders": true, "notifications": [null] }""")]
    [InlineData("""{ "showAdPlaceholders": true, "notifications": [{ "title": null, "text": "", "days": 1 }] }""")]
    [InlineData("""{ "showAdPlaceholders": true, "notifications": [{ "title": "", "text": "", "days": 2000000000 }] }""")]
    public void MalformedSettingsAreLoggedAndIgnoredWhole(string settings)
    {
        using var run = Start(settings);

        Assert.Contains("settings.json", Assert.Single(_logged));
        Assert.False(run.Driver.Shows("Advertisement"));
    }

    [Fact]
    public void AScheduleThatCannotBeWrittenDoesNotStopTheApp()
    {
        // A folder that already has the file's name makes the write fail.
        Directory.CreateDirectory(PathOf("notifications.json"));
        using var run = Start(settings: null);
        CommitSchedule(run);

        run.Leave();
        Assert.Contains(_logged, line => line.Contains("notifications.json"));
    }

    [Fact]
    public void ALongListOfRemindersIsCutShortWithAWarning()
    {
        // With two dollar signs, double braces insert a value and single ones are plain JSON.
        var reminders = Enumerable.Range(1, 150).Select(day => $$"""{ "title": "{{day}}", "text": "", "days": {{day}} }""");
        using var run = Start($$"""{ "notifications": [{{string.Join(",", reminders)}}] }""");
        CommitSchedule(run);

        using var schedule = JsonDocument.Parse(File.ReadAllText(PathOf("notifications.json")));
        var titles = schedule.RootElement.GetProperty("scheduled").EnumerateArray().Select(entry => entry.GetProperty("title").GetString());
        // The first entries in the file are kept, in their order, and the one warning gives the
        // full count of 150.
        Assert.Equal(Enumerable.Range(1, SettingsFile.MostReminders).Select(day => $"{day}"), titles);
        Assert.Contains("150", Assert.Single(_logged));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The level is ignored, so a message of any level lands in the list and makes a check for an
    /// empty log fail.
    /// </summary>
    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? fault, Func<TState, Exception?, string> format) =>
        _logged.Add(format(state, fault));

    /// <summary>
    /// Writes the schedule out at a moment the test chooses. The cast holds because Start puts the
    /// desktop's services in place.
    /// </summary>
    private static void CommitSchedule(ShellRun run) => ((NotificationFile)run.Host.World.Platform.Notifications).Commit();

    private string PathOf(string file) => Path.Combine(_folder, file);

    private ShellRun Start(string? settings)
    {
        // The file must exist before the shell is made, because the services are created with it.
        // Null leaves the folder without settings, which differs from an empty file.
        if (settings != null)
            File.WriteAllText(PathOf("settings.json"), settings);
        return new ShellRun(StageScene.Portrait, replace: device =>
            DesktopServices.Create(_folder, this, device.App, device.Display, device.Audio, device.Preferences, device.Vibrator));
    }
}
