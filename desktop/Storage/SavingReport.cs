namespace Parlour.Desktop.Storage;

/// <summary>
/// Says on standard error when a file first fails to save, with the reason, and again once it saves after all. A full disk is
/// otherwise silent, since the log cannot be written either.
/// </summary>
public sealed class SavingReport(Action<string> tell)
{
    private readonly Lock _gate = new();
    private readonly HashSet<string> _failing = [];
    private bool _folderIsUnwritable;

    /// <summary>Tells nobody.</summary>
    public static SavingReport Silent { get; } = new(_ => { });

    /// <summary>The folder was found unwritable at the start, which has been said: failures go unsaid until a file saves.</summary>
    public void StartsUnwritable()
    {
        lock (_gate)
            _folderIsUnwritable = true;
    }

    public void Failed(string file, string reason)
    {
        bool isFirst;
        lock (_gate)
            isFirst = _failing.Add(file) && !_folderIsUnwritable;
        if (isFirst)
            tell($"parlour: {file} cannot be saved, so its changes may be lost on closing: {reason}");
    }

    public void Saved(string file)
    {
        bool wasFailing;
        lock (_gate)
        {
            wasFailing = _failing.Remove(file) || _folderIsUnwritable;
            _folderIsUnwritable = false;
        }

        if (wasFailing)
            tell($"parlour: {file} is saved again");
    }
}
