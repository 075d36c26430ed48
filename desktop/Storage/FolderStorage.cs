namespace Parlour.Desktop.Storage;

/// <summary>Storage in a folder on disk, which is created when first written to.</summary>
public sealed class FolderStorage(string folder, int maxBytes = FolderStorage.DefaultMaxBytes) : IStorage
{
    /// <summary>Far more than any of the app's files holds, and little enough to read at once.</summary>
    public const int DefaultMaxBytes = 8 << 20;

    /// <summary>The file held for as long as a copy of the app keeps its changes in the folder.</summary>
    public const string ClaimName = "parlour.lock";

    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(5);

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

    /// <summary>A write past the size that the system allows this process, as <c>ulimit -f</c> sets, fails as one to a full disk.</summary>
    public void Write(string name, byte[] contents)
    {
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllBytes(PathOf(name), contents);
        }
        catch (ArgumentOutOfRangeException tooLarge)
        {
            throw new IOException("it would pass the file size limit", tooLarge);
        }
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

    /// <summary>A link's target as a whole path, so that a file kept elsewhere is replaced where it stands.</summary>
    public string Resolve(string name)
    {
        var link = new FileInfo(PathOf(name));
        return link.LinkTarget is null ? name : link.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? name;
    }

    /// <summary>
    /// A file that only one open handle can hold at a time, across processes; it is left in place, as deleting it would race. The
    /// handle only reads, so a lock file that another user left behind serves as well as one of this user's own.
    /// </summary>
    public IDisposable? Lock(string name, TimeSpan patience, CancellationToken stop = default)
    {
        Directory.CreateDirectory(folder);
        string path = PathOf(name + ".lock");
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); ; Thread.Sleep(LockRetry))
        {
            if (TryHold(path) is { } held)
                return held;
            if (waited.Elapsed >= patience || stop.IsCancellationRequested)
                return null;
        }
    }

    /// <summary>
    /// Claims the folder for this copy of the app until disposed, or returns null if another copy has claimed it. Throws if the
    /// claim cannot be made at all, as in a folder that cannot be written.
    /// </summary>
    public IDisposable? Claim()
    {
        Directory.CreateDirectory(folder);
        return TryHold(PathOf(ClaimName));
    }

    /// <summary>
    /// Null when a file can be written and deleted in the folder; otherwise why not. A folder that cannot even be examined, as
    /// another user's, a loop of links or a name too long, is one that cannot be written.
    /// </summary>
    public string? WhyNotWritable()
    {
        string probe = $"write-test.{Guid.NewGuid():N}.tmp";
        try
        {
            string whole = Path.GetFullPath(folder);
            for (string? above = whole; above != null; above = Path.GetDirectoryName(above))
            {
                if (FileKind.Of(above) != FileKind.Kind.Missing && !Directory.Exists(above))
                    return above == whole ? "it is a file, not a folder" : $"{above} is a file, not a folder";
            }

            Write(probe, []);
            Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>Null while another handle holds the file.</summary>
    private static FileStream? TryHold(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (FileKind.Of(path) == FileKind.Kind.Regular)
        {
            return null;
        }
    }

    // A file that has gone since it was listed claims to date from 1601, and another copy may be about to write it again.
    private static bool IsOld(FileInfo file, TimeSpan age) => file.Exists && DateTime.UtcNow - file.LastWriteTimeUtc > age;

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private string PathOf(string name) => Path.Combine(folder, name);
}
