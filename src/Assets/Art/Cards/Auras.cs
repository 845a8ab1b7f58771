/*
 * Paints the accents of depth Sky and Behind, one method for each, as listed in Accent. Most move
 * the easel's origin to the centre of their motif and draw around zero; the `using` puts the
 * origin back when the method ends. Random values come from the Chance in the order of the calls,
 * so a draw that is added or moved shifts those after it and alters pictures that already exist.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The accents behind a figure. Those that spin are centred on the picture.</summary>
internal static class Auras
{
    public static void Moon(Easel easel, Palette palette, Chance chance) =>
        Heavens.Moon(easel, easel.Width / 2 + 26, 56, 36, palette, chance);

    public static void Rainbow(Easel easel, Palette palette, Chance chance)
    {
        var centre = easel.Width / 2 + chance.Around(12);
        for (var band = 0; band < 7; band++)
        {
            // Seven hues 44 degrees apart run from red at 0, on the outside, to violet at 264, on
            // the inside. The radius shrinks from 108 to 81.6 in steps of 4.4, less than the
            // stroke's 5, so neighbouring bands overlap without gaps.
            var color = SKColor.FromHsl(band * 44, 95, 62).Mix(palette.Light, 0.15f);
            easel.Stroke(Shapes.Circle(centre, 135, 108 - band * 4.4f), 5, color.Fade(0.6f), 1.2f);
        }
    }

    public static void Halo(Easel easel, Palette palette, Chance chance)
    {
        using var centred = easel.At(easel.Width / 2, 84);
        easel.Glow(0, 0, 90, palette.Deep.Fade(0.75f));
        easel.Shine(Shapes.Circle(0, 0, 58).Traced(2.6f), palette.At(0.6f), 5);
        easel.Stroke(Shapes.Circle(0, 0, 52), 0.7f, palette.Light.Fade(0.8f));
        for (var i = 0; i < 48; i++)
        {
            // The 48 ticks stand 7.5 degrees apart and start at 62, just outside the ring. Even
            // ones end at a random 70 to 76, odd ones at 66, which makes long and short alternate.
            var reach = i % 2 == 0 ? chance.Between(70, 76) : 66;
            easel.Stroke(
                Shapes.Line(Shapes.Polar(i * 7.5f, 62), Shapes.Polar(i * 7.5f, reach)),
                0.9f,
                palette.Light.Fade(0.8f)
            );
        }
    }

    public static void Rays(Easel easel, Palette palette, Chance chance)
    {
        // Height 100 is the middle of an easel 200 tall. A layer that spins must be centred there,
        // or it would wobble around the picture; the halo only glows and can sit higher, at 84.
        using var centred = easel.At(easel.Width / 2, 100);
        var reach = easel.Width / 2;
        var light = Pigment.Radial(
            0,
            0,
            reach,
            reach,
            palette.Light,
            palette.Light,
            palette.Deep.Fade(0.7f),
            palette.Deep.Fade(0)
        );
        easel.Glow(0, 0, reach, palette.Deep);
        // The points reach 1.5 times as far as the light, which has faded to nothing at half the
        // width, so their tips do not show. Sixteen points repeat every 22.5 degrees, so a turn of
        // about 11 either way is enough to vary them.
        easel.Fill(
            Shapes.Star(16, reach * 1.5f, reach * 0.3f).At(0, 0, 1, chance.Around(11)),
            light,
            blend: SKBlendMode.Screen
        );
    }

    public static void Runes(Easel easel, Palette palette, Chance chance)
    {
        var radius = easel.Width * 0.42f;
        using var centred = easel.At(easel.Width / 2, 100);
        easel.Glow(0, 0, easel.Width / 2, palette.Deep.Fade(0.7f));
        easel.Shine(RuneRing.Of(radius, chance), palette.At(0.55f).Fade(0.85f), 2.4f);
    }

    public static void Swirl(Easel easel, Palette palette, Chance chance)
    {
        using var centred = easel.At(easel.Width / 2, 100);
        var arm = Shapes.Svg("M0 0C-.5-.2-.55-.85 .2-.96C-.4-.72-.34-.26 0 0Z");
        for (var i = 0; i < 12; i++)
        {
            // Twelve arms stand 30 degrees apart, each a little off. The arm is nearly 1 long
            // before scaling, so at no more than 0.49 of the width it stays inside the picture
            // while it spins. The same path is filled twice, to lay the light one exactly over the
            // deep one.
            var path = arm.At(0, 0, easel.Width * chance.Between(0.4f, 0.49f), i * 30 + chance.Around(8));
            easel.Fill(path, palette.Deep, 3);
            easel.Fill(path, palette.Light.Fade(chance.Between(0.4f, 0.9f)), 0.5f);
        }
    }

    public static void Flames(Easel easel, Palette palette, Chance chance)
    {
        easel.Glow(easel.Width / 2, 170, easel.Width * 0.8f, 130, palette.Deep);
        for (var row = 0; row < 3; row++)
        {
            for (var x = chance.Between(0, 10); x < easel.Width + 8; x += chance.Between(14, 24))
            {
                // Later rows are shorter and lie over the earlier ones. The last factor is 0.7 in
                // the middle and 1.2 at the sides, which keeps the flames low where the figure
                // stands: in the first row, before chance, 39 against 67.
                var height = (56 - row * 14) * chance.Between(0.65f, 1.15f) * (0.7f + Math.Abs(x / easel.Width - 0.5f));
                var tongue = Shapes
                    .Flame()
                    .Stretched(chance.OneIn(2) ? 0.5f : -0.5f, 1)
                    .At(x, 196 - height, height, chance.Around(7));
                var heat = 0.3f + row * 0.13f;
                easel.Fill(
                    tongue,
                    Pigment.Vertical(
                        196 - height * 2,
                        200,
                        palette.At(heat),
                        palette.At(heat + 0.25f),
                        palette.Deep.Fade(0.5f)
                    ),
                    0.6f
                );
            }
        }
    }

    public static void Lightning(Easel easel, Palette palette, Chance chance)
    {
        foreach (var side in (int[])[-1, 1])
        {
            // Heading 180 is straight down from the top edge, and the two bolts lean 13 degrees in
            // opposite ways. Thirteen steps give 14 points; the forks below start at points 3, 6
            // and 8, so a trunk needs at least 8 steps.
            var trunk = Bolt(new(easel.Width / 2 + side * 34, 0), 180 - side * 13, 13, chance);
            easel.Shine(Shapes.Line(trunk).Traced(1.8f), palette.At(0.5f), 5);
            foreach (var fork in (int[])[3, 6, 8])
                easel.Shine(
                    Shapes.Line(Bolt(trunk[fork], 180 + chance.Around(60), 4, chance)).Traced(0.8f),
                    palette.At(0.5f),
                    2
                );
        }
    }

    /// <summary>
    /// Returns the start and one more point for each step. The swing of 8 to 50 degrees changes
    /// sides at each step, which makes the line jagged but holds it to its heading.
    /// </summary>
    private static List<SKPoint> Bolt(SKPoint from, float heading, int steps, Chance chance)
    {
        List<SKPoint> points = [from];
        for (var i = 0; i < steps; i++)
            points.Add(
                points[^1] + Shapes.Polar(heading + (i % 2 * 2 - 1) * chance.Between(8, 50), chance.Between(8, 18))
            );
        return points;
    }
}
