namespace Parlour.Desktop.Storage;

/// <summary>Named files in one folder. Any step may throw an <see cref="IOException"/> or be refused.</summary>
public interface IStorage
{
    /// <summary>Null if there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>The names that match a pattern with a *, of files that have not been written for so long.</summary>
    IReadOnlyList<string> FindOld(string pattern, TimeSpan age);

    /// <summary>Creates or overwrites a file. Until it is flushed, a power cut may lose any part of it.</summary>
    void Write(string name, byte[] contents);

    void Flush(string name);

    /// <summary>Replaces <paramref name="to"/> in one indivisible step.</summary>
    void Rename(string from, string to);

    void Delete(string name);
}
