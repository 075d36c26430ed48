namespace Parlour.Platform;

/// <summary>A reminder that is due a whole number of days after the app was last started.</summary>
public sealed record NotificationInfo(
    string NotificationChannelId, string NotificationTittle, string NotificationText, int NotificationSendingTime);
