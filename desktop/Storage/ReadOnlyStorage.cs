namespace Parlour.Desktop.Storage;

/// <summary>A storage that is read and never changed, for a copy of the app that found its folder in another copy's hands.</summary>
public sealed class ReadOnlyStorage(IStorage inner, string reason) : IStorage
{
    public byte[]? Read(string name) => inner.Read(name);

    public bool Exists(string name) => inner.Exists(name);

    /// <summary>Nothing is left behind by this copy, and what others left behind is theirs to clean up.</summary>
    public IReadOnlyList<string> FindOld(string pattern, TimeSpan age) => [];

    public void Write(string name, byte[] contents) => throw Refused();

    public void Flush(string name) => throw Refused();

    public void Rename(string from, string to) => throw Refused();

    public void Delete(string name) => throw Refused();

    public string Resolve(string name) => inner.Resolve(name);

    /// <summary>Nothing is written under it, so no other copy needs to wait.</summary>
    public IDisposable? Lock(string name, TimeSpan patience, CancellationToken stop = default) => new MemoryStream();

    private IOException Refused() => new(reason);
}
