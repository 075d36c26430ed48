namespace Parlour.Desktop.Storage;

/// <summary>The games' own files, in a folder of their own under the data folder. A file is replaced whole or not at all.</summary>
public sealed class GameFolder(IStorage storage, SavingReport report) : IGameFiles
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string Name = "games";

    /// <summary>The drafts that <see cref="WholeFile"/> writes: a game's name, a number of 32 hexadecimal digits, and ".tmp".</summary>
    private static readonly string DraftPattern = $"*.{new string('?', 32)}.tmp";

    public GameFolder(IStorage storage)
        : this(storage, SavingReport.Silent)
    {
    }

    public byte[]? Read(string name) => storage.Read(GameFileName.Check(name));

    public void Write(string name, byte[] contents)
    {
        // A draft of this write's own name, so that two copies of the app never write into one.
        var file = new WholeFile(storage, GameFileName.Check(name));
        try
        {
            file.Replace(contents);
        }
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            report.Failed($"{Name}/{name}", e.Message);
            throw;
        }

        report.Saved($"{Name}/{name}");
    }

    /// <summary>Deletes the drafts of runs that were killed in mid-save.</summary>
    public void DeleteAbandonedDrafts()
    {
        try
        {
            foreach (string draft in storage.FindOld(DraftPattern, WholeFile.AbandonedAfter))
                storage.Delete(draft);
        }
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            // They are tried again at the next start.
        }
    }
}
