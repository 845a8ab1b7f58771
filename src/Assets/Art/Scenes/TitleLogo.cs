/*
 * Paints the title and a small badge from the same crescent and lantern. Paint works in fixed
 * units centred on x = 500 and relies on its order: dark halo and glow, ornaments, moon and
 * lantern, then the lettering over them and the glints last. PaintEmblem repeats the motif within
 * a 64 unit square.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The game's name in gold, under a crescent from which a lantern hangs.</summary>
internal static class TitleLogo
{
    public static void Paint(Easel easel)
    {
        var gold = Palette.Parse("gold");
        var name = Lettering.Title("Duskmoot").Fitted(new SKRect(50, 126, 950, 276));
        // A wide, soft, dark trace behind the letters separates them from whatever backdrop is
        // already there.
        easel.Fill(name.Traced(30), Pigment.Night.Fade(0.5f), 16);

        easel.Glow(500, 84, 150, 84, Pigment.Lamplight.Fade(0.45f));
        var scroll = Shapes.Svg(
            "M570 122C640 128 660 84 720 96C770 106 800 128 870 124C800 136 764 114 718 105C668 96 646 138 570 122Z"
        );
        // Both scroll and rule are drawn for the right half only and mirrored at 500. The rule
        // starts at 526, so the two halves leave room for the gem at the centre.
        var rule = Shapes.Svg("M526 292Q700 290 880 286Q700 300 526 299Z");
        foreach (
            var flourish in new[]
            {
                scroll,
                rule,
                Shapes.Leaf().At(690, 82, 17, 62),
                Shapes.Leaf().At(742, 124, 14, 112),
            }
        )
        {
            Relief.Paint(easel, flourish, gold, Finish.Metal(4, ink: 2));
            Relief.Paint(easel, flourish.Mirrored(500), gold, Finish.Metal(4, ink: 2));
        }
        Relief.Paint(
            easel,
            Shapes.Crescent().At(500, 78, 60, -12),
            Palette.Parse("ivory"),
            Finish.Metal(16, ink: 2.6f) with
            {
                Tone = 0.66f,
                Sheen = 0.04f,
            }
        );
        var lantern = new Lantern(507, 20, 18, Palette.Parse("amber"));
        lantern.Paint(easel);
        // Comes after the lantern, so the light lies over it and the moon.
        easel.Glow(507, 50, 50, Pigment.Lamplight.Fade(0.6f));
        // The larger gold shape stays visible around the violet one as its setting.
        Relief.Paint(easel, Shapes.Regular(4, 17).At(500, 295), gold, Finish.Metal(4, ink: 2));
        Relief.Paint(easel, Shapes.Regular(4, 10).At(500, 295), Palette.Parse("violet"), Finish.Enamel(7));

        // The name is painted twice: this swollen brown copy with heavy ink forms a thick border,
        // and the gold one on top leaves only its edge showing.
        Relief.Paint(
            easel,
            name,
            Palette.Parse("#a8562a/#3a1630"),
            Finish.Metal(4, ink: 9) with
            {
                Swell = 6,
                Shadow = 5,
                Sheen = 0,
            }
        );
        Relief.Paint(
            easel,
            name,
            gold,
            Finish.Metal(8, ink: 1.6f) with
            {
                Tone = 0.64f,
                Gradient = 0.42f,
                Sheen = 0.06f,
            }
        );
        foreach (var (x, y, size) in new[] { (74, 146, 20), (596, 168, 14), (930, 166, 17) })
            easel.Shine(Shapes.Glint().At(x, y, size), gold.Light, 5);
    }

    /// <summary>The crescent and its lantern alone, on a badge.</summary>
    public static void PaintEmblem(Easel easel)
    {
        // The badge's ground must come first. The moon keeps its tilt of -12, and the lantern
        // hangs from near its top, right of the centre, as in the title.
        BadgeArt.Set(easel, Shapes.Box(2, 2, 62, 61, 15), "gold", "#7a44b0/#1f1245", rim: 3);
        var moonlight = Finish.Metal(6, ink: 1.2f) with { Tone = 0.68f, Sheen = 0.04f };
        Relief.Paint(easel, Shapes.Crescent().At(32, 32, 21, -12), Palette.Parse("ivory"), moonlight);
        new Lantern(36, 12, 7, Palette.Parse("amber")).Paint(easel);
    }
}
