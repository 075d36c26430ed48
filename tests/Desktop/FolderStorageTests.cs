using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Parlour.Desktop.Storage;

namespace Parlour.Tests.Desktop;

/// <summary>What stands on a real disk in place of a store.</summary>
public sealed class FolderStorageTests : ILogger, IDisposable
{
    private const string FileName = "preferences.json";

    private readonly string _folder = Directory.CreateTempSubdirectory("parlour-").FullName;
    private readonly List<string> _logged = [];

    public static TheoryData<string> UnfitStores => OperatingSystem.IsLinux()
        ? ["a link to an endless device", "a named pipe", "a folder", "a file over the limit"]
        : ["a folder", "a file over the limit"];

    [Theory]
    [MemberData(nameof(UnfitStores))]
    public void WhatIsNotAPlainFileOfASensibleSizeIsNeverOpenedAndIsSetAside(string unfit)
    {
        string path = Path.Combine(_folder, FileName);
        switch (unfit)
        {
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a named pipe":
                // Opening it would wait for a writer that never comes.
                Process.Start("mkfifo", path).WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, $$"""{ "level": 4, "name": "{{new string('x', 2000)}}" }""");
                break;
        }

        using (var store = new PreferenceStore(new FolderStorage(_folder, maxBytes: 1000), this))
        {
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 1);
        }

        Assert.Contains(FileName + ".bad", Assert.Single(_logged));
        Assert.True(Path.Exists(path + ".bad"));
        Assert.Equal("""{"level":1}""", File.ReadAllText(path).Replace(" ", "").Replace("\n", ""));
    }

    [Fact]
    public void ALinkToAPlainFileIsReadThrough()
    {
        string target = Path.Combine(_folder, "kept-elsewhere.json");
        File.WriteAllText(target, """{ "level": 4 }""");
        File.CreateSymbolicLink(Path.Combine(_folder, FileName), target);

        using var store = new PreferenceStore(new FolderStorage(_folder), this);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Empty(_logged);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenSaysWhy()
    {
        string file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        string[] unwritable = [file, Path.Combine(file, "under"), .. OperatingSystem.IsWindows() ? (string[])[] : ["/dev/null"]];

        Assert.All(unwritable, folder => Assert.NotNull(new FolderStorage(folder).WhyNotWritable()));
        Assert.Null(new FolderStorage(Path.Combine(_folder, "new", "deeper")).WhyNotWritable());
        Assert.Equal(["a-file", "new"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        _logged.Add(format(state, e));
}
