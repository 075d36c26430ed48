using System.Text.Json;

namespace SubGames.BoardGames.Ludo;

/// <summary>
/// Ludo's small store of named integers, kept as one JSON object in a file of the games' folder. Nothing in the game reads
/// or writes it yet. A file that cannot be read counts as empty, with a warning, so that it never keeps the game from opening.
/// </summary>
public sealed class LudoDataManager(IGameFiles files)
{
    public const string FileKey = "ludo";
    public const string FileSuffix = "_sessionData.sav";

    /// <summary>The file's name in the games' folder; empty until <see cref="Init"/>.</summary>
    public string SessionDataLocation { get; private set; } = "";

    public Dictionary<string, int> themeDatas { get; private set; } = [];

    /// <summary>Names the file and loads it.</summary>
    public void Init()
    {
        SessionDataLocation = FileKey + FileSuffix;
        themeDatas = LoadGameData();
    }

    /// <summary>What the file holds: nothing when there is no file yet, or when it cannot be read.</summary>
    public Dictionary<string, int> LoadGameData()
    {
        if (SessionDataLocation.Length == 0)
            return [];
        try
        {
            return files.Read(SessionDataLocation) is { } contents ? Parse(contents) : [];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException
            or UnauthorizedAccessException)
        {
            Log.Warning($"{SessionDataLocation} cannot be read and is taken as empty: {e.Message}");
            return [];
        }
    }

    /// <summary>Writes the entries, when there are any. A failure to write is logged and changes nothing else.</summary>
    public void SaveGamedata()
    {
        if (themeDatas.Count == 0)
            return;
        Log.Debug("saving GameData");
        if (SessionDataLocation.Length == 0)
        {
            Log.Warning("Ludo's store has no file yet, so nothing is saved");
            return;
        }
        try
        {
            files.Write(SessionDataLocation, Format(themeDatas));
            Log.Debug("Gamedata Saved");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>Sets or adds one entry and saves, on top of what the file holds now.</summary>
    public void SetThemeData(string _key, int _data)
    {
        themeDatas = LoadGameData();
        themeDatas[_key] = _data;
        SaveGamedata();
    }

    /// <summary>The entry as the file holds it now, or the default.</summary>
    public int GetThemeData(string _key, int _defaulData)
    {
        themeDatas = LoadGameData();
        return themeDatas.GetValueOrDefault(_key, _defaulData);
    }

    private static Dictionary<string, int> Parse(byte[] contents)
    {
        using var document = JsonDocument.Parse(contents);
        // Each of these throws on anything but an object of whole numbers that fit, each name once.
        Dictionary<string, int> entries = [];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            if (!entries.TryAdd(entry.Name, entry.Value.GetInt32()))
                throw new FormatException($"\"{entry.Name}\" is given twice");
        }
        return entries;
    }

    private static byte[] Format(Dictionary<string, int> entries)
    {
        var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return json.ToArray();
    }
}
