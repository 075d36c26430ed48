namespace Parlour.Playtest;

/// <summary>The games' files in memory, by the same names that the desktop allows.</summary>
public sealed class MemoryGameFiles : IGameFiles
{
    private readonly Dictionary<string, byte[]> _files = [];

    public IReadOnlyCollection<string> Names => _files.Keys;

    public byte[]? Read(string name) => _files.TryGetValue(GameFileName.Check(name), out var contents) ? [.. contents] : null;

    public void Write(string name, byte[] contents) => _files[GameFileName.Check(name)] = [.. contents];
}
