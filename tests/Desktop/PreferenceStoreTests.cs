/*
 * Checks how PreferenceStore loads, saves and recovers. Most tests use FlakyStorage, an in-memory
 * disk whose Fails hook sees each step of a save and may break it; those about several copies or
 * old drafts use a real folder. A change lives in the store's memory until Flush, Commit or
 * Dispose saves it, so tests read it back through a second store. The class is the logger for all
 * these stores, and a line from any of them counts in _logged.
 */
using System.Text;
using Microsoft.Extensions.Logging;
using Parlour.Desktop.Storage;

namespace Parlour.Tests.Desktop;

public sealed class PreferenceStoreTests : ILogger
{
    private const string FileName = "preferences.json";

    private readonly List<string> _logged = [];

    [Fact]
    public void ValuesSurviveARestartAndOneOfTheWrongTypeIsSetAsideWithAWarningThatNamesIt()
    {
        // Quotes, a backslash, a line break and letters beyond ASCII must all come back unchanged
        // through the JSON escaping.
        const string Awkward = "{\"é\": \"♠\\\n\"}";
        // These are in the order of the file, as the warnings must be. The 0.5 is no whole number
        // and 1e30 is beyond an int. The text "NaN" under coins is missing here because a string
        // is a fit value; it is only wrong when asked for as a number.
        string[] unreadable = ["flag", "half", "huge", "list", "none", "wallet"];
        var disk = DiskWith("""
            { "flag": true, "half": 0.5, "huge": 1e30, "list": [1], "none": null, "wallet": {}, "coins": "NaN", "gone": 1 }
            """);
        using (var store = new PreferenceStore(disk, this))
        {
            Assert.All(unreadable, key => Assert.False(store.HasKey(key)));
            Assert.Equal(unreadable, _logged.Select(KeyNamedBy));
            store.SetInt("best", int.MinValue);
            store.SetString("game", Awkward);
            store.DeleteKey("gone");
        }

        // From here on the log holds only what the second store says. It must load without a
        // warning, so the first line in it comes from the questions below.
        _logged.Clear();
        using var again = new PreferenceStore(disk, this);
        Assert.Equal((int.MinValue, Awkward, false), (again.GetInt("best"), again.GetString("game"), again.HasKey("gone")));
        // Asking twice shows that a wrong type gives the caller's default each time but is logged
        // only once for a key.
        for (int asked = 0; asked < 2; asked++)
        {
            Assert.Equal((7, "missing", 5), (again.GetInt("game", 7), again.GetString("best", "missing"), again.GetInt("coins", 5)));
            Assert.Equal(["game", "best", "coins"], _logged.Select(KeyNamedBy));
        }

        Assert.Contains("\"NaN\"", _logged[^1]);
        // The failed reading as a number has not removed the text.
        Assert.Equal("NaN", again.GetString("coins"));
    }

    [Theory]
    [InlineData(nameof(IStorage.Write))]
    [InlineData(nameof(IStorage.Flush))]
    [InlineData(nameof(IStorage.Rename))]
    public void AFailedStepKeepsTheOldStateIsLoggedOnceAndIsMadeGoodLater(string failing)
    {
        var disk = DiskWith("""{ "level": 1 }""");
        var store = new PreferenceStore(disk, this);
        var levelsHadThePowerBeenCut = new HashSet<int>();
        // The hook runs at every step of a save and notes which level a restart would find if the
        // power went at that moment. It must be 1 throughout, so the set ends with that single
        // value.
        disk.Fails = step =>
        {
            levelsHadThePowerBeenCut.Add(StoredLevel(disk));
            return step == failing;
        };

        foreach (int level in (int[])[2, 3])
        {
            store.SetInt("level", level);
            store.Flush();
        }

        Assert.Equal([1], levelsHadThePowerBeenCut);
        Assert.Equal([FileName], disk.Files.Keys);
        // The failed saves cost nothing in memory: the latest value is still there to be saved
        // later.
        Assert.Equal(3, store.GetInt("level"));

        disk.Fails = _ => false;
        // No new change is made here, so Dispose itself must still know that level 3 has not been
        // saved.
        store.Dispose();
        Assert.Equal(3, StoredLevel(disk));
        Assert.Single(_logged);
    }

