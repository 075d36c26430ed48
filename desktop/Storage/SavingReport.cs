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

    /// <summary>
    /// The folder was found unwritable at the start, or in the hands of another copy, which has been said: failures go unsaid until a
    /// file saves.
    /// </summary>
    public void StartsUnwritable()
    {
        lock (_gate)
            _folderIsUnwritable = true;
    }

    /// <summary>Says something about saving that the player should know.</summary>
    public void Tell(string message) => tell($"parlour: {message}");

    public void Failed(string file, string reason)
    {
        bool isFirst;
        lock (_gate)
            isFirst = !_folderIsUnwritable && _failing.Add(file);
        if (isFirst)
            tell($"parlour: {file} cannot be saved, so its changes may be lost on closing: {reason}");
    }

    /// <summary>A file whose failure was said is said to be saved again; the first to save in a folder said to be unwritable, after all.</summary>
    public void Saved(string file)
    {
        bool wasFailing, wasUnwritable;
        lock (_gate)
        {
            wasFailing = _failing.Remove(file);
            wasUnwritable = _folderIsUnwritable;
            _folderIsUnwritable = false;
        }

        if (wasFailing)
            tell($"parlour: {file} is saved again");
        else if (wasUnwritable)
            tell($"parlour: {file} is saved after all");
    }
}
