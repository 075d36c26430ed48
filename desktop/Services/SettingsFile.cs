using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop;

/// <summary>The optional <c>settings.json</c>. Whatever it leaves out keeps its built-in default.</summary>
public sealed record SettingsFile(
    AdIds? AdIds = null,
    AdIds? TestAdIds = null,
    string? AdKeyword = null,
    bool? ShowAdPlaceholders = null,
    string? StoreAddress = null,
    bool UpdateAvailable = false,
    Dictionary<string, double>? RemoteConfig = null,
    List<SettingsFile.Reminder>? Notifications = null)
{
    private const int MaxReminderDays = 3650;

    /// <summary>Reads the file. One that is malformed in any way is logged and ignored as a whole.</summary>
    public static SettingsFile Read(string path, ILogger log)
    {
        if (!File.Exists(path))
            return new SettingsFile();

        try
        {
            var settings = JsonSerializer.Deserialize(File.ReadAllText(path), ServicesJson.Default.SettingsFile)
                ?? throw new JsonException("The settings are not an object.");
            if (settings.Notifications?.Exists(reminder => reminder is not { Days: >= 0 and <= MaxReminderDays }) == true)
                throw new JsonException($"A notification is due after 0 to {MaxReminderDays} days.");
            return settings;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Ignoring {Path}: {Reason}", path, error.Message);
            return new SettingsFile();
        }
    }

    public AppConfiguration Override(AppConfiguration defaults) => defaults with
    {
        AdIds = AdIds ?? defaults.AdIds,
        TestAdIds = TestAdIds ?? defaults.TestAdIds,
        AdKeyword = AdKeyword ?? defaults.AdKeyword,
        ShowAdPlaceholders = ShowAdPlaceholders ?? defaults.ShowAdPlaceholders,
        StoreAddress = StoreAddress ?? defaults.StoreAddress,
        Notifications = Notifications?.ConvertAll(entry => new NotificationInfo(entry.ChannelId, entry.Title, entry.Text, entry.Days))
            ?? defaults.Notifications,
    };

    /// <summary>One entry of "notifications".</summary>
    public sealed record Reminder(string Title, string Text, int Days, string ChannelId = "reminders");
}