    /// <summary>
    /// Among these are a file of NUL bytes, one cut off in the middle, one with a brace too many,
    /// roots that are no object, half of a surrogate pair, and a byte 0xFF, which UTF-8 does not
    /// allow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{ "level": 4, "name": "An""")]
    [InlineData("""{ "level": 4 } }""")]
    [InlineData("""[{ "level": 4 }]""")]
    [InlineData("null")]
    [InlineData("""{ "level": 4, "name": "\ud800" }""")]
    [InlineData("{ \"level\": 4, \"name\": \"\u00ff\" }")]
    public void ADamagedFileIsSetAsideAndPlayStartsFromDefaults(string contents)
    {
        var disk = DiskWith(contents);
        using (var store = new PreferenceStore(disk, this))
        {
            // Several of the files have a readable level 4 before the damage. It must not be
            // picked out, as the file is refused as a whole.
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 1);
        }

        // Latin-1 turns each byte into one character and back, so this compares the set-aside copy
        // byte for byte.
        Assert.Equal(contents, Encoding.Latin1.GetString(disk.Files[FileName + ".bad"]));
        Assert.Equal(1, StoredLevel(disk));
        Assert.Single(_logged);
    }

    [Fact]
    public void EveryDamagedCopyIsKeptUnderANameOfItsOwnThatTheLogGives()
    {
        var disk = new FlakyStorage();
        string[] damaged = ["{ \"level\": 1", "{ \"level\": 2", "{ \"level\": 3"];
        foreach (string contents in damaged)
        {
            disk.Files[FileName] = Encoding.UTF8.GetBytes(contents);
            // Opening is enough to set the damaged file aside; no value is changed.
            new PreferenceStore(disk, this).Dispose();
        }

        // The number goes before .bad and starts at 2, so no earlier copy is overwritten.
        string[] asides = [FileName + ".bad", FileName + ".2.bad", FileName + ".3.bad"];
        Assert.Equal(damaged, asides.Select(name => Encoding.UTF8.GetString(disk.Files[name])));
        // Single throws unless exactly one of the names is in the line. None of the three names is
        // part of another, so each line points to one file.
        Assert.Equal(asides, _logged.Select(line => asides.Single(line.Contains)));
    }

    [Fact]
    public async Task ACommitIsSavedInTheBackgroundWithoutTheChangesMadeAfterIt()
    {
        var disk = new FlakyStorage();
        using var store = new PreferenceStore(disk, this);
        // Without this option the rest of the test could run inside the hook, on the thread that
        // is saving.
        var draft = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        disk.Fails = step =>
        {
            // At the rename the draft is complete but has not yet taken its final name. The disk
            // began empty, so the first file is that draft. TrySetResult ignores the later save
            // made by Dispose.
            if (step == nameof(IStorage.Rename))
                draft.TrySetResult(Encoding.UTF8.GetString(disk.Files.Values.First()));
            return false;
        };

        store.SetInt("finished", 1);
        store.Commit();
        // This is set after the commit and may come before the background save has begun, so the
        // commit must have taken its own picture of the values.
        store.SetInt("begun", 1);

        string saved = await draft.Task.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Contains("finished", saved);
        Assert.DoesNotContain("begun", saved);
    }

    [Fact]
    public void TwoCopiesSavingAtOnceAlwaysLeaveOneWholeState()
    {
        var folder = Directory.CreateTempSubdirectory("parlour-");
        var disk = new FolderStorage(folder.FullName);
        // The upper bound is left out, so the copies are 1 and 2.
        Parallel.For(1, 3, copy =>
        {
            using var store = new PreferenceStore(disk, this);
            for (int round = 1; round <= 30; round++)
            {
                // The text and its length change together, and the two copies write different
                // lengths, up to 30,000 and 60,000. A file mixed from two saves would not agree
                // with itself.
                store.SetString("game", new string('x', copy * round * 1000));
                store.SetInt("length", copy * round * 1000);
                store.Flush();
                using var reader = new PreferenceStore(disk, this);
                // The default of -1 can equal no length, so a missing key fails too.
                Assert.Equal(reader.GetInt("length", -1), reader.GetString("game").Length);
            }
        });

        Assert.Empty(_logged);
        Assert.Equal([FileName, FileName + ".lock"], folder.GetFiles().Select(file => file.Name).Order());
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TwoCopiesOnOneFolderKeepEachOthersChangesWhenSavingAtOnce()
    {
        var folder = Directory.CreateTempSubdirectory("parlour-");
        var disk = new FolderStorage(folder.FullName);
        using (var first = new PreferenceStore(disk, this))
        {
            first.SetInt("gone", 1);
            first.SetInt("kept", 1);
        }

        string[] keys = ["wallet", "best"];
        // Both stores are opened before either saves, so each has loaded gone and kept. ToArray
        // makes them here, once; left lazy, the query would make new stores on every pass.
        var copies = keys.Select(_ => new PreferenceStore(disk, this)).ToArray();
        Parallel.For(0, copies.Length, copy =>
        {
            for (int round = 1; round <= 40; round++)
            {
                copies[copy].SetInt(keys[copy], round);
                // Only the second copy deletes the key. The first still has it from loading and
                // must not bring it back with its own saves.
                if (copy == 1)
                    copies[copy].DeleteKey("gone");
                copies[copy].Flush();
            }
        });
        // A change that was still waiting for the lock is saved here at the latest.
        foreach (var copy in copies)
            copy.Dispose();

        using var after = new PreferenceStore(disk, this);
        Assert.Equal((40, 40, 1, false), (after.GetInt("wallet"), after.GetInt("best"), after.GetInt("kept"), after.HasKey("gone")));
        Assert.Empty(_logged);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AFailedSaveIsSaidOnceWithItsReasonAndAgainWhenSavingWorks()
    {
        var told = new List<string>();
        var disk = DiskWith("""{ "wallet": 1 }""");
        using var store = new PreferenceStore(disk, this, new SavingReport(told.Add));
        disk.Fails = step => step == nameof(IStorage.Write);
        // Three failures share one cause and must give one line, with the reason from the
        // exception at its end.
        for (int wallet = 2; wallet <= 4; wallet++)
        {
            store.SetInt("wallet", wallet);
            store.Flush();
        }

        Assert.Equal(
            ["parlour: preferences.json cannot be saved, so its changes may be lost on closing: No space left on device"], told);
        Assert.Equal(1, StoredLevel(disk, "wallet"));

        disk.Fails = _ => false;
        store.SetInt("wallet", 5);
        store.Flush();
        // The save of 5 brings the "saved again" line. This one must bring none, which leaves two
        // lines in all.
        store.SetInt("wallet", 6);
        store.Flush();
        Assert.Equal("parlour: preferences.json is saved again", told[1]);
        Assert.Equal((2, 6), (told.Count, StoredLevel(disk, "wallet")));
    }

    [Fact]
    public void OnlyDraftsThatWereAbandonedLongAgoAreCleanedUp()
    {
        var folder = Directory.CreateTempSubdirectory("parlour-");
        foreach (var (ending, hoursOld) in new[] { ("", 9), (".bad", 9), (".killed.tmp", 9), (".saving.tmp", 0) })
        {
            string path = Path.Combine(folder.FullName, FileName + ending);
            File.WriteAllText(path, "{}");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-hoursOld));
        }

        // Opening and closing the store must be enough for the sweep. Of the four files only the
        // old .tmp goes: the .bad copy is as old but is no draft, and the new .tmp may still be in
        // use.
        new PreferenceStore(new FolderStorage(folder.FullName), this).Dispose();
        Assert.Equal([FileName, FileName + ".bad", FileName + ".saving.tmp"], folder.GetFiles().Select(file => file.Name).Order());
        folder.Delete(recursive: true);
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        _logged.Add(format(state, e));

    /// <summary>
    /// Takes the text between the first two quotation marks, so a warning must name its key before
    /// it quotes anything else.
    /// </summary>
    private static string KeyNamedBy(string warning) => warning.Split('"')[1];

    /// <summary>
    /// Latin-1 gives one byte for each character up to 0xFF, which lets a test put bytes on the
    /// disk that are not valid UTF-8.
    /// </summary>
    private static FlakyStorage DiskWith(string contents) => new() { Files = { [FileName] = Encoding.Latin1.GetBytes(contents) } };

    /// <summary>
    /// Opens a new store on what a power cut would leave, so it sees only what was saved for good.
    /// A missing key gives 0. The new store logs to _logged as well, so a damaged file would also
    /// upset the tests that count lines.
    /// </summary>
    private int StoredLevel(FlakyStorage disk, string key = "level")
    {
        using var store = new PreferenceStore(disk.AfterPowerCut(), this);
        return store.GetInt(key);
    }
}
