/*
 * Paints the back sheet in two halves, so that CardPainter can put the accents of the sky between
 * them. PaintSky floods the picture and adds clouds, shafts of light and stars; PaintScenery
 * covers that from far to near and darkens the rim. Both draw from the same Chance, so PaintSky
 * must come first for the scenery to keep its look.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The world behind a card's figure: a lit sky, and scenery that darkens as it comes nearer.</summary>
internal static class Backdrop
{
    public static void PaintSky(Easel easel, Palette palette, Chance chance)
    {
        var (light, deep, middle) = (palette.Light, palette.Deep, easel.Width / 2);
        easel.Flood(Pigment.Vertical(0, 150, deep.Darker(0.3f), deep, deep.Mix(light, 0.3f), deep.Mix(light, 0.8f)));

        // One field serves both veils: its high values take the light, and the reversed range, 0.5
        // down to 0.2, gives its low values the dark, so light and shade interlock.
        var clouds = Field.Billows(96, 120, 2, 6, chance);
        easel.Veil(clouds.Between(0.48f, 0.8f), easel.Area, light.Fade(0.22f));
        easel.Veil(clouds.Between(0.5f, 0.2f), easel.Area, deep.Fade(0.3f));
        easel.Glow(middle, 96, 105, light.Fade(0.6f));

        var shaft = Pigment.Radial(middle, 96, 130, 130, light.Fade(0.2f), light.Fade(0.11f), light.Fade(0));
        // Each ray is 4 to 13 degrees wide and the next starts at least 20 further on, so they do
        // not touch. Stopping before 345 keeps the last one clear of the first. The light has
        // faded out at 130, which hides the rays' ends at 150.
        for (var heading = 0f; heading < 345; heading += chance.Between(20, 38))
        {
            var ray = Shapes.Polygon(default, Shapes.Polar(0, 150), Shapes.Polar(chance.Between(4, 13), 150));
            easel.Fill(ray.At(middle, 96, 1, heading), shaft, blend: SKBlendMode.Screen);
        }
        for (var i = 0; i < 26; i++)
        {
            var star = Shapes.Circle(
                chance.Between(0, easel.Width),
                chance.Between(0, 100),
                chance.Between(0.3f, 0.9f)
            );
            easel.Fill(star, light.Lighter(0.6f).Fade(chance.Between(0.3f, 0.9f)));
        }
    }

    public static void PaintScenery(Easel easel, Palette palette, Scenery scenery, Chance chance)
    {
        var (light, deep) = (palette.Light, palette.Deep);
        var far = new Band(136, 52, deep.Mix(light, 0.2f), deep.Mix(light, 0.5f), deep.Mix(light, 0.75f));
        var middle = new Band(158, 84, deep.Darker(0.36f), deep.Darker(0.1f), deep.Mix(light, 0.5f));
        var near = new Band(186, 46, deep.Darker(0.62f), deep.Darker(0.7f), deep.Mix(light, 0.15f));

        // Any of the three may be missing from a recipe. One that is missing draws nothing from
        // the Chance, so what follows it comes out differently.
        scenery.Far?.Paint(easel, far, chance);
        scenery.Middle?.Paint(easel, middle with { Clearing = 0.6f, Spacing = 0.36f }, chance);
        // Lies over the middle band and under the near one, so the near scenery stands dark
        // against it.
        easel.Glow(easel.Width / 2, 166, 80, 20, light.Fade(0.3f));
        scenery.Near?.Paint(easel, near with { Clearing = 0.6f }, chance);
        Overhangs.Paint(easel, scenery.Overhang, palette, chance);

        // Painted last, to darken the rim of everything before it. The first two colours are both
        // clear, which leaves the centre as it was.
        var (clear, shade) = (palette.Ink.Fade(0), palette.Ink);
        easel.Flood(
            Pigment.Radial(
                easel.Width / 2,
                92,
                easel.Width * 0.76f,
                148,
                clear,
                clear,
                shade.Fade(0.16f),
                shade.Fade(0.7f)
            )
        );
    }
}
