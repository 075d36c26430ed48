namespace Parlour.Desktop.Storage;

/// <summary>Storage in a folder on disk, which is created when first written to.</summary>
public sealed class FolderStorage(string folder, int maxBytes = FolderStorage.DefaultMaxBytes) : IStorage
{
    /// <summary>Far more than any of the app's files holds, and little enough to read at once.</summary>
    public const int DefaultMaxBytes = 8 << 20;

    public string Folder => folder;

    /// <summary>Only a plain file is read, or a link to one, and only up to the size limit.</summary>
    public byte[]? Read(string name)
    {
        string path = PathOf(name);
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing:
                return null;
            case FileKind.Kind.Other:
                throw new UnfitFileException($"{name} is not a plain file");
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var contents = new MemoryStream();
        var chunk = new byte[64 * 1024];
        for (int read; (read = file.Read(chunk)) > 0;)
        {
            if (contents.Length + read > maxBytes)
                throw new UnfitFileException($"{name} is larger than {maxBytes / (1 << 20)} MB");
            contents.Write(chunk, 0, read);
        }

        return contents.ToArray();
    }

    public bool Exists(string name) => FileKind.Of(PathOf(name)) != FileKind.Kind.Missing || IsLink(PathOf(name));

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

    /// <summary>A folder that stands in a file's place can be moved aside too, though not over anything.</summary>
    public void Rename(string from, string to)
    {
        if (Directory.Exists(PathOf(from)))
            Directory.Move(PathOf(from), PathOf(to));
        else
            File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>Null when a file can be written and deleted in the folder; otherwise why not.</summary>
    public string? WhyNotWritable()
    {
        for (string? above = Path.GetFullPath(folder); above != null; above = Path.GetDirectoryName(above))
        {
            if (FileKind.Of(above) != FileKind.Kind.Missing && !Directory.Exists(above))
                return above == Path.GetFullPath(folder) ? "it is a file, not a folder" : $"{above} is a file, not a folder";
        }

        string probe = $"write-test.{Guid.NewGuid():N}.tmp";
        try
        {
            Write(probe, []);
            Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    // A file that has gone since it was listed claims to date from 1601, and another copy may be about to write it again.
    private static bool IsOld(FileInfo file, TimeSpan age) => file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > age;

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private string PathOf(string name) => Path.Combine(folder, name);
}
