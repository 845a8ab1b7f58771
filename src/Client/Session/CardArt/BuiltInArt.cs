namespace Duskmoot.Client;

/// <summary>Gives display records their art, which is described once and not in every language.</summary>
internal static class BuiltInArt
{
    /// <summary>A record that names a picture of its own is left alone. Layers that it lists go on top of its art.</summary>
    public static void AddTo(DisplayData texts)
    {
        Add(texts.heroes, "Heroes");
        Add(texts.characters, "Characters");
        Add(texts.items, "Items");
        Add(texts.spells, "Spells");
        Add(texts.treasures, "Treasures");
        Add(texts.profilepic, "Cosmetics/profilepic");
        Add(texts.cosmetics, "Cosmetics/skin");
    }

    private static void Add(DisplayMap records, string folder)
    {
        foreach (var (key, display) in records.Where(record => record.Value.image is null))
        {
            display.image = $"{folder}/{key}";
            display.images =
            [
                .. Json.Read<List<StatDisplayImage>>(CardArt.LayersJson(display.image)),
                .. display.images ?? [],
            ];
        }
    }
}
