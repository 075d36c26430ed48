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
    public void ALinkToAPlainFileIsWrittenThroughWholeAndStaysALink()
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "kept.json");
        File.WriteAllText(target, """{ "level": 4 }""");
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.CreateSymbolicLink(Path.Combine(data, FileName), target);

        using (var store = new PreferenceStore(new FolderStorage(data), this))
            store.SetInt("level", 5);

        Assert.Equal(target, new FileInfo(Path.Combine(data, FileName)).LinkTarget);
        Assert.Equal("""{"level":5}""", File.ReadAllText(target).Replace(" ", "").Replace("\n", ""));
        Assert.Equal(["kept.json"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Empty(_logged);
    }

    [Fact]
    public void AFolderThatCannotBeExaminedCannotBeWrittenAndTheStoreStillRuns()
    {
        string loop = Path.Combine(_folder, "loop");
        File.CreateSymbolicLink(loop, loop);
        string[] unexaminable = [loop, Path.Combine(loop, "under"), Path.Combine(_folder, new string('x', 256), "data")];

        foreach (string folder in unexaminable)
        {
            Assert.NotNull(new FolderStorage(folder).WhyNotWritable());
            using var store = new PreferenceStore(new FolderStorage(folder), this);
            store.SetInt("level", 1);
            store.Flush();
            Assert.Equal(1, store.GetInt("level"));
        }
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
