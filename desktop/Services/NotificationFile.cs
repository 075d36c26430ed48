using System.Text.Json;
using Microsoft.Extensions.Logging;
using Parlour.Desktop.Storage;

namespace Parlour.Desktop;

/// <summary>
/// Keeps the schedule of notifications in <c>notifications.json</c>. Nothing delivers them. Changes are kept in memory and the file
/// is replaced whole at the next <see cref="Commit"/>, so a start that schedules many costs one write.
/// </summary>
public sealed class NotificationFile(IStorage storage, ILogger log) : INotifications
{
    private readonly WholeFile _file = new(storage, "notifications.json");
    private readonly OrderedDictionary<string, NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    private bool _changed;
    private bool _reportedFailure;

    public void CancelAll()
    {
        _scheduled.Clear();
        _changed = true;
    }

    /// <summary>A channel registered again keeps its place and takes the new details.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        _channels[channel.Id] = channel;
        _changed = true;
    }

    public void Schedule(ScheduledNotification notification)
    {
        _scheduled.Add(notification);
        _changed = true;
    }

    /// <summary>Writes the schedule if it has changed. A failure is logged once, and the next change tries again.</summary>
    public void Commit()
    {
        if (!_changed)
            return;
        _changed = false;
        var contents = new Contents([.. _channels.Values], _scheduled);
        try
        {
            _file.Replace(JsonSerializer.SerializeToUtf8Bytes(contents, ServicesJson.Default.Contents));
            _file.DeleteAbandonedDrafts();
        }
        catch (Exception error) when (WholeFile.IsStorageFailure(error))
        {
            if (!_reportedFailure)
                log.LogWarning("{File} cannot be written, so reminders are not kept: {Reason}", _file.Name, error.Message);
            _reportedFailure = true;
        }
    }

    internal sealed record Contents(List<NotificationChannel> Channels, List<ScheduledNotification> Scheduled);
}
