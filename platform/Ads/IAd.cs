namespace Parlour.Platform;

/// <summary>One advertisement.</summary>
public interface IAd
{
    /// <summary>What happened, and a detail for the events that have one.</summary>
    event Action<AdEvent, string>? Reported;

    string ResponseInfo { get; }

    void Destroy();
}
