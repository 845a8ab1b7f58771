using System.Text.Json;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// The silhouettes from game-icons.net (CC BY 3.0), by name. The file is indexed when one is first needed, and each is
/// read from it as it is asked for.
/// </summary>
public static class Figures
{
    // Only the place of each entry is kept: parsing them all would be several times slower, and keeping the whole file
    // would hold over 6 MB for the game's life, for the small share of its figures that the game draws.
    private static readonly Lazy<Dictionary<string, Range>> Entries = new(Index);

    private static string FilePath => Path.Combine(AppContext.BaseDirectory, "figures", "icons.json");

    public static IEnumerable<string> Names => Entries.Value.Keys;

    public static bool Exists(string name) => Entries.Value.ContainsKey(name);

    /// <summary>A figure's outline, somewhere on a square of 512 units.</summary>
    /// <exception cref="FormatException">
    /// There is no such figure, or the file has been cut short since it was indexed.
    /// </exception>
    internal static SKPath Get(string name)
    {
        if (!Entries.Value.TryGetValue(name, out var place))
            throw new FormatException($"Unknown figure '{name}'.");
        var entry = new byte[place.End.Value - place.Start.Value];
        using (var file = File.OpenHandle(FilePath))
        {
            for (int read = 0, got; read < entry.Length; read += got)
            {
                got = RandomAccess.Read(file, entry.AsSpan(read), place.Start.Value + read);
                if (got == 0)
                    throw new FormatException($"The figure '{name}' is cut short.");
            }
        }
        using var json = JsonDocument.Parse(entry);
        var element = json.RootElement.GetProperty("body").ToString();
        return Shapes.Svg(element.Split(" d=\"")[1].Split('"')[0]);
    }

    private static Dictionary<string, Range> Index()
    {
        var file = File.ReadAllBytes(FilePath);
        var entries = new Dictionary<string, Range>();
        var reader = new Utf8JsonReader(file);
        do reader.Read();
        while (reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals("icons"));

        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName && reader.GetString() is { } name)
        {
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            entries[name] = start..(int)reader.BytesConsumed;
        }
        return entries;
    }
}
