using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop.Storage;

internal enum SaveOutcome
{
    Saved,
    Busy,
    Failed,
}

/// <summary>
/// <c>preferences.json</c>: one flat object of integers and strings, replaced whole or not at all. A save writes only the keys this
/// copy of the app changed over what the file holds, so that two copies on one data folder keep each other's changes.
/// </summary>
internal sealed class PreferenceFile(IStorage storage, ILogger log, SavingReport report)
{
    /// <summary>As much of a value as a warning quotes.</summary>
    private const int QuotedLength = 80;

    private readonly WholeFile _file = new(storage, "preferences.json");
    private bool _reportedFailure;
    private bool _saidLockIsHeld;
    private bool _saidUnlocked;

    public string Name => _file.Name;

    /// <summary>
    /// The stored values, or none if the file is missing or had to be set aside. A value that is neither a string nor a whole number
    /// that fits is left out, with a warning that names its key and quotes it.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        try
        {
            return _file.Read() is { } json ? Parse(json, log) : [];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException || WholeFile.IsStorageFailure(e))
        {
            string? aside = null;
            Attempt(() => aside = _file.SetAside());
            if (aside is null)
                log.LogWarning("{File} cannot be read and is left where it is, unused: {Reason}", Name, e.Message);
            else
                log.LogWarning("{File} cannot be read, and what it held is set aside in {Aside}: {Reason}", Name, aside, e.Message);
            return [];
        }
    }

    /// <summary>Deletes the drafts of runs that were killed in mid-save.</summary>
    public void DeleteAbandonedDrafts() => Attempt(_file.DeleteAbandonedDrafts);

    /// <summary>
    /// Applies the changes, a null value for a deleted key, to what the file holds now. Where it holds nothing readable, the whole of
    /// this copy's values are written. While another copy holds the lock for longer than <paramref name="patience"/>, nothing is
    /// written, unless <paramref name="evenIfLocked"/>: a copy that holds it so long has stopped, and is not waited for. A wait that
    /// is <paramref name="stopped"/> writes nothing either.
    /// </summary>
    public SaveOutcome TrySave(
        IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object> whole,
        TimeSpan patience, bool evenIfLocked, CancellationToken stopped = default)
    {
        var outcome = SaveOutcome.Failed;
        if (Attempt(() => outcome = Merge(changes, whole, patience, evenIfLocked, stopped)) && outcome == SaveOutcome.Saved)
            report.Saved(Name);
        return outcome;
    }

    private SaveOutcome Merge(
        IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object> whole,
        TimeSpan patience, bool evenIfLocked, CancellationToken stopped)
    {
        IDisposable? turn = null;
        string? unlockedBecause = null;
        bool isHeldElsewhere;
        try
        {
            turn = _file.Lock(patience, stopped);
            isHeldElsewhere = turn is null;
        }
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            // The lock only keeps two copies from crossing: a file that is never saved would cost far more.
            unlockedBecause = $"which cannot be taken: {e.Message}";
            isHeldElsewhere = false;
        }

        if (isHeldElsewhere && !evenIfLocked)
        {
            if (stopped.IsCancellationRequested)
                return SaveOutcome.Busy;
            SayOnce(ref _saidLockIsHeld, $"{Name} waits for the next save, as another copy of the app holds its lock");
            return SaveOutcome.Busy;
        }

        if (isHeldElsewhere)
            unlockedBecause = "as another copy of the app has held it too long";

        using (turn)
        {
            var values = OnDisk() ?? new Dictionary<string, object>(whole);
            foreach (var (key, value) in changes)
            {
                if (value is null)
                    values.Remove(key);
                else
                    values[key] = value;
            }

            _file.Replace(Format(values));
        }

        // Where the file cannot be saved at all, that is what is said.
        if (unlockedBecause is not null)
            SayOnce(ref _saidUnlocked, $"{Name} is saved without its lock, {unlockedBecause}");
        return SaveOutcome.Saved;
    }

    private void SayOnce(ref bool said, string message)
    {
        if (!said)
        {
            log.LogWarning("{Message}", message);
            report.Tell(message);
        }

        said = true;
    }

    /// <summary>Quotes a value for a warning, shortened if it is long.</summary>
    public static string Quote(string raw) => raw.Length <= QuotedLength ? raw : raw[..QuotedLength] + "…";

    /// <summary>What the file holds now, read without a word: whatever is wrong with it was said when it was loaded.</summary>
    private Dictionary<string, object>? OnDisk()
    {
        try
        {
            return _file.Read() is { } json ? Parse(json, null) : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or UnfitFileException)
        {
            return null;
        }
    }

    /// <summary>A whole number beyond an int's range is held at the nearest value that fits.</summary>
    private Dictionary<string, object> Parse(byte[] json, ILogger? log)
    {
        using var document = JsonDocument.Parse(new MemoryStream(json));
        var values = new Dictionary<string, object>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                values[property.Name] = property.Value.GetString()!;
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                values[property.Name] = number;
            else if (property.Value.ValueKind == JsonValueKind.Number && IsWholeNumber(property.Value.GetRawText()))
            {
                int nearest = property.Value.GetRawText().StartsWith('-') ? int.MinValue : int.MaxValue;
                values[property.Name] = nearest;
                log?.LogWarning(
                    "{File}: \"{Key}\" holds {Value}, beyond the whole numbers it can hold, and {Nearest} is used in its place",
                    Name, property.Name, Quote(property.Value.GetRawText()), nearest);
            }
            else
            {
                values.Remove(property.Name);
                log?.LogWarning(
                    "{File}: \"{Key}\" holds {Value}, which is neither a whole number nor a text, and is set aside",
                    Name, property.Name, Quote(property.Value.GetRawText()));
            }
        }

        return values;
    }

    private static bool IsWholeNumber(string raw) => raw.TrimStart('-') is { Length: > 0 } digits && digits.All(char.IsAsciiDigit);

    private static byte[] Format(IEnumerable<KeyValuePair<string, object>> values)
    {
        var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        return json.ToArray();
    }

    private bool Attempt(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            if (!_reportedFailure)
                log.LogWarning("{File} cannot be written, so changes may be lost on closing: {Reason}", Name, e.Message);
            _reportedFailure = true;
            report.Failed(Name, e.Message);
            return false;
        }

        return true;
    }
}
