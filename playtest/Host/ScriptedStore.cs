namespace Parlour.Playtest;

/// <summary>A store that has an update, or fails, when a test says so.</summary>
public sealed class ScriptedStore : IStore
{
    public string DetailsAddress { get; set; } = "";

    public bool HasUpdate { get; set; }

    public string? CheckError { get; set; }

    public string? DownloadError { get; set; }

    /// <summary>What the store was asked, in order: "Check", the type of a started update, "Complete".</summary>
    public List<string> Requests { get; } = [];

    public void CheckForUpdate(Action<bool> answered, Action<string> failed)
    {
        Requests.Add("Check");
        if (CheckError is null)
            answered(HasUpdate);
        else
            failed(CheckError);
    }

    public void StartUpdate(UpdateType type, Action<string?> done)
    {
        Requests.Add(type.ToString());
        done(DownloadError);
    }

    public void CompleteUpdate(Action<string?> done)
    {
        Requests.Add("Complete");
        done(DownloadError);
    }
}
