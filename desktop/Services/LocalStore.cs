namespace Parlour.Desktop;

/// <summary>A store that knows only what the settings say. It can announce an update, but has nothing to download.</summary>
public sealed class LocalStore(string detailsAddress, bool isUpdateAvailable) : IStore
{
    private const string NoDownload = "updates are installed by hand on the desktop";

    public string DetailsAddress => detailsAddress;

    public void CheckForUpdate(Action<bool> answered, Action<string> failed) => answered(isUpdateAvailable);

    public void StartUpdate(UpdateType type, Action<string?> done) => done(NoDownload);

    public void CompleteUpdate(Action<string?> done) => done(NoDownload);
}
