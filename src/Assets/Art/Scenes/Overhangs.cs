/*
 * Builds the shapes that hang from a backdrop's top edge and paints them as dark silhouettes with
 * a lit lower edge. Paint picks a builder by the enum value and fills the paths in the order they
 * arrive, so the builder decides what overlaps what. Builders get only the width, so drops are in
 * fixed units, and Leaves and Stalactites draw from the chance while Paint loops.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

internal enum Overhang
{
    None,
    Leaves,
    Stalactites,
    Curtains,
    Vault,
    Bunting,
}

/// <summary>What hangs into a card's backdrop from above.</summary>
internal static class Overhangs
{
    public static void Paint(Easel easel, Overhang overhang, Palette palette, Chance chance)
    {
        var parts = overhang switch
        {
            Overhang.Leaves => Leaves(easel.Width, chance),
            Overhang.Stalactites => Stalactites(easel.Width, chance),
            Overhang.Curtains => Curtains(easel.Width),
            Overhang.Vault => Vault(easel.Width),
            Overhang.Bunting => Bunting(easel.Width),
            _ => [],
        };
        var rim = palette.Deep.Mix(palette.Light, 0.35f);
        var wash = Pigment.Vertical(0, easel.Height * 0.6f, palette.Deep.Darker(0.6f), palette.Deep.Darker(0.3f));
        foreach (var part in parts)
        {
            // The wash covers all of the rim copy but its lowest 0.9 units. Filling both per part,
            // not in two passes, keeps a rim visible where a part overlaps an earlier one.
            easel.Fill(part.At(0, 0.9f), rim);
            easel.Fill(part, wash);
        }
    }

    // Overhangs reach lowest at the sides, where they do not hide the figure.
    private static float Droop(float x, float width) => MathF.Pow(2 * x / width - 1, 2);

    private static IEnumerable<SKPath> Leaves(float width, Chance chance)
    {
        for (var i = 0; i < 130; i++)
        {
            var x = chance.Between(0, width);
            // The first leaves hang up to 76 units down at the sides and 14 in the middle; the
            // factor then shrinks towards 0, so later, higher leaves cover lower ones.
            var y = (14 + 62 * Droop(x, width)) * (1 - i / 130f);
            yield return Shapes.Leaf().At(x, y, chance.Between(6, 11), chance.Around(70));
        }
    }

    private static IEnumerable<SKPath> Stalactites(float width, Chance chance)
    {
        for (var x = 0f; x < width + 10; x += chance.Between(7, 15))
        {
            var length = (26 + 70 * Droop(x, width)) * chance.Between(0.5f, 1.1f);
            yield return Shapes.Svg("M-13 0Q-4 .4 0 1Q4 .4 13 0Z").Stretched(1, length).At(x, -1);
        }
    }

    private static IEnumerable<SKPath> Curtains(float width)
    {
        // Widest first, from 40% of the width down to 10%, so the narrower folds stay visible on
        // top.
        for (var fold = 4; fold > 0; fold--)
        {
            var drape = Shapes.Svg("M0 0H100Q90 90 26 125Q40 160 36 200H0Z").Stretched(fold * width / 1000, 1);
            yield return drape;
            yield return drape.Mirrored(width / 2);
        }
        for (var swag = 0; swag < 3; swag++)
            yield return Shapes.Oval((swag + 0.5f) * width / 3, 0, width / 5, 18);
    }

    private static IEnumerable<SKPath> Vault(float width)
    {
        foreach (var opening in (float[])[0.86f, 0.96f])
        {
            // The second arch is wider and 8 units higher, so its thinner masonry leaves a step of
            // the first showing.
            var arch = Shapes.Svg("M-50 210V90Q-50 30 0 8Q50 30 50 90V210Z").Stretched(width / 100 * opening, 1);
            yield return Shapes.Box(0, -1, width, 200).Minus(arch.At(width / 2, (0.86f - opening) * 80));
        }
    }

    private static IEnumerable<SKPath> Bunting(float width)
    {
        // Subtracting the droop turns it round: the cord is at 18 at both ends and sags to 44 in
        // the middle.
        var cord = Enumerable.Range(0, 11).Select(i => new SKPoint(width * i / 10, 44 - 26 * Droop(i, 10))).ToList();
        return cord.Select((knot, i) => Shapes.Svg("M-6 0H6L0 15Z").At(knot.X, knot.Y, 1, (5 - i) * 6))
            .Append(Shapes.Line(cord).Traced(1));
    }
}
