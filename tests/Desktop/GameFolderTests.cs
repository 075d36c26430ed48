/*
 * Checks the files that games save through GameFolder, on a real temporary folder and on
 * FlakyStorage, whose Fails hook picks the step that breaks. The real folder shows where files
 * land and which old drafts are swept, and the flaky one shows that a broken write leaves the
 * earlier file as it was. MemoryGameFiles is put through the same names, so that it accepts and
 * refuses what the real folder does.
 */
using Parlour.Desktop.Storage;

namespace Parlour.Tests.Desktop;

/// <summary>The games' files: plain names only, kept inside their folder, and replaced whole or not at all.</summary>
public sealed class GameFolderTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("parlour-");

    [Theory]
    [InlineData("ludo_sessionData.sav", true)]
    [InlineData("a", true)]
    [InlineData("scores-2.v1.json", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("../escaped.sav", false)]
    [InlineData("sub/escaped.sav", false)]
    [InlineData("sub\\escaped.sav", false)]
    [InlineData("/tmp/escaped.sav", false)]
    [InlineData("c:escaped.sav", false)]
    [InlineData(".hidden", false)]
    [InlineData("trailing.", false)]
    [InlineData("a..b", false)]
    [InlineData("NUL", false)]
    [InlineData("com1.sav", false)]
    [InlineData("space name", false)]
    [InlineData("ééé", false)]
    public void OnlyAPlainNameIsReadOrWrittenAndNothingLandsOutsideTheFolder(string name, bool isPlain)
    {
        // The games folder lies one level below _data and is not made beforehand. A file that
        // escaped through "../" would therefore land in _data, and for a refused name _data must
        // stay empty.
        var games = new GameFolder(new FolderStorage(Path.Combine(_data.FullName, GameFolder.Name)));
        var memory = new Playtest.MemoryGameFiles();
        byte[] contents = [1, 2, 3];
        if (isPlain)
        {
            games.Write(name, contents);
            memory.Write(name, contents);
            Assert.Equal(contents, games.Read(name));
            Assert.Equal(contents, memory.Read(name));
            // The listing holds the one name only, so the finished write left no draft behind.
            Assert.Equal([name], Directory.GetFiles(Path.Combine(_data.FullName, GameFolder.Name)).Select(Path.GetFileName));
        }
        else
        {
            Assert.Throws<ArgumentException>(() => games.Write(name, contents));
            Assert.Throws<ArgumentException>(() => games.Read(name));
            Assert.Throws<ArgumentException>(() => memory.Write(name, contents));
            Assert.Empty(_data.GetFileSystemInfos());
        }
    }

    [Theory]
    [InlineData(nameof(IStorage.Write))]
    [InlineData(nameof(IStorage.Flush))]
    [InlineData(nameof(IStorage.Rename))]
    public void AFailedStepLeavesTheOldFileWholeAndNoDraft(string failingStep)
    {
        var disk = new FlakyStorage();
        var games = new GameFolder(disk);
        // Fails is not set yet, so this first write succeeds and gives the old contents to be
        // kept.
        games.Write("kept.sav", [1, 2, 3, 4]);

        disk.Fails = step => step == failingStep;
        // The new contents differ in length as well as in value, so a file overwritten in part
        // would be noticed.
        Assert.Throws<IOException>(() => games.Write("kept.sav", [9, 9, 9, 9, 9, 9]));

        Assert.Equal([1, 2, 3, 4], games.Read("kept.sav"));
        // Whichever step failed, the draft must be gone too, not just left unused.
        Assert.Equal(["kept.sav"], disk.Files.Keys);
    }

    [Fact]
    public void OnlyDraftsAbandonedLongAgoAreSweptAndAFailedWriteIsSaidOnce()
    {
        string folder = Path.Combine(_data.FullName, GameFolder.Name);
        Directory.CreateDirectory(folder);
        // A draft is known by the file's name, 32 hexadecimal digits and .tmp. The file old.tmp is
        // just as old but has no such digits, so it may belong to a game and must stay.
        string killed = $"ludo.sav.{Guid.NewGuid():N}.tmp", saving = $"ludo.sav.{Guid.NewGuid():N}.tmp";
        // Nine hours stands for a draft whose writer is gone, and zero for one that another copy
        // may be writing at this moment.
        foreach (var (name, hoursOld) in new[] { ("ludo.sav", 9), ("old.tmp", 9), (killed, 9), (saving, 0) })
        {
            File.WriteAllText(Path.Combine(folder, name), "{}");
            File.SetLastWriteTimeUtc(Path.Combine(folder, name), DateTime.UtcNow.AddHours(-hoursOld));
        }

        new GameFolder(new FolderStorage(folder)).DeleteAbandonedDrafts();
        Assert.Equal(new[] { "ludo.sav", "old.tmp", saving }.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());

        var told = new List<string>();
        var disk = new FlakyStorage { Fails = step => step == nameof(IStorage.Write) };
        var games = new GameFolder(disk, new SavingReport(told.Add));
        // Three failures in a row must give one line. Each still throws, so the game learns of
        // every one.
        for (int attempt = 0; attempt < 3; attempt++)
            Assert.Throws<IOException>(() => games.Write("kept.sav", [1]));
        disk.Fails = _ => false;
        games.Write("kept.sav", [1]);
        // The first write that works ends the trouble and is told; this second one must add
        // nothing.
        games.Write("kept.sav", [2]);
        Assert.Equal(
            ["parlour: games/kept.sav cannot be saved, so its changes may be lost on closing: No space left on device",
                "parlour: games/kept.sav is saved again"],
            told);
    }

    /// <summary>
    /// The games folder is missing as well as the file, and that too must give null and not an
    /// exception.
    /// </summary>
    [Fact]
    public void AMissingFileReadsAsNone() =>
        Assert.Null(new GameFolder(new FolderStorage(Path.Combine(_data.FullName, GameFolder.Name))).Read("never.sav"));

    public void Dispose() => _data.Delete(recursive: true);
}
