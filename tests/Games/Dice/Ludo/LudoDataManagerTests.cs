/*
 * Checks that LudoDataManager keeps named integers in one file and survives bad contents and
 * failed writes. The test class is itself the logger of the world it builds, so the store's
 * messages land in _logged, where the tests compare them. Most tests use the host's in-memory
 * files, and persistence is shown by opening a second store over the same files; one test swaps in
 * files that refuse each write.
 */
using System.Text;
using Microsoft.Extensions.Logging;
using Parlour.Playtest;
using SubGames.BoardGames.Ludo;

namespace Parlour.Tests.Games.Dice.Ludo;

/// <summary>Ludo's store of named integers, on the platform's files for games.</summary>
public sealed class LudoDataManagerTests : IDisposable, ILogger
{
    private const string FileName = "ludo_sessionData.sav";

    private readonly HeadlessHost _host = new();
    private readonly World _world;
    private readonly List<(LogLevel Level, string Line)> _logged = [];

    /// <summary>
    /// The store is given only files, so its log lines reach this test through the world, which
    /// must exist before a store logs.
    /// </summary>
    public LudoDataManagerTests() => _world = new World(_host.World.Platform, this, 1);

    private MemoryGameFiles Files => _host.GameFiles;

    [Fact]
    public void EntriesSurviveIntoAFreshStoreWithTheirLogLines()
    {
        var store = new LudoDataManager(Files);
        Assert.Equal("", store.SessionDataLocation);
        store.Init();
        Assert.Equal(FileName, store.SessionDataLocation);
        store.SaveGamedata();
        Assert.Empty(Files.Names); // nothing to save yet

        store.SetThemeData("board", 3);
        store.SetThemeData("dice", 1);
        store.SetThemeData("board", 2);

        var later = new LudoDataManager(Files);
        later.Init();
        // The second value set for board replaced the first.
        Assert.Equal(2, later.GetThemeData("board", 0));
        Assert.Equal(1, later.GetThemeData("dice", 0));
        Assert.Equal(7, later.GetThemeData("missing", 7));
        Assert.Equal([FileName], Files.Names);
        (LogLevel, string) saving = (LogLevel.Debug, "saving GameData"), saved = (LogLevel.Debug, "Gamedata Saved");
        // Each of the three SetThemeData calls saves once. The earlier save with no entries and
        // the loading by the second store add no lines.
        Assert.Equal([saving, saved, saving, saved, saving, saved], _logged);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"board\": \"three\"}")]
    [InlineData("{\"board\": 1.5}")]
    [InlineData("{\"board\": 99999999999}")]
    [InlineData("{\"board\": 2")]
    [InlineData("{\"board\": 1, \"board\": 2}")]
    public void ABadFileIsReadAsEmptyWithAWarningAndIsReplacedOnTheNextSave(string contents)
    {
        Files.Write(FileName, Encoding.UTF8.GetBytes(contents));
        var store = new LudoDataManager(Files);
        store.Init();

        Assert.Empty(store.themeDatas);
        Assert.Equal(5, store.GetThemeData("board", 5));
        Assert.Contains(_logged, line => line.Level == LogLevel.Warning && line.Line.StartsWith(FileName, StringComparison.Ordinal));

        store.SetThemeData("board", 4);
        // Line endings are made equal first, so the comparison does not depend on the system.
        // Nothing of the bad contents is left in the file.
        Assert.Equal("{\n  \"board\": 4\n}", Encoding.UTF8.GetString(Files.Read(FileName)!).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheStoreGoesOn()
    {
        var store = new LudoDataManager(new RefusingFiles());
        store.Init();
        store.SetThemeData("board", 4);

        Assert.Equal((LogLevel.Warning, "No space left on device"), _logged.Last());
        Assert.DoesNotContain(_logged, line => line.Line == "Gamedata Saved");
        // After the failed write the value 4 cannot be read back, so the caller's fallback is
        // returned.
        Assert.Equal(9, store.GetThemeData("board", 9));
    }

    public void Dispose()
    {
        // The world goes first because it was built on the host's platform.
        _world.Dispose();
        _host.Dispose();
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    /// <summary>
    /// Debug lines must pass too, as the saving messages are logged at that level.
    /// </summary>
    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        _logged.Add((logLevel, formatter(state, exception)));

    private sealed class RefusingFiles : IGameFiles
    {
        public byte[]? Read(string name) => null;

        public void Write(string name, byte[] contents) => throw new IOException("No space left on device");
    }
}
