/*
 * Decides at start-up whether to ask the store for an update, and of which kind. The work is a
 * chain of callbacks: fetch the remote configuration, activate it, read the required version, ask
 * the store, then start an immediate or a flexible update. Each step starts only from the callback
 * of the one before, and a failure up to the store's answer is logged and ends the chain until the
 * next start.
 */
using System.Globalization;

namespace Common;

/// <summary>Asks the store for an update at start-up: an immediate one below the required version, else a flexible one.</summary>
public sealed class AutoUpdateManager : Component
{
    /// <summary>
    /// Must match the key in the remote configuration letter for letter.
    /// </summary>
    public const string RequiredVersionKey = "RequiredVersion";

    private const string Tag = "__CheckForUpdate:";

    private IRemoteConfig RemoteConfig => World.Platform.RemoteConfig;

    private IStore Store => World.Platform.Store;

    protected override void OnStarted() => FetchRemoteConfigData();

    private void FetchRemoteConfigData()
    {
        Log.Debug($"{Tag} Fetching data...");
        RemoteConfig.Fetch(OnRemoteConfigFetchComplete);
    }

    private void OnRemoteConfigFetchComplete(FetchStatus status)
    {
        // Only Success goes on to activation. Pending is logged as well but not waited for, so
        // that start makes no update check.
        if (status == FetchStatus.Pending)
            Log.Debug($"{Tag} Retrieval hasn't finished.");
        else if (status != FetchStatus.Success)
            Log.Error($"{Tag} {nameof(OnRemoteConfigFetchComplete)} was unsuccessful\nLastFetchStatus: {status}");
        else
            RemoteConfig.Activate(OnRemoteConfigActivated);
    }

    private void OnRemoteConfigActivated()
    {
        Log.Debug($"{Tag} Remote data loaded and ready for use. Last fetch time {World.Platform.App.Now}.");
        // Narrowed to float to match the parsed installed version. As a double, 1.3 would be
        // slightly more than the float 1.3, and an equal version would count as too old.
        float requiredVersion = (float)RemoteConfig.GetNumber(RequiredVersionKey);
        Log.Debug($"{Tag} Update requiredVersion = {requiredVersion}");
        CheckForUpdate(requiredVersion);
    }

    private void CheckForUpdate(float requiredVersion)
    {
        Store.CheckForUpdate(OnAnswered, error => Log.Error($"{Tag} Checking for update failed! Error = {error}"));

        void OnAnswered(bool isAvailable)
        {
            Log.Debug($"{Tag} Update is {(isAvailable ? "available" : "unavailable")}");
            if (!isAvailable)
                return;
            // Installed 1.2 against a required 1.3 gives Immediate. Installed 1.3 against 1.3
            // gives Flexible, since only a lower version is forced.
            var updateType = IsImmediateUpdateRequired(requiredVersion) ? UpdateType.Immediate : UpdateType.Flexible;
            Log.Debug($"{Tag} updateType = {updateType}");
            if (updateType == UpdateType.Immediate)
                StartImmediateUpdate();
            else
                StartFlexibleUpdate();
        }
    }

    /// <summary>A version that is not a number, such as "1.2.3", is never too old.</summary>
    private bool IsImmediateUpdateRequired(float requiredVersion) =>
        float.TryParse(World.Platform.App.Version, NumberStyles.Float, CultureInfo.InvariantCulture, out float installed)
        && installed < requiredVersion;

    private void StartImmediateUpdate() =>
        Store.StartUpdate(UpdateType.Immediate, error => WarnOf(error, "__StartImmediateUpdate: startUpdateRequest"));

    /// <summary>
    /// Unlike the immediate update, this one has a second step: the store is asked to complete it
    /// from the callback, not straight after the request, because the download runs in the
    /// background.
    /// </summary>
    private void StartFlexibleUpdate()
    {
        Log.Debug($"{Tag} __StartFlexibleUpdate: Wait for update to be downloaded in the background");
        Store.StartUpdate(UpdateType.Flexible, error =>
        {
            if (error == null)
                Log.Debug($"{Tag} __StartFlexibleUpdate: Update is downloaded");
            WarnOf(error, "__StartFlexibleUpdate: startUpdateRequest");
            CompleteFlexibleUpdate();
        });
    }

    private void CompleteFlexibleUpdate() => Store.CompleteUpdate(error =>
    {
        Log.Debug($"{Tag} __CompleteFlexibleUpdate: result.IsSuccessful = {error == null}");
        WarnOf(error, "__CompleteFlexibleUpdate: result");
    });

    /// <summary>
    /// A null error means success and logs nothing, so callers can pass their result on unchecked.
    /// </summary>
    private static void WarnOf(string? error, string request)
    {
        if (error != null)
            Log.Warning($"{Tag} {request}.Error = {error}");
    }
}
