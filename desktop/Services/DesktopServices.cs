using Microsoft.Extensions.Logging;
using Parlour.App;
using Parlour.Desktop.Storage;

namespace Parlour.Desktop;

/// <summary>Puts the desktop's platform together. Nothing in it touches the network.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Adds the services that live in <paramref name="dataFolder"/> to the machine's own devices. Its notifications are a
    /// <see cref="NotificationFile"/>, to be committed between frames. Failed saves of the games' files go to the report.
    /// </summary>
    public static PlatformServices Create(
        string dataFolder, ILogger log,
        IApplication app, IDisplay display, IAudioOutput audio, IPreferences preferences, IVibrator vibrator,
        SavingReport? report = null)
    {
        var storage = new FolderStorage(dataFolder);
        var games = new GameFolder(new FolderStorage(Path.Combine(dataFolder, GameFolder.Name)), report ?? SavingReport.Silent);
        games.DeleteAbandonedDrafts();
        var settings = SettingsFile.Read(storage, log);
        var configuration = settings.Override(new AppConfiguration());
        return new PlatformServices
        {
            App = app,
            Display = display,
            Audio = audio,
            Preferences = preferences,
            Vibrator = vibrator,
            Ads = new HouseAds(configuration.ShowAdPlaceholders),
            Analytics = new EventLog(Path.Combine(dataFolder, "events.log")),
            RemoteConfig = new LocalRemoteConfig(settings.RemoteConfig ?? []),
            Store = new LocalStore(configuration.StoreAddress, settings.UpdateAvailable),
            Notifications = new NotificationFile(storage, log),
            GameFiles = games,
            Configuration = configuration,
        };
    }
}
