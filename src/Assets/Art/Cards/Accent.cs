/*
 * Ties an accent's name to a depth, a palette, a motion and a painting method from Auras or
 * Weather. CardPainter picks a recipe's accents by depth: those in the sky are painted into the
 * backdrop's sheet, between sky and scenery, while the others become sheets of their own, below or
 * above the figure. The table is built on first use and not changed afterwards.
 */
namespace Duskmoot.Assets;

internal enum AccentDepth
{
    /// <summary>Part of the backdrop, behind its scenery.</summary>
    Sky,

    /// <summary>Between the backdrop and the figure.</summary>
    Behind,

    /// <summary>
    /// Painted last, over the figure and over the props that are not behind it.
    /// </summary>
    Front,
}

/// <summary>A touch of light or weather that a recipe can add by name.</summary>
/// <param name="Motion">The preset that moves it when the card is shown in layers.</param>
internal sealed record Accent(
    string Name,
    AccentDepth Depth,
    Palette Palette,
    string Motion,
    Action<Easel, Palette, Chance> Paint
)
{
    /// <summary>
    /// Names must differ, or ToDictionary throws on first use, and the Lazy then repeats that error
    /// at later uses. A name is also the layer's name in a picture's path and part of what its
    /// Chance is made from, so renaming an accent affects both. Accents in the sky need no motion,
    /// because they move with the backdrop's sheet.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Accent>> ByName = new(() =>
        new Accent[]
        {
            new("moon", AccentDepth.Sky, Palette.Parse("ivory"), "", Auras.Moon),
            new("rainbow", AccentDepth.Sky, Palette.Parse("white"), "", Auras.Rainbow),
            new("halo", AccentDepth.Behind, Palette.Parse("sun"), "glow", Auras.Halo),
            new("rays", AccentDepth.Behind, Palette.Parse("sun"), "spin", Auras.Rays),
            new("runes", AccentDepth.Behind, Palette.Parse("aqua"), "spin", Auras.Runes),
            new("swirl", AccentDepth.Behind, Palette.Parse("violet"), "spin", Auras.Swirl),
            new("flames", AccentDepth.Behind, Palette.Parse("fire"), "blaze", Auras.Flames),
            new("lightning", AccentDepth.Behind, Palette.Parse("aqua"), "flash", Auras.Lightning),
            new("sparkles", AccentDepth.Front, Palette.Parse("sun"), "twinkle", Weather.Sparkles),
            new("embers", AccentDepth.Front, Palette.Parse("amber"), "twinkle", Weather.Embers),
            new("mist", AccentDepth.Front, Palette.Parse("ghost"), "drift", Weather.Mist),
            new("snow", AccentDepth.Front, Palette.Parse("white"), "drift", Weather.Snow),
            new("rain", AccentDepth.Front, Palette.Parse("ice"), "twinkle", Weather.Rain),
            new("bubbles", AccentDepth.Front, Palette.Parse("aqua"), "drift", Weather.Bubbles),
            new("leaves", AccentDepth.Front, Palette.Parse("leaf"), "drift", Weather.Leaves),
            new("hearts", AccentDepth.Front, Palette.Parse("rose"), "drift", Weather.Hearts),
            new("notes", AccentDepth.Front, Palette.Parse("gold"), "drift", Weather.Notes),
            new("coins", AccentDepth.Front, Palette.Parse("gold"), "drift", Weather.Coins),
        }.ToDictionary(accent => accent.Name)
    );

    /// <summary>
    /// Sorted by ordinal value, so the order depends neither on the table nor on the culture.
    /// </summary>
    public static IEnumerable<string> Names => ByName.Value.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// The match is exact, including case; an unknown name gives null.
    /// </summary>
    public static Accent? Named(string name) => ByName.Value.GetValueOrDefault(name);
}
