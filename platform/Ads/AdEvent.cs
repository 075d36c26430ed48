namespace Parlour.Platform;

/// <summary>What can happen to a loaded advertisement.</summary>
public enum AdEvent
{
    /// <summary>The detail is the value in micros and the currency code.</summary>
    Paid,
    Impression,
    Clicked,
    Opened,
    Closed,

    /// <summary>The detail is the error.</summary>
    FailedToOpen,
}
