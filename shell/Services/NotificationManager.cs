/*
 * Clears the reminders and schedules them again from the configured list each time the component
 * starts. Channels are registered before the notifications that refer to them by id.
 */
namespace Notifications;

/// <summary>Schedules the reminders afresh at every start, so that one falls due only when the app has been left alone that long.</summary>
public sealed class NotificationManager : Component
{
    private INotifications Service => World.Platform.Notifications;

    private IReadOnlyList<NotificationInfo> NotificationList => World.Platform.Configuration.Notifications;

    protected override void OnStarted()
    {
        SetupNotificationChannel();
        SetupNotification();
    }

    private void SetupNotificationChannel()
    {
        // Has to come before SetupNotification, or it would remove the reminders just scheduled.
        Service.CancelAll();
        foreach (var info in NotificationList)
        {
            Service.RegisterChannel(new NotificationChannel(
                info.NotificationChannelId, "Default Channel", "Generic notifications", NotificationImportance.Default));
        }
    }

    private void SetupNotification()
    {
        foreach (var info in NotificationList)
            SendNotification(info.NotificationTittle, info.NotificationText, info.NotificationSendingTime, info.NotificationChannelId);
    }

    /// <summary>
    /// Days count from this start: 3 on a Monday at 09:00 falls due on Thursday at 09:00.
    /// </summary>
    private void SendNotification(string title, string text, int days, string channelId) =>
        Service.Schedule(new ScheduledNotification(title, text, World.Platform.App.Now.AddDays(days), channelId));
}
