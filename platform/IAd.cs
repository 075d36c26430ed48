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

/// <summary>What the user earned by watching to the end.</summary>
public readonly record struct AdReward(string Type, int Amount);

/// <summary>One advertisement.</summary>
public interface IAd
{
    /// <summary>What happened, and a detail for the events that have one.</summary>
    event Action<AdEvent, string>? Reported;

    string ResponseInfo { get; }

    void Destroy();
}

/// <summary>A strip along one edge of the screen.</summary>
public interface IBannerAd : IAd
{
    float HeightInPixels { get; }

    void Load(Action loaded, Action<string> failed);

    void Show();
}

/// <summary>An interstitial or a rewarded advertisement. It can be shown once.</summary>
public interface IFullScreenAd : IAd
{
    bool CanShow { get; }

    void Show(Action<AdReward>? rewarded = null);
}
