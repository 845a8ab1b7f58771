using System.Text.Json.Nodes;

namespace Duskmoot.Assets;

/// <summary>
/// The pictures that have a recipe. A path is a folder and a card's key, <c>Characters/frog</c>; adding a layer's name
/// gives that layer alone, <c>Characters/frog/figure</c>. Nothing here paints or reads the figures.
/// </summary>
public static class CardArt
{
    private static readonly Kind[] Kinds =
    [
        new("characters", "Characters", CardShape.Arch),
        new("heroes", "Heroes", CardShape.Round),
        new("items", "Items", CardShape.Square),
        new("spells", "Spells", CardShape.Round),
        new("treasures", "Treasures", CardShape.Round),
        new("profilepics", "Cosmetics/profilepic", CardShape.Round),
        new("skins", "Cosmetics/skin", CardShape.Round),
        new("emotes", "Emotes", CardShape.Round),
    ];

    private static readonly Lazy<Dictionary<string, CardPainter>> Painters = new(() =>
        Kinds.SelectMany(ReadAll).ToDictionary()
    );

    /// <summary>The paths of all whole pictures, in ordinal order.</summary>
    public static IEnumerable<string> Paths => Painters.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>A whole picture or one of its layers; null when there is none at the path.</summary>
    public static Painting? Find(string path)
    {
        if (Painters.Value.TryGetValue(path, out var whole))
            return Of(path, whole, whole.Paint);

        var slash = path.LastIndexOf('/');
        return
            slash > 0
            && Painters.Value.TryGetValue(path[..slash], out var card)
            && card.Layers().FirstOrDefault(layer => layer.Name == path[(slash + 1)..]) is { } found
            ? Of(path, card, found.Paint, opaque: found.Name == CardPainter.BackdropLayer)
            : null;
    }

    /// <summary>
    /// The JSON of the <c>images</c> list for a card's display record: its layers from back to front, each with its
    /// path and motion. The list is empty unless the recipe names a motion.
    /// </summary>
    public static string LayersJson(string path)
    {
        var records = new JsonArray();
        if (Painters.Value.TryGetValue(path, out var card) && card.Moves)
        {
            foreach (var layer in card.Layers())
            {
                var record = Motions.Layer(layer.Motion);
                record["image"] = $"{path}/{layer.Name}";
                record["frameMasked"] = true;
                records.Add(record);
            }
        }
        return records.ToJsonString();
    }

    /// <summary>The kind whose recipes lie in a folder of <c>content/art</c>.</summary>
    internal static Kind KindIn(string? recipeFolder) =>
        Kinds.FirstOrDefault(kind => kind.Recipes == recipeFolder)
        ?? throw new FormatException($"'{recipeFolder}' is not a folder of recipes.");

    /// <summary>The picture of a recipe that need not be built in.</summary>
    internal static Painting Draft(Kind kind, ArtLine line)
    {
        var (path, card) = Read(kind, line);
        return Of(path, card, card.Paint);
    }

    private static Painting Of(string path, CardPainter card, Action<Easel> paint, bool opaque = false) =>
        new(path, card.Size.Width, card.Size.Height, paint) { Density = 1.8f, Opaque = opaque };

    private static IEnumerable<(string Path, CardPainter Painter)> ReadAll(Kind kind) =>
        from file in BuiltIn.List($"art/{kind.Recipes}")
        from line in ArtFile.Read(file)
        select Read(kind, line);

    private static (string Path, CardPainter Painter) Read(Kind kind, ArtLine line)
    {
        var path = $"{kind.Folder}/{line.Key}";
        return (path, new CardPainter(path, line.Parse(Recipe.Parse), kind.Shape));
    }

    internal sealed record Kind(string Recipes, string Folder, CardShape Shape);
}
