namespace Parlour.Desktop.Storage;

/// <summary>The games' own files, in a folder of their own under the data folder. A file is replaced whole or not at all.</summary>
public sealed class GameFolder(IStorage storage) : IGameFiles
{
    /// <summary>The folder's name inside the data folder.</summary>
    public const string Name = "games";

    public byte[]? Read(string name) => storage.Read(GameFileName.Check(name));

    public void Write(string name, byte[] contents)
    {
        GameFileName.Check(name);
        // A name of our own, so that two copies of the app never write into one draft.
        string draft = $"{name}.{Guid.NewGuid():N}.tmp";
        try
        {
            storage.Write(draft, contents);
            storage.Flush(draft);
            storage.Rename(draft, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                storage.Delete(draft);
            }
            catch (Exception) when (e is IOException or UnauthorizedAccessException)
            {
                // The draft may never have been made; the failure that counts is the first.
            }
            throw;
        }
    }
}
