/*
 * Checks how ClientChipManager loads, corrects and stores the player's wallet, and what it logs
 * when the stored value is unusable. The class is itself the logger handed to the wallet, so
 * warnings land in _logged and can be counted. Load puts a wallet over the in-memory preferences
 * and calls SetClientChipCount, which reads the stored value and writes a corrected one back. One
 * test uses a real PreferenceStore over raw JSON instead.
 */
using System.Text;
using Microsoft.Extensions.Logging;
using Parlour.Desktop.Storage;
using Parlour.Playtest;
using Parlour.Tests.Desktop;
using SubGames.CardGames.TeenPatti;

namespace Parlour.Tests.Games.HandRanking;

public sealed class TeenPattiWalletTests : ILogger, IDisposable
{
    private const string Key = ClientChipManager.ClientChipCountPlayerPrefKey;

    private readonly HeadlessHost _host = new();
    private readonly MemoryPreferences _preferences = new();
    private readonly List<(LogLevel Level, string Line)> _logged = [];

    /// <summary>
    /// In the first case the sum is 1249 above the largest int and would wrap to a negative number;
    /// the wallet stops at the maximum, without a warning.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1251, 2500, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(1000, 2500, 3500)]
    public void AWinStopsAtTheLargestWalletTheStoreCanHold(int stored, int pot, int expected)
    {
        var wallet = Load(stored);
        wallet.AddChipAmount(pot);

        Assert.Equal(expected, wallet.GetChipAmount());
        Assert.Equal(expected, _preferences.GetInt(Key));
        Assert.Empty(_logged);
    }

    [Fact]
    public void AWalletStoredBelowZeroIsEmptyAndSaysSoOnce()
    {
        var wallet = Load(-5);

        Assert.Equal(0, wallet.GetChipAmount());
        Assert.Equal(0, _preferences.GetInt(Key));
        var (level, line) = Assert.Single(_logged);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains(Key, line);

        // The first load wrote 0 back, so loading that value again finds nothing to correct and
        // the count stays at one.
        Load(_preferences.GetInt(Key));
        Assert.Single(_logged);
    }

    [Fact]
    public void AWalletThatIsNotANumberStartsAfresh()
    {
        _preferences.SetString(Key, "NaN");
        Assert.Equal(ClientChipManager.ClientChipAmount, Load().GetChipAmount());
        Assert.Equal(ClientChipManager.ClientChipAmount, _preferences.GetInt(Key));
    }

    /// <summary>
    /// The third value is one more than an int can hold. A quoted 50000 is text rather than a
    /// number, so it is warned about and replaced even though it reads the same as the starting
    /// amount.
    /// </summary>
    [Theory]
    [InlineData("-2147483648", 0, "the wallet is empty")]
    [InlineData("-5000", 0, "the wallet is empty")]
    [InlineData("2147483648", int.MaxValue, "2147483647 is used in its place")]
    [InlineData("\"50000\"", ClientChipManager.ClientChipAmount, "50000 used in its place")]
    [InlineData("\"NaN\"", ClientChipManager.ClientChipAmount, "50000 used in its place")]
    public void AStoredWalletOutOfTheOrdinaryIsTheOneItsWarningNames(string stored, int used, string warned)
    {
        var disk = new FlakyStorage { Files = { ["preferences.json"] = Encoding.UTF8.GetBytes($"{{ \"{Key}\": {stored} }}") } };
        // Store and wallet share this logger, so the single line expected below also shows that
        // they do not both warn about one value.
        using var store = new PreferenceStore(disk, this);
        var wallet = new ClientChipManager(store, new CountingText(0, Theme.Label), this);
        wallet.SetClientChipCount();

        // The corrected amount must be in the store as well, or the next start would read
        // something other than what was used.
        Assert.Equal((used, used), (wallet.GetChipAmount(), store.GetInt(Key)));
        Assert.Contains(warned, Assert.Single(_logged).Line);
    }

    private ClientChipManager Load(int stored)
    {
        _preferences.SetInt(Key, stored);
        return Load();
    }

    private ClientChipManager Load()
    {
        var wallet = new ClientChipManager(_preferences, new CountingText(0, Theme.Label), this);
        // Needed before the amount is read, as this is the step that takes the stored value into
        // the wallet.
        wallet.SetClientChipCount();
        return wallet;
    }

    public void Dispose() => _host.Dispose();

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// The message is formatted at once, so the tests can search the finished text.
    /// </summary>
    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        _logged.Add((level, format(state, e)));
}
