/*
 * Records channels and scheduled notifications for a test to read back; nothing is ever delivered,
 * and CancelAll empties the schedule but keeps the channels.
 */
namespace Parlour.Playtest;

/// <summary>Keeps the channels and the schedule in memory.</summary>
public sealed class ScriptedNotifications : INotifications
{
    public List<NotificationChannel> Channels { get; } = [];

    public List<ScheduledNotification> Scheduled { get; } = [];

    public void CancelAll() => Scheduled.Clear();

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void Schedule(ScheduledNotification notification) => Scheduled.Add(notification);
}
