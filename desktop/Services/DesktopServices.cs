using Microsoft.Extensions.Logging;
using Parlour.App;
using Parlour.Desktop.Storage;

namespace Parlour.Desktop;

/// <summary>Puts the desktop's platform together. Nothing in it touches the network.</summary>
public static class DesktopServices
{
    /// <summary>
    /// Adds the services that live in <paramref name="dataFolder"/> to the machine's own devices. Its notifications are a
    /// <see cref="NotificationFile"/>, to be committed between frames. Failed saves of the games' files go to the report. A copy
    /// that <paramref name="keepsNothing"/> reads the folder and writes no file of it but the logs.
    /// </summary>
    public static PlatformServices Create(
        string dataFolder, ILogger log,
        IApplication app, IDisplay display, IAudioOutput audio, IPreferences preferences, IVibrator vibrator,
        SavingReport? report = null, bool keepsNothing = false)
    {
        IStorage In(string folder) => keepsNothing
            ? new ReadOnlyStorage(new FolderStorage(folder), $"another copy of the app is using {dataFolder}")
            : new FolderStorage(folder);
        var storage = In(dataFolder);
        var games = new GameFolder(In(Path.Combine(dataFolder, GameFolder.Name)), report ?? SavingReport.Silent);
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
