using System.Text;
using HarfBuzzSharp;

namespace Duskmoot.Engine;

/// <summary>
/// The cuts of one typeface, as paths of font files. A character that it lacks comes from <see cref="Fallback"/>, and
/// at the end of that chain from the system. A file is opened when a character first needs it, a cut without a file is
/// faked, and any number of threads may share a family.
/// </summary>
public sealed class FontFamily
{
    private readonly Lazy<FontChoice>[] cuts;
    private readonly SystemFonts systemFonts = new();

    public FontFamily(string regular, string? bold = null, string? italic = null, string? boldItalic = null)
    {
        var regularFace = Face(regular);
        var boldFace = bold is null ? regularFace : Face(bold);
        cuts =
        [
            Cut(regularFace, thicken: false, slant: false),
            Cut(boldFace, thicken: bold is null, slant: false),
            Cut(italic is null ? regularFace : Face(italic), thicken: false, slant: italic is null),
            boldItalic is null
                ? Cut(boldFace, thicken: bold is null, slant: true)
                : Cut(Face(boldItalic), thicken: false, slant: false),
        ];
    }

    public FontFamily? Fallback { get; init; }

    /// <summary>OpenType features to switch on, such as "lnum" for lining figures.</summary>
    public IReadOnlyList<string> Features { get; init; } = [];

    /// <summary>Evens out typefaces that look larger or smaller than their neighbours at the same size.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Whether the chain's own files have the character, so that it shows on every computer.</summary>
    public bool Covers(Rune character) =>
        Cut(false, false).Face.Has(character.Value) || Fallback?.Covers(character) == true;

    internal FontChoice Cut(bool bold, bool italic) => cuts[(bold ? 1 : 0) + (italic ? 2 : 0)].Value;

    /// <summary>The first font of the chain that has the character, if any has.</summary>
    internal FontChoice? Find(int codePoint, bool bold, bool italic)
    {
        var own = Cut(bold, italic);
        if (own.Face.Has(codePoint))
            return own;
        return Fallback is null ? systemFonts.Find(codePoint) : Fallback.Find(codePoint, bold, italic);
    }

    private static Lazy<FontFace> Face(string path) => new(() => FontFace.Open(path));

    private Lazy<FontChoice> Cut(Lazy<FontFace> face, bool thicken, bool slant) =>
        new(() => new FontChoice(face.Value, [.. Features.Select(Feature.Parse)], Scale, thicken, slant));
}
