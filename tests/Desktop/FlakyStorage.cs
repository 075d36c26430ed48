using Parlour.Desktop.Storage;

namespace Parlour.Tests.Desktop;

/// <summary>A disk in memory that fails on cue, and that forgets half of whatever was never flushed when the power is cut.</summary>
internal sealed class FlakyStorage : IStorage
{
    private readonly HashSet<string> _unflushed = [];

    public Dictionary<string, byte[]> Files { get; init; } = [];

    /// <summary>Is asked before every step, by the step's name, whether it fails.</summary>
    public Func<string, bool> Fails { get; set; } = _ => false;

    public FlakyStorage AfterPowerCut() => new()
    {
        Files = Files.ToDictionary(file => file.Key, file => _unflushed.Contains(file.Key) ? Half(file.Value) : file.Value),
    };

    public byte[]? Read(string name)
    {
        Step(nameof(Read));
        return Files.GetValueOrDefault(name);
    }

    /// <summary>Every byte that was ever written.</summary>
    public long BytesWritten { get; private set; }

    public bool Exists(string name) => Files.ContainsKey(name);

    public IReadOnlyList<string> FindOld(string pattern, TimeSpan age) => [];

    public void Write(string name, byte[] contents)
    {
        _unflushed.Add(name);
        BytesWritten += contents.Length;
        Files[name] = Half(contents);
        Step(nameof(Write));
        Files[name] = contents;
    }

    public void Flush(string name)
    {
        Step(nameof(Flush));
        _unflushed.Remove(name);
    }

    public void Rename(string from, string to)
    {
        Step(nameof(Rename));
        Files[to] = Files[from];
        Files.Remove(from);
        if (_unflushed.Remove(from))
            _unflushed.Add(to);
    }

    public void Delete(string name)
    {
        Step(nameof(Delete));
        Files.Remove(name);
    }

    public string Resolve(string name) => name;

    public IDisposable? Lock(string name, TimeSpan patience, CancellationToken stop = default)
    {
        Step(nameof(Lock));
        return new MemoryStream();
    }

    private static byte[] Half(byte[] contents) => contents[..(contents.Length / 2)];

    private void Step(string name)
    {
        if (Fails(name))
            throw new IOException("No space left on device");
    }
}
