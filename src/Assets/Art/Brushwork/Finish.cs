using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>How a <see cref="Relief" /> takes the light. Lengths are in the easel's units, strengths around 0 to 1.</summary>
internal sealed record Finish
{
    /// <summary>The width of the rounded edge.</summary>
    public float Bevel { get; init; }

    /// <summary>The width of the dark outline.</summary>
    public float Ink { get; init; }

    /// <summary>Gaps narrower than twice this are filled with ink, so that a figure's lines do not show through.</summary>
    public float Seal { get; init; }

    /// <summary>Paints all that the sealed shape encloses, as one piece.</summary>
    public bool Solid { get; init; }

    /// <summary>Grows the shape, which makes the lines between its pieces finer.</summary>
    public float Swell { get; init; }

    /// <summary>How far the drop shadow reaches.</summary>
    public float Shadow { get; init; }

    /// <summary>The brightness of a flat patch at mid height.</summary>
    public float Tone { get; init; } = 0.56f;

    /// <summary>How much brighter the top is than the bottom.</summary>
    public float Gradient { get; init; } = 0.3f;

    /// <summary>How strongly the bevel catches light and shade.</summary>
    public float Edge { get; init; } = 0.34f;

    /// <summary>How much the shape as a whole bulges towards the viewer.</summary>
    public float Bulge { get; init; }

    public float Gloss { get; init; } = 0.3f;

    /// <summary>The strength of the light and dark bands that polished metal mirrors.</summary>
    public float Sheen { get; init; }

    /// <summary>The strength of a brushed mottling.</summary>
    public float Grain { get; init; }

    /// <summary>The light that the surroundings throw on the shaded side; its alpha is its strength.</summary>
    public SKColor Backlight { get; init; }

    /// <summary>A painted figure of the given size.</summary>
    public static Finish Figure(float size) =>
        new()
        {
            Bevel = size * 0.04f,
            Ink = size * 0.021f,
            Seal = size * 0.042f,
            Swell = size * 0.004f,
            Shadow = size * 0.03f,
            Tone = 0.61f,
            Gradient = 0.32f,
            Edge = 0.3f,
            Bulge = 0.3f,
            Gloss = 0.22f,
            Grain = 0.1f,
        };

    public static Finish Metal(float bevel, float ink = 1.1f) =>
        new()
        {
            Bevel = bevel,
            Ink = ink,
            Shadow = ink * 1.5f,
            Gradient = 0.22f,
            Edge = 0.52f,
            Gloss = 0.6f,
            Sheen = 0.11f,
        };

    /// <summary>Glass, gems and glazes.</summary>
    public static Finish Enamel(float bevel, float ink = 0.8f) =>
        new()
        {
            Bevel = bevel,
            Ink = ink,
            Tone = 0.47f,
            Gradient = 0.38f,
            Edge = 0.26f,
            Bulge = 0.12f,
            Gloss = 0.75f,
            Backlight = Pigment.Cream.Fade(0.22f),
        };
}
