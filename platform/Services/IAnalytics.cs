namespace Parlour.Platform;

/// <summary>Where usage events go.</summary>
public interface IAnalytics
{
    /// <summary>Finds out whether the service can be used. The answer may come on any thread.</summary>
    void CheckDependencies(Action<bool> done);

    void LogEvent(string name);
}
