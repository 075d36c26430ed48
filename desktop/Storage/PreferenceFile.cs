using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Parlour.Desktop.Storage;

/// <summary><c>preferences.json</c>: one flat object of integers and strings, replaced whole or not at all.</summary>
internal sealed class PreferenceFile(IStorage storage, ILogger log)
{
    /// <summary>As much of a value as a warning quotes.</summary>
    private const int QuotedLength = 80;

    private readonly WholeFile _file = new(storage, "preferences.json");
    private bool _reportedFailure;

    public string Name => _file.Name;

    /// <summary>
    /// The stored values, or none if the file is missing or had to be set aside. A value that is neither a string nor a whole number
    /// that fits is left out, with a warning that names its key and quotes it.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        try
        {
            return _file.Read() is { } json ? Parse(json) : [];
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

    public bool TrySave(IEnumerable<KeyValuePair<string, object>> values) => Attempt(() => _file.Replace(Format(values)));

    /// <summary>Quotes a value for a warning, shortened if it is long.</summary>
    public static string Quote(string raw) => raw.Length <= QuotedLength ? raw : raw[..QuotedLength] + "…";

    private Dictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(new MemoryStream(json));
        var values = new Dictionary<string, object>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.String)
                values[property.Name] = property.Value.GetString()!;
            else if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int number))
                values[property.Name] = number;
            else
            {
                values.Remove(property.Name);
                log.LogWarning(
                    "{File}: \"{Key}\" holds {Value}, which is neither a whole number nor a text, and is set aside",
                    Name, property.Name, Quote(property.Value.GetRawText()));
            }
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
        catch (Exception e) when (WholeFile.IsStorageFailure(e))
        {
            if (!_reportedFailure)
                log.LogWarning("{File} cannot be written, so changes may be lost on closing: {Reason}", Name, e.Message);
            _reportedFailure = true;
            return false;
        }
    }
}
