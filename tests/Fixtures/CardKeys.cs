using Newtonsoft.Json.Linq;

namespace Duskmoot.Fixtures;

/// <summary>
/// The keys of the real cards, without their numbers. The rules' tests run on these alone, so a rule that asks for a
/// card without a definition fails there.
/// </summary>
internal static class CardKeys
{
    private static readonly ILookup<string, string> ByKind = typeof(CardKeys)
        .Assembly.GetManifestResourceNames()
        .SelectMany(KeysIn, (file, key) => (Kind: file.Split('/', '\\')[0], Key: key))
        .OrderBy(card => card.Key, StringComparer.Ordinal)
        .ToLookup(card => card.Kind, card => card.Key);

    /// <summary>The sorted keys of "heroes", "characters", "items", "spells" or "treasures".</summary>
    public static IEnumerable<string> Of(string kind) => ByKind[kind];

    private static IEnumerable<string> KeysIn(string file)
    {
        using var reader = new StreamReader(
            typeof(CardKeys).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        return JObject.Parse(reader.ReadToEnd()).Properties().Select(card => card.Name);
    }
}
