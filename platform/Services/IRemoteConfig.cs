namespace Parlour.Platform;

/// <summary>Values that the publisher can change without a new release. Callbacks arrive on the main thread.</summary>
public interface IRemoteConfig
{
    /// <summary>Fetches the values afresh, never from a cache. They take effect with <see cref="Activate"/>.</summary>
    void Fetch(Action<FetchStatus> done);

    void Activate(Action done);

    /// <summary>The activated number, or 0 when there is none of that name.</summary>
    double GetNumber(string key);
}
