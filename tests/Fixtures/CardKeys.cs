namespace Duskmoot.Fixtures;

/// <summary>The key of every card that the rules know.</summary>
public static class CardKeys
{
    private static readonly ILookup<string, string> ByKind = Load();

    /// <summary>The keys of "hero", "character", "item", "spell" or "treasure".</summary>
    public static IEnumerable<string> Of(string kind) => ByKind[kind];

    private static ILookup<string, string> Load()
    {
        using var reader = new StreamReader(
            typeof(CardKeys).Assembly.GetManifestResourceStream("card-keys.tsv")
                ?? throw new FileNotFoundException("card-keys.tsv")
        );
        return reader
            .ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('\t'))
            .ToLookup(cells => cells[0], cells => cells[1]);
    }
}
