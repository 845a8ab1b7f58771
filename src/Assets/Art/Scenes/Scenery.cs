/*
 * Loads named settings from a text file, one per line, and turns a line's words into up to three
 * rows and an overhang.
 */
namespace Duskmoot.Assets;

/// <summary>A setting in three rows of silhouettes, from <c>content/art/sceneries.txt</c>.</summary>
internal sealed record Scenery(SceneryRow? Far, SceneryRow? Middle, SceneryRow? Near, Overhang Overhang)
{
    /// <summary>
    /// Read once, on first use; a repeated name makes ToDictionary throw.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Scenery>> ByName = new(() =>
        ArtFile.Read("art/sceneries.txt").ToDictionary(line => line.Key, line => line.Parse(Parse))
    );

    public static IEnumerable<string> Names => ByName.Value.Keys.Order(StringComparer.Ordinal);

    public static Scenery Named(string name) =>
        ByName.Value.GetValueOrDefault(name) ?? throw new FormatException($"Unknown scenery '{name}'.");

    /// <summary>
    /// Fewer than three parts is an error, while a missing fourth part gives Overhang.None.
    /// </summary>
    private static Scenery Parse(string[] words) =>
        string.Join(' ', words).Split(" | ") is [var far, var middle, var near, .. var above]
            ? new(Row(far), Row(middle), Row(near), above is [var name] ? ArtWords.Choice<Overhang>(name) : default)
            : throw new FormatException("A scenery has three rows.");

    /// <summary>
    /// A lone "-" means no row; otherwise the first word is the terrain and the rest, possibly
    /// none, are its things.
    /// </summary>
    private static SceneryRow? Row(string text) =>
        text != "-" && text.Split(' ') is [var terrain, .. var things]
            ? new(ArtWords.Choice<Terrain>(terrain), things)
            : null;
}
