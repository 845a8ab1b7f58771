using System.Globalization;
using System.Text.Json;

namespace Duskmoot.Engine;

/// <summary>Texts and numbers by key, in one JSON file. Changes reach the disk with <see cref="Save"/>.</summary>
public sealed class SettingsStore
{
    private readonly string path;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private bool changed;

    /// <summary>Reads the file. Of a damaged one it keeps what is readable, and sets a copy aside.</summary>
    public SettingsStore(string path)
    {
        this.path = path;
        if (File.Exists(path))
            Load();
    }

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite(value)
            ? value
            : fallback;

    public void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <summary>Writes any changes. After a failure they stay in memory, and the next save tries again.</summary>
    public bool Save()
    {
        if (changed)
            changed = !AtomicFile.TryWrite(path, ToJson());
        return !changed;
    }

    private void Load()
    {
        byte[] json = [];
        try
        {
            json = File.ReadAllBytes(path);
            ReadEntries(json);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // An error, so that it shows in every build: the rest of the entries are gone.
            Log.Error($"{path} is damaged; {values.Count} entries were rescued, and the file set aside as .damaged.");
            AtomicFile.TryWrite($"{path}.damaged", json);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {path}: {failure.Message}");
        }
    }

    // Token by token, so that the entries before any damage survive; the serialiser is also slow to start.
    private void ReadEntries(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json.StartsWith("\uFEFF"u8) ? json[3..] : json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString() ?? "";
            values[key] = JsonElement.ParseValue(ref reader).ToString();
        }
    }

    private byte[] ToJson()
    {
        using var json = new MemoryStream();
        using (var writer = new Utf8JsonWriter(json, new() { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return json.ToArray();
    }
}
