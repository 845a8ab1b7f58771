using System.Text.Json;
using System.Text.Json.Serialization;

namespace Duskmoot.Assets;

/// <summary>The files of <c>content/sounds</c>, read once and arranged into notes.</summary>
/// <param name="Instruments">The layers of each instrument by name.</param>
/// <param name="Effects">Every take of every effect, by clip path.</param>
/// <param name="Music">The pieces in the order of their file names, each with its clip path.</param>
internal sealed record SoundBook(
    IReadOnlyDictionary<string, SoundLayer[]> Instruments,
    IReadOnlyDictionary<string, Arrangement> Effects,
    IReadOnlyList<(string Path, Arrangement Piece)> Music
)
{
    private static readonly Lazy<SoundBook> Once = new(Load);

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter() },
    };

    public static SoundBook Shared => Once.Value;

    private static SoundBook Load()
    {
        var instruments = Read<Dictionary<string, SoundLayer[]>>("sounds/instruments.json");
        var effects =
            from file in BuiltIn.List("sounds/effects")
            from effect in Read<Dictionary<string, EffectRecipe>>(file)
            from take in Enumerable.Range(1, effect.Value.Takes)
            let path = effect.Value.Takes == 1 ? $"effects/{effect.Key}" : $"effects/{effect.Key}-{take}"
            select (path, effect.Value.Arrange(instruments, take));
        var music =
            from file in BuiltIn.List("sounds/music")
            let path = $"music/{Path.GetFileNameWithoutExtension(file)}"
            select (path, new ScorePerformer(Read<Score>(file), instruments).Arrange());
        return new SoundBook(instruments, effects.ToDictionary(), [.. music]);
    }

    private static T Read<T>(string path) =>
        JsonSerializer.Deserialize<T>(BuiltIn.ReadText(path), Json) ?? throw new JsonException($"'{path}' is empty.");
}
