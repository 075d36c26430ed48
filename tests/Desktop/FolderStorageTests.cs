/*
 * Runs PreferenceStore over FolderStorage in a real temporary folder, to check what reaches the
 * disk, what is logged and what the user is told. The class is the store's own logger, so log
 * lines gather in _logged, while lines from a SavingReport gather in a test's own told list. xUnit
 * builds a new instance for each test case, so the folder and the log start empty, and Dispose
 * deletes the folder afterwards. Stored reads the file back without a store, so it shows the disk
 * and not a store's memory. What Freeze locks must be thawed before Dispose, or the folder could
 * not be deleted.
 */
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

    /// <summary>
    /// The device and the pipe are offered on Linux only, where /dev/zero and mkfifo can be counted
    /// on; the other two cases run on every platform.
    /// </summary>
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
            // /dev/zero reports a length of 0 and yet can be read without end, so a check of the
            // length alone would let it through.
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
            // The file is valid JSON and holds a level, but its 2000 letters take it past the
            // limit of 1000 bytes set below. HasKey can only be false if the size alone kept the
            // contents from being used.
            default:
                File.WriteAllText(path, $$"""{ "level": 4, "name": "{{new string('x', 2000)}}" }""");
                break;
        }

        // The block ends before the disk is looked at, since disposing the store is what saves
        // level 1 here; there is no Flush.
        using (var store = new PreferenceStore(new FolderStorage(_folder, maxBytes: 1000), this))
        {
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 1);
        }

        // Assert.Single both demands exactly one log line and returns it, so the warning must come
        // once and must name the .bad copy.
        Assert.Contains(FileName + ".bad", Assert.Single(_logged));
        // Path.Exists is used because what was set aside may be a folder, for which File.Exists
        // returns false.
        Assert.True(Path.Exists(path + ".bad"));
        // Blanks and line breaks are dropped, so the check does not depend on how the JSON is
        // indented.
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
        // The target and the link get separate folders, so that a draft or a lock left beside the
        // target would show up in the listing below.
        string elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        string target = Path.Combine(elsewhere, "kept.json");
        File.WriteAllText(target, """{ "level": 4 }""");
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.CreateSymbolicLink(Path.Combine(data, FileName), target);

        using (var store = new PreferenceStore(new FolderStorage(data), this))
            store.SetInt("level", 5);

        // LinkTarget is null for a plain file, so this fails if the save renamed its draft over
        // the link instead of over the target.
        Assert.Equal(target, new FileInfo(Path.Combine(data, FileName)).LinkTarget);
        Assert.Equal("""{"level":5}""", File.ReadAllText(target).Replace(" ", "").Replace("\n", ""));
        Assert.Equal(["kept.json"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
        Assert.Empty(_logged);
    }

    [Fact]
    public void AFolderThatCannotBeExaminedCannotBeWrittenAndTheStoreStillRuns()
    {
        // A link to itself cannot be resolved: the system gives up with an error, which is neither
        // "exists" nor "is missing".
        string loop = Path.Combine(_folder, "loop");
        File.CreateSymbolicLink(loop, loop);
        // The last path has a name of 256 characters, one more than the 255 that common file
        // systems allow, so even asking about it fails.
        string[] unexaminable = [loop, Path.Combine(loop, "under"), Path.Combine(_folder, new string('x', 256), "data")];

        foreach (string folder in unexaminable)
        {
            // WhyNotWritable returns a reason, or null when the folder can be written.
            Assert.NotNull(new FolderStorage(folder).WhyNotWritable());
            using var store = new PreferenceStore(new FolderStorage(folder), this);
            store.SetInt("level", 1);
            // Flush must not throw although nothing can be saved, and the value must still be
            // there in memory afterwards.
            store.Flush();
            Assert.Equal(1, store.GetInt("level"));
        }
    }

    [Fact]
    public void AFolderThatCannotBeWrittenSaysWhy()
    {
        string file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "");
        // A plain file stands where a folder is wanted, first as the folder itself and then as its
        // parent. /dev/null adds a device that exists but is no folder, and is left out on
        // Windows, which has no such path.
        string[] unwritable = [file, Path.Combine(file, "under"), .. OperatingSystem.IsWindows() ? (string[])[] : ["/dev/null"]];

        Assert.All(unwritable, folder => Assert.NotNull(new FolderStorage(folder).WhyNotWritable()));
        Assert.Null(new FolderStorage(Path.Combine(_folder, "new", "deeper")).WhyNotWritable());
        // The check made the missing folder, since "new" is now there, and it left no trial file
        // beside it.
        Assert.Equal(["a-file", "new"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("a lock file that cannot be written", 0)]
    [InlineData("a folder in the lock's place", 1)]
    public void ALockThatCannotBeWrittenOrOpenedLetsEverySaveThroughAndTheSecondIsSaidOnce(string lockFile, int timesSaid)
    {
        // The lock lies beside the preferences under the same name plus .lock. Here it is spoilt
        // before the store opens, either as a read-only file or as a folder of that name.
        string lockPath = Path.Combine(_folder, FileName + ".lock");
        if (lockFile == "a folder in the lock's place")
            Directory.CreateDirectory(lockPath);
        else if (!Freeze(lockPath, asFile: true))
            return;

        var told = new List<string>();
        try
        {
            using var store = new PreferenceStore(new FolderStorage(_folder), this, new SavingReport(told.Add));
            // Stored is asked after each Flush, so every one of the three saves must reach the
            // disk at once. Three rounds also show that the message comes once and not once per
            // save.
            for (int level = 1; level <= 3; level++)
            {
                store.SetInt("level", level);
                store.Flush();
                Assert.Equal(level, Stored("level"));
            }
        }
        finally
        {
            // A lock file still marked immutable would stop Dispose from deleting the folder, so
            // it is thawed even when an assertion fails.
            Thaw(lockPath);
        }

        Assert.Equal(timesSaid, told.Count);
        // With no lines at all this passes, which is right for the read-only lock file, where the
        // count above has already demanded 0.
        Assert.All(told, line => Assert.StartsWith("parlour: preferences.json is saved without its lock, which cannot be taken", line));
        Assert.Equal(timesSaid, _logged.Count);
    }

    [Fact]
    public void WhileAnotherCopyHoldsTheLockChangesWaitForItAndTheLastSaveGoesAheadWithoutIt()
    {
        var told = new List<string>();
        // There is no using here, because the store has to be disposed by hand further down while
        // the lock is held.
        var store = new PreferenceStore(new FolderStorage(_folder), this, new SavingReport(told.Add));
        store.SetInt("wallet", 1);
        store.Flush();
        // The lock is held through a second open file in this same process. FileShare.None shuts
        // out other opens there too, so no second program is needed.
        using (HoldTheLock())
        {
            store.SetInt("wallet", 2);
            store.Flush();
            // The save is put off without an exception, and the disk keeps the old 1.
            Assert.Equal(1, Stored("wallet"));
        }

        store.SetInt("best", 5);
        store.Flush();
        // One save after the lock is free writes both the change that waited and the new one.
        Assert.Equal((2, 5), (Stored("wallet"), Stored("best")));

        using (HoldTheLock())
        {
            store.SetInt("wallet", 4);
            // Disposing is the last chance to save, so the store goes ahead without the lock
            // rather than lose the 4.
            store.Dispose();
            Assert.Equal(4, Stored("wallet"));
        }

        Assert.Equal(
            [
                "parlour: preferences.json waits for the next save, as another copy of the app holds its lock",
                "parlour: preferences.json is saved without its lock, as another copy of the app has held it too long",
            ],
            told);
    }

    [Fact]
    public void OnlyOneCopyAtATimeClaimsAFolder()
    {
        // Each claim comes from a FolderStorage of its own, so it is the folder that refuses the
        // second and not a field of the object. The refusal is null, not an exception, and
        // disposing the first claim frees the folder.
        using (var first = new FolderStorage(_folder).Claim())
        {
            Assert.NotNull(first);
            Assert.Null(new FolderStorage(_folder).Claim());
        }

        using var after = new FolderStorage(_folder).Claim();
        Assert.NotNull(after);
    }

    [Fact]
    public void AFolderSaidToBeUnwritableAtTheStartIsSaidOnceToSaveAfterAll()
    {
        var storage = new FolderStorage(_folder);
        var told = new List<string>();
        var report = new SavingReport(told.Add);
        if (!Freeze(_folder, asFile: false))
            return;

        try
        {
            Assert.NotNull(storage.WhyNotWritable());
            // The report hears of the unwritable folder before the store exists. That is why the
            // failed save of level 1 adds no line, and why the first save that works is told as
            // "after all".
            report.StartsUnwritable();
            using var store = new PreferenceStore(storage, this, report);
            store.SetInt("level", 1);
            store.Flush();
            Thaw(_folder);
            // Level 2 brings the one message and level 3 must bring none.
            foreach (int level in (int[])[2, 3])
            {
                store.SetInt("level", level);
                store.Flush();
            }
        }
        finally
        {
            // This repeats the thaw above for the case where the test failed before reaching it;
            // thawing twice does no harm.
            Thaw(_folder);
        }

        Assert.Equal(3, Stored("level"));
        Assert.Equal(["parlour: preferences.json is saved after all"], told);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Makes a file or a folder that this user cannot change: by its mode, or for root, who may write whatever the mode says, by
    /// marking it immutable. False where neither can be done.
    /// </summary>
    private static bool Freeze(string path, bool asFile)
    {
        if (OperatingSystem.IsWindows())
            return false;
        // The file must be written first, since afterwards it can no longer be changed.
        if (asFile)
            File.WriteAllText(path, "");
        if (!Environment.IsPrivilegedProcess)
        {
            // A folder keeps the execute bit so that its entries can still be reached; without the
            // write bit none can be added, renamed or removed.
            File.SetUnixFileMode(path, asFile ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return true;
        }

        using var immutable = Process.Start("chattr", ["+i", path]);
        immutable.WaitForExit();
        // A file system or container may refuse the flag. The path is then still writable, so the
        // caller is told false and leaves the test.
        return immutable.ExitCode == 0;
    }

    private static void Thaw(string path)
    {
        if (OperatingSystem.IsWindows() || !Path.Exists(path))
            return;
        // The immutable flag has to go first, because while it is set even a change of mode is
        // refused.
        if (Environment.IsPrivilegedProcess)
            Process.Start("chattr", ["-i", path])!.WaitForExit();
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The lock as another copy holds it while it saves, or for ever if it has stopped.</summary>
    private FileStream HoldTheLock() =>
        new(Path.Combine(_folder, FileName + ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Throws if the file or the key is missing, so a save that did not happen fails the test here.
    /// </summary>
    private int Stored(string key)
    {
        using var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, FileName)));
        return stored.RootElement.GetProperty(key).GetInt32();
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        _logged.Add(format(state, e));
}
