using System.Text.Json;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The silhouettes from game-icons.net (CC BY 3.0), by name. The file is read when one is first needed.</summary>
public static class Figures
{
    // Only the place of each entry is kept, which is several times quicker and smaller than parsing them all.
    private static readonly Lazy<Dictionary<string, ReadOnlyMemory<byte>>> Entries = new(Index);

    public static IEnumerable<string> Names => Entries.Value.Keys;

    public static bool Exists(string name) => Entries.Value.ContainsKey(name);

    /// <summary>A figure's outline, somewhere on a square of 512 units.</summary>
    /// <exception cref="FormatException">There is no such figure.</exception>
    internal static SKPath Get(string name)
    {
        if (!Entries.Value.TryGetValue(name, out var entry))
            throw new FormatException($"Unknown figure '{name}'.");
        using var json = JsonDocument.Parse(entry);
        var element = json.RootElement.GetProperty("body").ToString();
        return Shapes.Svg(element.Split(" d=\"")[1].Split('"')[0]);
    }

    private static Dictionary<string, ReadOnlyMemory<byte>> Index()
    {
        var file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "figures", "icons.json"));
        var entries = new Dictionary<string, ReadOnlyMemory<byte>>();
        var reader = new Utf8JsonReader(file);
        do reader.Read();
        while (reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("icons"));

        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName && reader.GetString() is { } name)
        {
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            entries[name] = file.AsMemory(start..(int)reader.BytesConsumed);
        }
        return entries;
    }
}
