using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop;

/// <summary>Keeps the schedule of notifications in a file. Nothing delivers them.</summary>
public sealed class NotificationFile(string path, ILogger log) : INotifications
{
    private readonly Contents _contents = new([], []);

    public void CancelAll()
    {
        _contents.Scheduled.Clear();
        Save();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        _contents.Channels.RemoveAll(known => known.Id == channel.Id);
        _contents.Channels.Add(channel);
        Save();
    }

    public void Schedule(ScheduledNotification notification)
    {
        _contents.Scheduled.Add(notification);
        Save();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, JsonSerializer.Serialize(_contents, ServicesJson.Default.Contents));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Could not write {Path}: {Reason}", path, error.Message);
        }
    }

    internal sealed record Contents(List<NotificationChannel> Channels, List<ScheduledNotification> Scheduled);
}
