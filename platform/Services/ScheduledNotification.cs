namespace Parlour.Platform;

/// <summary>A notification waiting for its local time.</summary>
public sealed record ScheduledNotification(string Title, string Text, DateTime FireTime, string ChannelId);
