namespace Parlour.Platform;

/// <summary>How insistently a channel's notifications are presented.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A group of notifications that the user can switch off as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A notification waiting for its local time.</summary>
public sealed record ScheduledNotification(string Title, string Text, DateTime FireTime, string ChannelId);

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    /// <summary>Cancels those that are scheduled and those on display.</summary>
    void CancelAll();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);
}
