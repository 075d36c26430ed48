/*
 * Starts the built app as a separate process on a temporary folder and judges it by its exit
 * status, its standard error and the files it leaves. The tests rely on Linux behaviour and return
 * early elsewhere.
 */
namespace Parlour.Tests.Desktop;

/// <summary>The built app on a data folder that another copy uses, on a disk that limits it, and under a name it cannot use.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private const string Wallet = """{ "TeenPattiClientChipCount": 43210 }""";

    private readonly string _data = Directory.CreateTempSubdirectory("parlour-").FullName;

    [Fact]
    public void ASecondCopyOnAFolderInUsePlaysFromWhatIsSavedKeepsNothingAndSaysSo()
    {
        if (!OperatingSystem.IsLinux())
            return;

        File.WriteAllText(Path.Combine(_data, "preferences.json"), Wallet);
        // The test holds the lock itself in place of a first copy. It must stay open until the
        // second copy has ended.
        using var first = new FileStream(Path.Combine(_data, "parlour.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        using var second = new BuiltApp($"--open tic-tac-toe --data-dir {_data}", onDummyDisplay: true);
        second.WaitForAGame(_data);
        var (status, said) = second.Stop();

        Assert.Equal(0, status);
        Assert.Equal($"parlour: another copy of the app is using {_data}, so this copy keeps none of its changes\n", said);
        Assert.Equal(Wallet, File.ReadAllText(Path.Combine(_data, "preferences.json")));
        // The second copy may still write its logs, but no other file may appear.
        Assert.Equal(
            ["events.log", "parlour.lock", "parlour.log", "preferences.json"],
            Directory.GetFileSystemEntries(_data).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFileSizeLimitFailsTheSaveLikeAFullDiskWhichIsSaidOnceAndTheAppRunsOn()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // The limit stops any file from growing. The runtime's write-xor-execute feature maps code
        // through a shared-memory file that the same limit would hit, so it is turned off.
        using var app = new BuiltApp($"--data-dir {_data}", onDummyDisplay: true, before: "ulimit -f 0; export DOTNET_EnableWriteXorExecute=0");
        // Reading this line takes it off the stream, so finding the name again in what Stop
        // returns would mean a second warning.
        Assert.StartsWith("parlour: preferences.json cannot be saved, so its changes may be lost on closing: ", app.NextErrorLine());
        var (status, said) = app.Stop();

        Assert.Equal(0, status);
        Assert.DoesNotContain("preferences.json", said);
    }

    [Fact]
    public void AFolderNameThatIsNotUtf8IsRefusedAndNoOtherFolderIsMade()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // printf turns \377 into the byte 0xFF, which never occurs in UTF-8. The message shows it
        // as U+FFFD.
        using var app = new BuiltApp($"--data-dir \"$(printf '{_data}/saves\\377')\"");
        var (status, said) = app.Wait();

        Assert.Equal(2, status);
        Assert.StartsWith($"parlour: --data-dir takes the path of a folder, and '{_data}/saves\uFFFD' is not valid UTF-8", said);
        Assert.Empty(Directory.GetFileSystemEntries(_data));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
