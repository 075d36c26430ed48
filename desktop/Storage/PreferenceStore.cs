using System.Collections.Immutable;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop.Storage;

/// <summary>Preferences held in memory for the frame loop, and saved behind its back.</summary>
public sealed class PreferenceStore : IPreferences, IDisposable
{
    /// <summary>Changes that come this close together cost one write.</summary>
    private static readonly TimeSpan SaveDelay = TimeSpan.FromMilliseconds(200);

    /// <summary>Far longer than another copy holds the lock to save, even on a busy disk. Past it, that copy has stopped or hung.</summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(2);

    /// <summary>How long a save that had to wait for another copy waits before it tries again.</summary>
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    /// <summary>The last save's wait for the lock, which holds up the closing of the window.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromMilliseconds(500);

    private readonly PreferenceFile _file;
    private readonly ILogger _log;
    private readonly HashSet<string> _refusedKeys = [];
    private readonly Timer _saveTimer;
    private readonly Lock _saving = new();
    private readonly CancellationTokenSource _closing = new();
    private ImmutableDictionary<string, object> _values;
    private volatile ImmutableDictionary<string, object> _committed;
    private ImmutableDictionary<string, object> _saved;
    private int _saveIsDue;

    public PreferenceStore(IStorage storage, ILogger log, SavingReport? report = null)
    {
        _log = log;
        _file = new(storage, log, report ?? SavingReport.Silent);
        _values = _committed = _saved = _file.Load().ToImmutableDictionary();
        _file.DeleteAbandonedDrafts();
        _saveTimer = new(_ => Save());
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) switch
    {
        int number => number,
        string text => Refuse(key, Quoted(text), "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture), defaultValue),
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) switch
    {
        string text => text,
        int number => Refuse(key, number.ToString(CultureInfo.InvariantCulture), "a text", Quoted(defaultValue), defaultValue),
        _ => defaultValue,
    };

    public void SetInt(string key, int value) => _values = _values.SetItem(key, value);

    public void SetString(string key, string value) => _values = _values.SetItem(key, value);

    public void DeleteKey(string key) => _values = _values.Remove(key);

    /// <summary>Has the changes so far saved shortly. Called between frames, so that keys set together are stored together.</summary>
    public void Commit()
    {
        if (_committed == _values)
            return;

        _committed = _values;
        if (Interlocked.Exchange(ref _saveIsDue, 1) == 0)
            _saveTimer.Change(SaveDelay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Saves every change and waits for the disk, unless another copy of the app holds the lock: then the changes are kept for the
    /// next save, which is tried again shortly.
    /// </summary>
    public void Flush()
    {
        _committed = _values;
        Save();
    }

    /// <summary>The last save waits for another copy for less than a second, and then saves without the lock.</summary>
    public void Dispose()
    {
        // A save in the background that waits for the lock gives way to this one.
        _closing.Cancel();
        _saveTimer.Dispose();
        _committed = _values;
        Save(closing: true);
    }

    /// <summary>A value of the other type is not used, and is said once. It stays stored until the key is set.</summary>
    private T Refuse<T>(string key, string stored, string wanted, string shownDefault, T defaultValue)
    {
        if (_refusedKeys.Add(key))
        {
            _log.LogWarning(
                "{File}: \"{Key}\" holds {Value} where {Wanted} is expected: it is set aside, and {Default} used in its place",
                _file.Name, key, stored, wanted, shownDefault);
        }

        return defaultValue;
    }

    private static string Quoted(string text) => $"\"{PreferenceFile.Quote(text)}\"";

    private void Save(bool closing = false)
    {
        lock (_saving)
        {
            Interlocked.Exchange(ref _saveIsDue, 0);
            var values = _committed;
            if (values == _saved)
                return;

            var patience = closing ? ClosingPatience : LockPatience;
            switch (_file.TrySave(Changes(_saved, values), values, patience, evenIfLocked: closing, closing ? default : _closing.Token))
            {
                case SaveOutcome.Saved:
                    _saved = values;
                    break;
                case SaveOutcome.Busy when !closing && Interlocked.Exchange(ref _saveIsDue, 1) == 0:
                    RetryLater();
                    break;
            }
        }
    }

    /// <summary>A timer that has been disposed, as at closing, tries nothing more.</summary>
    private void RetryLater()
    {
        try
        {
            _saveTimer.Change(RetryDelay, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // The closing save takes the changes.
        }
    }

    /// <summary>The keys set or changed since the last save, and those deleted, with a null value.</summary>
    private static Dictionary<string, object?> Changes(ImmutableDictionary<string, object> saved, ImmutableDictionary<string, object> now)
    {
        var changes = new Dictionary<string, object?>();
        foreach (var (key, value) in now)
        {
            if (!saved.TryGetValue(key, out var before) || !before.Equals(value))
                changes[key] = value;
        }

        foreach (string key in saved.Keys.Where(key => !now.ContainsKey(key)))
            changes[key] = null;
        return changes;
    }
}
