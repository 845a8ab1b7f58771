/*
 * Opens a typeface's data a second time for HarfBuzz, so that shaping and drawing use the same
 * font. The constructor reads the metrics and the ASCII coverage once; afterwards Has answers from
 * that table or asks the shaper, and Shape fills the caller's buffer.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Duskmoot.Engine;

/// <summary>One opened font file. It never changes, so every thread may shape and draw with it.</summary>
internal sealed class FontFace
{
    private const float UsualCapHeight = 0.7f;
    private readonly Font shaper;
    private readonly bool[] hasAscii;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        shaper = new Font(face);
        // Makes shaped distances come out in font units, which is why the cap height below is
        // divided by UnitsPerEm: 1400 of 2000 units gives 0.7.
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
        hasAscii = [.. Enumerable.Range(0, 128).Select(codePoint => shaper.TryGetNominalGlyph(codePoint, out _))];
        CapHeight = shaper.OpenTypeMetrics.TryGetPosition(OpenTypeMetricsTag.CapHeight, out int height)
            ? (float)height / UnitsPerEm
            : UsualCapHeight;
    }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>The height of a capital letter, in em.</summary>
    public float CapHeight { get; }

    public static FontFace Open(string path) =>
        new(SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path));

    /// <summary>
    /// Only code points from 128 up reach the shaper; a negative one would index outside the table.
    /// </summary>
    public bool Has(int codePoint) =>
        codePoint < hasAscii.Length ? hasAscii[codePoint] : shaper.TryGetNominalGlyph(codePoint, out _);

    public void Shape(Buffer buffer, Feature[] features) => shaper.Shape(buffer, features);
}
