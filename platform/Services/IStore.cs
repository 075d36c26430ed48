namespace Parlour.Platform;

/// <summary>The store that the app came from. Callbacks arrive on the main thread; a null error means success.</summary>
public interface IStore
{
    /// <summary>The address of the store's details page, without the app's identifier. Empty when there is no such page.</summary>
    string DetailsAddress { get; }

    void CheckForUpdate(Action<bool> answered, Action<string> failed);

    /// <summary>Calls back with the error, if any, once the download is over.</summary>
    void StartUpdate(UpdateType type, Action<string?> done);

    /// <summary>Installs a downloaded flexible update and restarts the app.</summary>
    void CompleteUpdate(Action<string?> done);
}
