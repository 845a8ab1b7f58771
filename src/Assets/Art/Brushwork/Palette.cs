using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A light and a deep colour, from which a thing's highlights, shadows and outline are all derived.</summary>
public readonly record struct Palette(SKColor Light, SKColor Deep)
{
    private static readonly Lazy<Dictionary<string, Palette>> ByName = new(() =>
        ArtFile
            .Read("art/palettes.txt")
            .ToDictionary(line => line.Key, line => line.Parse(words => Of(words[0], words[1])))
    );

    /// <summary>The names in <c>content/art/palettes.txt</c>.</summary>
    public static IEnumerable<string> Names => ByName.Value.Keys.Order(StringComparer.Ordinal);

    internal SKColor Shadow => Deep.Darker(0.62f);

    internal SKColor Ink => Deep.Darker(0.84f);

    /// <summary>A palette by its name, or spelled out as <c>#light/#deep</c>.</summary>
    /// <exception cref="FormatException">The text is neither.</exception>
    public static Palette Parse(string text) =>
        text.Split('/') is [var light, var deep] ? Of(light, deep)
        : ByName.Value.TryGetValue(text, out var named) ? named
        : throw new FormatException($"Unknown palette '{text}'.");

    /// <summary>The colour at a brightness from 0 (deepest shadow) to 1 (highlight).</summary>
    internal SKColor At(float brightness) =>
        brightness switch
        {
            < 0.3f => Shadow.Mix(Deep, brightness / 0.3f),
            < 0.74f => Deep.Mix(Light, (brightness - 0.3f) / 0.44f),
            _ => Light.Lighter((brightness - 0.74f) / 0.26f * 0.8f),
        };

    /// <summary>The palette as seen through a coloured glass: white turns into the hue, and shading stays.</summary>
    internal Palette Dyed(SKColor hue) => new(Times(Light, hue), Times(Deep, hue));

    private static SKColor Times(SKColor color, SKColor hue) =>
        new(
            (byte)(color.Red * hue.Red / 255),
            (byte)(color.Green * hue.Green / 255),
            (byte)(color.Blue * hue.Blue / 255),
            color.Alpha
        );

    private static Palette Of(string light, string deep) => new(Color(light), Color(deep));

    private static SKColor Color(string hex) =>
        SKColor.TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");
}
