/*
 * Bundles the services into one immutable record. Because its members are required, an object
 * initializer that leaves one out does not compile. A with expression copies the record and swaps
 * a single service, as the galleries do with Ads.
 */
namespace Parlour.Platform;

/// <summary>Everything that a running app may ask of the machine under it.</summary>
public sealed record PlatformServices
{
    public required IApplication App { get; init; }
    public required IDisplay Display { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IVibrator Vibrator { get; init; }
    public required IAdService Ads { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IStore Store { get; init; }
    public required INotifications Notifications { get; init; }
    public required IGameFiles GameFiles { get; init; }
    public required AppConfiguration Configuration { get; init; }
}
