namespace Parlour.Desktop.Storage;

/// <summary>Storage in a folder on disk, which is created when first written to.</summary>
public sealed class FolderStorage(string folder) : IStorage
{
    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public IReadOnlyList<string> FindOld(string pattern, TimeSpan age) => Directory.Exists(folder)
        ? [.. new DirectoryInfo(folder).GetFiles(pattern).Where(file => IsOld(file, age)).Select(file => file.Name)]
        : [];

    public void Write(string name, byte[] contents)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(PathOf(name), contents);
    }

    public void Flush(string name)
    {
        using var file = File.OpenHandle(PathOf(name), FileMode.Open, FileAccess.Write);
        RandomAccess.FlushToDisk(file);
    }

    public void Rename(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    // A file that has gone since it was listed claims to date from 1601, and another copy may be about to write it again.
    private static bool IsOld(FileInfo file, TimeSpan age) => file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > age;

    private string PathOf(string name) => Path.Combine(folder, name);
}
