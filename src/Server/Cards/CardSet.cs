using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Server;

/// <summary>The game's cards and rule sets, as written in <c>content/cards</c>.</summary>
public static class CardSet
{
    private static readonly string[] Kinds = ["heroes", "characters", "items", "treasures", "spells"];

    private static readonly Dictionary<RuleSet, Lazy<string>> Composed = Enum.GetValues<RuleSet>()
        .ToDictionary(rules => rules, rules => new Lazy<string>(() => Compose(rules)));

    /// <summary>A new record, with its pools built, for the caller alone.</summary>
    /// <param name="lobby">The lobby that plays by these rules; without one, a blank lobby in round 0.</param>
    public static GameDataDto Load(RuleSet rules, LobbyDto? lobby = null)
    {
        var data = Json.Read<GameDataDto>(Composed[rules].Value);
        data.lobby = lobby ?? new() { players = data.lobbyData.players };
        data.lobby.lobbyDataId = data.lobbyData.id;
        if (rules == RuleSet.Chaos)
            data.AdmitChaosCards();
        data.SetWeightAndCutoffs();
        return data;
    }

    // A rule set's file holds only what differs from the normal game.
    private static string Compose(RuleSet rules)
    {
        var data = new JObject { ["lobby"] = new JObject() };
        foreach (string kind in Kinds)
            data[kind] = ReadCards(kind);
        foreach (var layer in new[] { RuleSet.Normal, rules })
            data.Merge(ReadFiles($"rules/{layer.ToString().ToLowerInvariant()}.json").Single());

        // Read strictly, so that a misspelt field is an error rather than a 0.
        var strict = JsonSerializer.Create(new() { MissingMemberHandling = MissingMemberHandling.Error });
        return Json.Write(data.ToObject<GameDataDto>(strict));
    }

    // Sorted, because the hero pool follows this order and must not depend on how cards are filed.
    private static JObject ReadCards(string kind)
    {
        var cards = new JObject();
        var entries = ReadFiles($"{kind}/").SelectMany(file => file.Properties());
        foreach (var entry in entries.OrderBy(entry => entry.Name, StringComparer.Ordinal))
        {
            entry.Value["name"] = entry.Name;
            cards.Add(entry.Name, entry.Value);
        }
        return cards;
    }

    private static IEnumerable<JObject> ReadFiles(string prefix) =>
        typeof(CardSet)
            .Assembly.GetManifestResourceNames()
            .Where(name => name.Replace('\\', '/').StartsWith($"cards/{prefix}", StringComparison.Ordinal))
            .Select(ReadFile);

    private static JObject ReadFile(string name)
    {
        using var stream = typeof(CardSet).Assembly.GetManifestResourceStream(name);
        using var reader = new JsonTextReader(new StreamReader(stream ?? throw new FileNotFoundException(name)));
        return JObject.Load(reader, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
    }
}
