namespace Parlour.Desktop.Storage;

/// <summary>
/// One file in a storage that is replaced whole or not at all: each copy of the app writes a draft of its own name, flushes it and
/// renames it over the old file, or over the file that a link to it names. A damaged file is set aside under a name not yet taken,
/// so no set-aside copy is ever lost.
/// </summary>
public sealed class WholeFile(IStorage storage, string name)
{
    /// <summary>A younger draft may be another copy's save in progress.</summary>
    public static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    private readonly string _draftEnding = $".{Guid.NewGuid():N}.tmp";

    public string Name => name;

    /// <inheritdoc cref="IStorage.Read"/>
    public byte[]? Read() => storage.Read(name);

    /// <summary>On failure the old file stands as it was, and the exception is passed on.</summary>
    public void Replace(byte[] contents)
    {
        string target = storage.Resolve(name);
        string draft = target + _draftEnding;
        try
        {
            storage.Write(draft, contents);
            storage.Flush(draft);
            storage.Rename(draft, target);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            try
            {
                storage.Delete(draft);
            }
            catch (Exception again) when (IsStorageFailure(again))
            {
                // The draft is cleaned up at a later start.
            }

            throw;
        }
    }

    /// <inheritdoc cref="IStorage.Lock"/>
    /// <remarks>Held while the file is read and replaced, so that two copies of the app take turns.</remarks>
    public IDisposable? Lock(TimeSpan patience, CancellationToken stop) => storage.Lock(name, patience, stop);

    /// <summary>Moves the file out of the way as <c>NAME.bad</c>, or <c>NAME.2.bad</c> and on if that is taken. Returns the name.</summary>
    public string SetAside()
    {
        string aside = name + ".bad";
        for (int copy = 2; storage.Exists(aside); copy++)
            aside = $"{name}.{copy}.bad";
        storage.Rename(name, aside);
        return aside;
    }

    /// <summary>Deletes the drafts of runs that were killed in mid-save.</summary>
    public void DeleteAbandonedDrafts()
    {
        foreach (string draft in storage.FindOld($"{name}.*.tmp", AbandonedAfter))
            storage.Delete(draft);
    }

    public static bool IsStorageFailure(Exception e) => e is IOException or UnauthorizedAccessException;
}
