using HarfBuzzSharp;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The face that draws a character, and what must be faked because its family lacks the cut.</summary>
internal sealed record FontChoice(FontFace Face, Feature[] Features, float Scale, bool Thicken, bool Slant)
{
    private const float ItalicSkew = -0.18f;

    /// <summary>Unhinted and unsnapped, so that text glides and scales with the node that carries it.</summary>
    public SKFont CreateFont(float size) =>
        new(Face.Typeface, size * Scale)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            BaselineSnap = false,
            LinearMetrics = true,
            Embolden = Thicken,
            SkewX = Slant ? ItalicSkew : 0,
        };
}
