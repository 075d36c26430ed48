/*
 * Turns optional JSON settings into a checked record and lays it over the app's defaults. Read
 * comes first and falls back to an empty record when the file is missing, malformed or unreadable,
 * so bad settings don't stop the start; Override then replaces only what the record sets.
 * UpdateAvailable and RemoteConfig bypass Override: DesktopServices takes them from the record
 * directly.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Parlour.Desktop.Storage;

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
    public const string Name = "settings.json";

    /// <summary>More reminders than anyone would want; the rest of a longer list is left out.</summary>
    public const int MostReminders = 100;

    private const int MaxReminderDays = 3650;

    /// <summary>Reads the file. One that is malformed in any way is logged and ignored as a whole.</summary>
    public static SettingsFile Read(IStorage storage, ILogger log)
    {
        try
        {
            if (storage.Read(Name) is not { } json)
                return new SettingsFile();
            // The deserializer rejects a UTF-8 byte order mark at the start of a span, so those
            // three bytes are cut off first.
            var text = json.AsSpan() is [0xEF, 0xBB, 0xBF, ..] ? json.AsSpan(3) : json;
            // A file holding just the JSON literal null deserializes to null; throwing sends it to
            // the catch below like other malformed input.
            var settings = JsonSerializer.Deserialize(text, ServicesJson.Default.SettingsFile)
                ?? throw new JsonException("The settings are not an object.");
            // Runs before the list is cut, so a null entry or a Days of -1 or 3651 rejects the
            // whole file, even at place 101.
            if (settings.Notifications?.Exists(reminder => reminder is not { Days: >= 0 and <= MaxReminderDays }) == true)
                throw new JsonException($"A notification is due after 0 to {MaxReminderDays} days.");
            if (settings.Notifications is { Count: > MostReminders } reminders)
            {
                log.LogWarning(
                    "{File} asks for {Count} reminders; only the first {Most} are kept", Name, reminders.Count, MostReminders);
                settings = settings with { Notifications = reminders[..MostReminders] };
            }

            return settings;
        }
        catch (Exception error) when (error is JsonException || WholeFile.IsStorageFailure(error))
        {
            log.LogWarning("Ignoring {File}: {Reason}", Name, error.Message);
            return new SettingsFile();
        }
    }

    /// <summary>
    /// Only null falls back to the default: an empty Notifications list replaces the default
    /// reminders with none.
    /// </summary>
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
