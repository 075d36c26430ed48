namespace Parlour.Desktop.Storage;

/// <summary>Named files in one folder. Any step may throw an <see cref="IOException"/> or be refused.</summary>
public interface IStorage
{
    /// <summary>Null if there is no such file. Throws an <see cref="UnfitFileException"/> for what is not a file to read.</summary>
    byte[]? Read(string name);

    /// <summary>Whether anything at all stands under the name.</summary>
    bool Exists(string name);

    /// <summary>The names that match a pattern with a *, of files that have not been written for so long.</summary>
    IReadOnlyList<string> FindOld(string pattern, TimeSpan age);

    /// <summary>Creates or overwrites a file. Until it is flushed, a power cut may lose any part of it.</summary>
    void Write(string name, byte[] contents);

    void Flush(string name);

    /// <summary>Replaces <paramref name="to"/> in one indivisible step.</summary>
    void Rename(string from, string to);

    void Delete(string name);

    /// <summary>The name under which the file itself stands: a link's final target, or the name as it is.</summary>
    string Resolve(string name);

    /// <summary>
    /// Waits until no other copy of the app holds the name's lock, and holds it until disposed; null if another copy still holds it
    /// after <paramref name="patience"/>, or once <paramref name="stop"/> is cancelled. Throws if the lock cannot be taken at all.
    /// </summary>
    IDisposable? Lock(string name, TimeSpan patience, CancellationToken stop = default);
}
