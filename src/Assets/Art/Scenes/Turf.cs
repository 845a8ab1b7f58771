/*
 * Scatters small things over a stretch of ground and paints single stones and ferns. Tufts, Litter
 * and Fireflies take their spots from Places, which runs from the far, upper edge to the near,
 * lower one, so nearer things are larger and cover farther ones. Places is lazy and shares the
 * caller's chance, so a draw added in one of those loops also shifts the spots after it.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>What lies on the ground of boards and of the home landscape. Things grow as they come nearer.</summary>
internal static class Turf
{
    /// <summary>Light and dark patches.</summary>
    public static void Mottle(Easel easel, SKRect area, Palette ground, Chance chance)
    {
        var patches = Field.Billows(
            (int)area.Width / 5,
            (int)area.Height / 3,
            (int)area.Width / 300,
            (int)area.Height / 80,
            chance,
            5
        );
        // Both ranges start at the field's middle value, 0.5, and run opposite ways, so light and
        // dark patches come from one field without lying on top of each other.
        easel.Veil(patches.Between(0.5f, 0.85f), area, ground.Light.Fade(0.17f));
        easel.Veil(patches.Between(0.5f, 0.2f), area, ground.Shadow.Fade(0.4f));
    }

    public static void Tufts(Easel easel, SKRect area, Palette ground, int count, Chance chance)
    {
        // Twelve tufts are built once and reused, which keeps a large count cheap. Five blades go
        // into one path, so a see-through colour is laid on in a single fill.
        var tufts = Enumerable
            .Range(0, 12)
            .Select(_ =>
                Shapes.Build(path =>
                {
                    foreach (var blade in Silhouettes.Blades(5, 42, chance))
                        path.AddPath(blade, 0, 0);
                })
            )
            .ToList();
        foreach (var (place, scale) in Places(area, count, chance))
        {
            var color = chance.OneIn(2) ? ground.Light.Fade(chance.Between(0.08f, 0.24f)) : ground.Shadow.Fade(0.4f);
            easel.Fill(chance.Pick(tufts).At(place.X, place.Y, scale * 0.24f), color);
        }
    }

    /// <summary>Drifts of a small motif, such as petals or fallen leaves.</summary>
    public static void Litter(Easel easel, SKRect area, SKPath motif, Palette palette, int drifts, Chance chance)
    {
        foreach (var (place, scale) in Places(area, drifts, chance))
        {
            for (var i = 0; i < 5; i++)
            {
                // Turned first and flattened after, so a piece seems to lie on the ground
                // whichever way it faces. It is moved into place last, because the stretch would
                // otherwise shift its y as well.
                var piece = motif.At(0, 0, scale * chance.Between(3, 6.5f), chance.Around(180)).Stretched(1, 0.7f);
                var color = palette.At(chance.Between(0.35f, 0.75f)).Fade(chance.Between(0.3f, 0.7f));
                easel.Fill(piece.At(place.X + chance.Around(40 * scale), place.Y + chance.Around(14 * scale)), color);
            }
        }
    }

    /// <summary>A worn paving stone with the given corners.</summary>
    public static void Flagstone(Easel easel, IEnumerable<SKPoint> corners, SKColor color, Chance chance)
    {
        var slab = Shapes.Polygon(
            corners.Select(corner => corner + new SKPoint(chance.Around(2.5f), chance.Around(1.2f)))
        );
        // Three copies of one slab: the dark one 3 units down and the light one 1.2 up stay
        // visible only as a lower and an upper edge around the last. The stroke of 6 widens each
        // by 3 beyond its outline.
        foreach (var (drop, shade) in new[] { (3f, color.Darker(0.5f)), (-1.2f, color.Lighter(0.1f)), (0, color) })
        {
            easel.Fill(slab.At(0, drop), shade);
            easel.Stroke(slab.At(0, drop), 6, shade);
        }
    }

    public static void Fireflies(Easel easel, SKRect area, Palette palette, int count, Chance chance)
    {
        foreach (var (place, scale) in Places(area, count, chance))
        {
            easel.Glow(place.X, place.Y, 20 * scale, palette.At(0.55f).Fade(0.5f));
            easel.Fill(Shapes.Circle(place.X, place.Y, 2 * scale), palette.At(0.9f));
        }
    }

    /// <summary>Fern fronds fanning out from a point.</summary>
    public static void Fern(Easel easel, float x, float y, float length, SKColor color, SKColor tips, Chance chance)
    {
        // Centred on the root, so colour follows distance from it and all fronds change to the tip
        // colour alike.
        var wash = Pigment.Radial(x, y, length, length, color, color, tips);
        for (var frond = -3; frond <= 3; frond++)
        {
            var (place, heading) = (new SKPoint(x, y), frond * 17 + chance.Around(7));
            // The curl has mostly the same sign as the lean, so outer fronds arch over. Without
            // chance, frond 3 starts at 51 degrees and gains 3.9 in each of 18 steps, ending near
            // 121, which points downwards.
            var (step, curl) = (length / 17 * chance.Between(0.75f, 1.1f), frond * 1.3f + chance.Around(1.2f));
            for (var i = 0; i < 18; i++)
            {
                place += Shapes.Polar(heading += curl, step);
                // Moving the leaf up by one before scaling makes the later turns swing it about a
                // point below its own origin, on the stem. The size falls from 1.75 steps to about
                // 0.3 at i = 17; many more steps would take it below zero.
                var leaflet = Shapes.Leaf().Stretched(0.62f, 1).At(0, -1).At(0, 0, step * (1.75f - i * 0.085f));
                easel.Fill(leaflet.At(place.X, place.Y, 1, heading + 58), wash);
                easel.Fill(leaflet.At(place.X, place.Y, 1, heading - 58), wash);
                easel.Stroke(Shapes.Line(place, place - Shapes.Polar(heading, step)), step * 0.16f, wash);
            }
        }
    }

    /// <summary>
    /// The power of 1.25 crowds things towards the far edge. With a count of 4, depth runs from
    /// about 0.07 to 0.85 and the scale, before chance, from 0.57 to 1.26. The margin of 30 on both
    /// sides calls for an area wider than 60, and a count of 0 gives nothing.
    /// </summary>
    private static IEnumerable<(SKPoint Place, float Scale)> Places(SKRect area, int count, Chance chance)
    {
        for (var i = 0; i < count; i++)
        {
            var depth = MathF.Pow((i + 0.5f) / count, 1.25f);
            var place = new SKPoint(chance.Between(area.Left + 30, area.Right - 30), area.Top + area.Height * depth);
            yield return (place, (0.5f + depth * 0.9f) * chance.Between(0.75f, 1.2f));
        }
    }
}
