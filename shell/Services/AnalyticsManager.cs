namespace Commons.Utilities;

/// <summary>Sends usage events, by name only. Those that come before the service is ready are dropped.</summary>
public sealed class AnalyticsManager : Component
{
    // Written by whichever thread finishes the dependency check.
    private volatile bool _isAnalyticsReady;

    public static AnalyticsManager? mInstance => World.Current.Find<AnalyticsManager>();

    public void LogEvent(string eventName)
    {
        if (!_isAnalyticsReady)
            return;
        Log.Debug($"__LogEvent: {eventName}");
        World.Platform.Analytics.LogEvent(eventName);
    }

    protected override void OnStarted() => InitAnalytics();

    private void InitAnalytics()
    {
        Log.Debug("__InitAnalytics: Checking dependencies");
        World.Platform.Analytics.CheckDependencies(isAvailable => _isAnalyticsReady = isAvailable);
    }
}
