/*
 * Paints the accents of depth Front, one method for each, as listed in Accent. All but the mist
 * scatter small shapes on an oval around the picture's middle: Ring gives the places, Motes turns
 * them into glowing dots and Strew into embossed motifs. Ring is lazy, so its draws from the
 * Chance alternate with those of the loop that reads it.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The accents in front of a figure. They keep to the edges, clear of its face.</summary>
internal static class Weather
{
    public static void Sparkles(Easel easel, Palette palette, Chance chance)
    {
        foreach (var place in Ring(easel, 8, chance))
            easel.Shine(Shapes.Glint().At(place.X, place.Y, chance.Between(3.5f, 9)), palette.At(0.6f), 3);
        Motes(easel, palette, 14, chance);
    }

    public static void Embers(Easel easel, Palette palette, Chance chance) => Motes(easel, palette, 30, chance);

    /// <summary>
    /// Covers only the lower part, from 105 down, and starts fully clear there, so the veil shows
    /// no upper edge.
    /// </summary>
    public static void Mist(Easel easel, Palette palette, Chance chance) =>
        easel.Veil(
            Field.Billows(100, 50, 2, 4, chance).Between(0.3f, 0.8f),
            new(0, 105, easel.Width, 200),
            Pigment.Vertical(105, 200, palette.Light.Fade(0), palette.Light.Fade(0.6f), palette.Deep.Fade(0.8f))
        );

    public static void Snow(Easel easel, Palette palette, Chance chance)
    {
        // The wide spread scatters the flakes inward and outward, where the default would line
        // them up along the oval.
        foreach (var place in Ring(easel, 44, chance, spread: 0.4f))
            easel.Fill(Shapes.Circle(place.X, place.Y, chance.Between(0.7f, 2.2f)), palette.Light.Fade(0.9f), 0.5f);
    }

    public static void Rain(Easel easel, Palette palette, Chance chance)
    {
        foreach (var place in Ring(easel, 50, chance, spread: 0.45f))
        {
            // The heading is the same for all streaks, 14 degrees off straight down, so the rain
            // falls in parallel; only length and strength vary.
            var streak = Shapes.Line(place, place + Shapes.Polar(194, chance.Between(8, 18)));
            easel.Stroke(streak, 0.7f, palette.Light.Fade(chance.Between(0.25f, 0.6f)));
        }
    }

    public static void Bubbles(Easel easel, Palette palette, Chance chance)
    {
        var light = palette.Light;
        foreach (var place in Ring(easel, 12, chance))
        {
            // Disposed at the end of each turn of the loop; otherwise the next bubble would be
            // placed and scaled within this one. Below, the bubble is a circle of radius 1.
            using var bubble = easel.At(place.X, place.Y, chance.Between(2.5f, 7.5f));
            // Clear in the centre and strongest at the rim, so that it looks hollow.
            easel.Fill(
                Shapes.Circle(0, 0, 1),
                Pigment.Radial(0, 0, 1, 1, light.Fade(0), light.Fade(0.08f), light.Fade(0.2f), light.Fade(0.85f))
            );
            easel.Fill(Shapes.Circle(-0.36f, -0.4f, 0.2f), Pigment.White);
        }
    }

    public static void Leaves(Easel easel, Palette palette, Chance chance) =>
        Strew(easel, Shapes.Leaf(), palette, 180, chance);

    public static void Hearts(Easel easel, Palette palette, Chance chance) =>
        Strew(easel, Shapes.Heart(), palette, 25, chance);

    public static void Notes(Easel easel, Palette palette, Chance chance) =>
        Strew(easel, Shapes.Svg("M-.1-1.4Q.9-1 .8-.1Q.6-.6 .15-.7V.8A.5 .42 0 1 1-.1 .42Z"), palette, 20, chance);

    public static void Coins(Easel easel, Palette palette, Chance chance) =>
        Strew(easel, Shapes.Oval(0, 0, 0.7f, 1), palette, 70, chance);

    /// <summary>
    /// The tilt is how far, in degrees, a motif may turn from upright: leaves at 180 may lie any
    /// way, while hearts at 25 and notes at 20 stay readable.
    /// </summary>
    private static void Strew(Easel easel, SKPath motif, Palette palette, float tilt, Chance chance)
    {
        foreach (var place in Ring(easel, 7, chance))
        {
            var path = motif.At(place.X, place.Y, chance.Between(4, 7.5f), chance.Around(tilt));
            Relief.Paint(easel, path, palette, Finish.Enamel(2.5f, ink: 0.7f) with { Tone = 0.6f });
        }
    }

    private static void Motes(Easel easel, Palette palette, int count, Chance chance)
    {
        foreach (var place in Ring(easel, count, chance, spread: 0.25f))
        {
            var radius = chance.Between(0.5f, 1.4f);
            // The glow is six times as wide as the dot, 6 for a radius of 1, and goes first so
            // that the dot stays crisp on top.
            easel.Glow(place.X, place.Y, radius * 6, palette.At(0.45f).Fade(0.8f));
            easel.Fill(Shapes.Circle(place.X, place.Y, radius), palette.At(0.85f));
        }
    }

    /// <summary>
    /// Each place has its own slot of 360 / count degrees and moves within the first 0.7 of it, so
    /// places cannot bunch up: with 8, slots are 45 wide and gaps at least 13.5. The spread varies
    /// the distance around 1. On an easel 160 wide, distance 1 is 59.2 to the side and 74 up or
    /// down. Reading the result twice draws new places, and storing it in a list first would change
    /// the order of draws.
    /// </summary>
    private static IEnumerable<SKPoint> Ring(Easel easel, int count, Chance chance, float spread = 0.1f) =>
        Enumerable
            .Range(0, count)
            .Select(i => Shapes.Polar((i + chance.Between(0, 0.7f)) * 360 / count, 1 + chance.Around(spread)))
            .Select(point => new SKPoint(easel.Width * (0.5f + point.X * 0.37f), 98 + point.Y * 74));
}
