using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop.Storage;

/// <summary><c>preferences.json</c>: one flat object of integers and strings, replaced whole or not at all.</summary>
internal sealed class PreferenceFile(IStorage storage, ILogger log)
{
    private const string Name = "preferences.json";
    private const string DamagedName = Name + ".bad";

    /// <summary>A younger draft may be another copy's save in progress.</summary>
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(10);

    // A name of our own, so that two copies of the app never write into one file.
    private readonly string _draftName = $"{Name}.{Guid.NewGuid():N}.tmp";
    private bool _reportedFailure;

    /// <summary>The stored values, or none if the file is missing or had to be set aside.</summary>
    public Dictionary<string, object> Load()
    {
        try
        {
            return storage.Read(Name) is { } json ? Parse(json) : [];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException || IsStorageFailure(e))
        {
            log.LogWarning("{File} cannot be read and is set aside as {Aside}: {Reason}", Name, DamagedName, e.Message);
            Attempt(() => storage.Rename(Name, DamagedName));
            return [];
        }
    }

    /// <summary>Deletes the drafts of runs that were killed in mid-save.</summary>
    public void DeleteAbandonedDrafts() => Attempt(() =>
    {
        foreach (string draft in storage.FindOld($"{Name}.*.tmp", AbandonedAfter))
            storage.Delete(draft);
    });

    public bool TrySave(IEnumerable<KeyValuePair<string, object>> values)
    {
        bool saved = Attempt(() =>
        {
            storage.Write(_draftName, Format(values));
            storage.Flush(_draftName);
            storage.Rename(_draftName, Name);
        });
        if (!saved)
            Attempt(() => storage.Delete(_draftName));
        return saved;
    }

    private static bool IsStorageFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    private static Dictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(new MemoryStream(json));
        var values = new Dictionary<string, object>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                values[property.Name] = property.Value.GetString()!;
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                values[property.Name] = number;
        }

        return values;
    }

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
            return true;
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            if (!_reportedFailure)
                log.LogWarning("{File} cannot be written, so changes may be lost on closing: {Reason}", Name, e.Message);
            _reportedFailure = true;
            return false;
        }
    }
}
