/*
 * Builds the outlines that SceneryRow scatters along its ground line. Grow turns a name into a
 * Silhouette, and SceneryRow then scales it by the band's size and by Scale, places it and fills
 * the parts, with windows on top. Shapes stand at y = 0 with up as negative, and their feet mostly
 * reach a little below 0, because only the ground under the centre is measured and a slope could
 * otherwise show a gap. Turf borrows Blades for its tufts.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A piece of scenery 100 units tall that stands on the origin, with its lit windows if it has any.</summary>
internal sealed record Silhouette(IReadOnlyList<SKPath> Parts, SKPath? Windows = null, float Scale = 1);

/// <summary>Grows the trees, buildings and plants that sceneries are made of, each a little different.</summary>
internal static class Silhouettes
{
    /// <summary>
    /// The spreads run the lazy builders here, once, so a silhouette's shape is settled when it is
    /// returned and can be placed twice at the ends of a row without changing. "gap" has no parts
    /// and just leaves a space; a name without a case of its own is looked up among the figures.
    /// </summary>
    public static Silhouette Grow(string name, Chance chance) =>
        name switch
        {
            "gap" => new([]),
            "pine" => new([Pine(chance)]),
            "oak" => new([.. Oak(chance)], Scale: 0.9f),
            "bare" => new([.. Bough(default, chance.Around(8), 34, 8, chance)]),
            "house" => House(chance),
            "tower" => Tower(chance),
            "column" => new([Column()], Scale: 1.2f),
            "grass" => new([.. Blades(9, 55, chance)], Scale: 0.7f),
            "reed" => new([.. Reeds(chance)]),
            "crystal" => new([.. Crystals(chance)], Scale: 0.7f),
            "toadstool" => new([Toadstool().At(0, 0, 1, chance.Around(12))], Scale: 0.75f),
            "fence" => new([.. Fence(chance)], Scale: 0.6f),
            _ => new([Standing(Figures.Get(name))], Scale: 0.75f),
        };

    public static IEnumerable<SKPath> Blades(int count, float spread, Chance chance)
    {
        for (var i = 0; i < count; i++)
        {
            // One value sets both the root's offset and the lean, so blades fan outwards from a
            // narrow base instead of crossing at random.
            var side = chance.Around(1);
            var tip = Shapes.Polar(side * spread, chance.Between(50, 100));
            yield return Shapes.Build(path =>
            {
                path.MoveTo(side * 16 - 4, 4);
                path.QuadTo(side * 16 - 3, tip.Y * 0.7f, tip.X + side * 16, tip.Y);
                path.QuadTo(side * 16 + 4, tip.Y * 0.6f, side * 16 + 4, 4);
            });
        }
    }

    private static SKPath Standing(SKPath figure)
    {
        var fitted = figure.Fitted(0, 0, 100);
        // Puts the lowest point at y = 6 whatever the figure's shape: a bottom at 50 is moved by
        // -44.
        return fitted.At(0, 6 - fitted.TightBounds.Bottom);
    }

    private static SKPath Pine(Chance chance)
    {
        const int Tiers = 9;
        var width = chance.Between(22, 29);
        return Shapes.Build(path =>
        {
            // The two halves are closed separately along the trunk's axis and draw their own
            // chances, so the sides differ. Tiers run from about y = -90 down to -10, and the path
            // cuts back to 0.42 of the reach after each one to make the notches.
            foreach (var side in (int[])[1, -1])
            {
                path.MoveTo(0, -100);
                for (var tier = 1; tier <= Tiers; tier++)
                {
                    var reach = side * (width * tier / Tiers + chance.Between(0, 3.5f));
                    var y = -100 + 90f * tier / Tiers + chance.Around(1.5f);
                    path.QuadTo(reach * 0.55f, y - 3.5f, reach, y);
                    path.LineTo(reach * 0.72f, y - 0.4f);
                    path.LineTo(reach * 0.78f, y + 2);
                    path.LineTo(reach * 0.42f, y);
                }
                path.LineTo(side * 2.4f, -8);
                path.LineTo(side * 3, 12);
                path.LineTo(0, 12);
                path.Close();
            }
        });
    }

    private static IEnumerable<SKPath> Oak(Chance chance)
    {
        yield return Shapes.Svg("M-11 10Q-3-8-5-30L-20-52L-2-40L2-62L6-40L22-52L6-28Q4-8 12 10Z");
        yield return Shapes.Oval(0, -66, 30, 22);
        for (var i = 0; i < 44; i++)
        {
            // The 0.72 flattens the ring to match the 30 by 22 oval, so the circles roughen its
            // edge all round. The highest can reach -66 - 36 * 0.72 - 10, about -102.
            var place = Shapes.Polar(chance.Between(0, 360), chance.Between(22, 36));
            yield return Shapes.Circle(place.X, place.Y * 0.72f - 66, chance.Between(4, 10));
        }
    }

    /// <summary>
    /// Draws one limb, then calls itself for two thinner ones from its tip. Width alone ends the
    /// recursion: from 8 it goes 4.96, 3.08, 1.91, 1.18, 0.73, which makes six levels and 63
    /// polygons. A factor nearer 1 or a lower limit multiplies that quickly.
    /// </summary>
    private static IEnumerable<SKPath> Bough(SKPoint from, float heading, float length, float width, Chance chance)
    {
        var to = from + Shapes.Polar(heading, length);
        var (root, tip) = (Shapes.Polar(heading + 90, width / 2), Shapes.Polar(heading + 90, width * 0.32f));
        // Starting half a width back overlaps the parent limb and closes the wedge that would open
        // at a fork. The tip's half width of 0.32 nearly meets the next limb's 0.31.
        var joint = from - Shapes.Polar(heading, width / 2);
        yield return Shapes.Polygon(joint - root, to - tip, to + tip, joint + root);
        if (width < 1.1f)
            yield break;
        foreach (var side in (int[])[1, -1])
        {
            var turn = heading + side * chance.Between(12, 44);
            foreach (var twig in Bough(to, turn, length * chance.Between(0.58f, 0.8f), width * 0.62f, chance))
                yield return twig;
        }
    }

    private static Silhouette House(Chance chance)
    {
        // Applied to the walls, the chimney and the windows alike, so the windows stay within the
        // walls and the chimney stays on the roof.
        var width = chance.Between(0.8f, 1.15f);
        return new(
            [
                Shapes.Svg("M-30 14V-46H-40Q-14-64 0-96Q14-64 40-46H30V14ZM16-60V-86H25V-54Z").Stretched(width, 1),
                Shapes.Box(16 * width, -86, 25 * width, -50),
            ],
            Shapes.Svg("M-19-36h10v14h-10ZM9-36h10v14h-10ZM-4-64h8v10h-8Z").Stretched(width, 1),
            0.75f
        );
    }

    /// <summary>
    /// Only the side turret is flipped to the left or right; the windows lie on the centre line and
    /// fit both ways.
    /// </summary>
    private static Silhouette Tower(Chance chance) =>
        new(
            [
                Shapes.Svg("M-11 14L-9-54L-13-59V-66H-16Q-5-80 0-100Q5-80 16-66H13V-59L9-54L11 14Z"),
                Shapes.Svg("M-.5-98V-112L11-108L.5-105V-98Z"),
                Shapes.Svg("M8 14V-34H6L17-58L28-34H25V14Z").Stretched(chance.OneIn(2) ? 1 : -1, 1),
            ],
            Shapes.Svg("M-2.5-42v-6q2.5-5 5 0v6ZM-2.5-20v-6q2.5-5 5 0v6Z"),
            1.1f
        );

    private static SKPath Column() =>
        Shapes.Svg("M-12 14V-5H-9V-9H-7L-6-90H-9Q-14-93-11-97H-13V-101H13V-97H11Q14-93 9-90H6L7-9H9V-5H12V14Z");

    private static IEnumerable<SKPath> Reeds(Chance chance) =>
        Enumerable
            .Range(0, 3)
            .Select(_ =>
                Shapes
                    .Svg("M-1 6V-72Q-4-72-4-78V-90Q-4-95-.6-95L0-104L.6-95Q4-95 4-90V-78Q4-72 1-72V6Z")
                    .At(chance.Around(14), 0, chance.Between(0.7f, 1), chance.Around(14))
            )
            .Concat(Blades(5, 30, chance).Select(blade => blade.Stretched(0.7f, 0.8f)));

    /// <summary>
    /// Five shards from i = -2 to 2: the middle one is 0.85 to 1 tall and nearly upright, the outer
    /// ones 0.41 to 0.56 and tilted about 38 degrees.
    /// </summary>
    private static IEnumerable<SKPath> Crystals(Chance chance) =>
        Enumerable
            .Range(-2, 5)
            .Select(i =>
                Shapes
                    .Svg("M-7 10L-11-76L0-100L11-78L7 10Z")
                    .At(i * 7, 0, chance.Between(0.85f, 1) - Math.Abs(i) * 0.22f, i * 19 + chance.Around(6))
            );

    private static SKPath Toadstool() =>
        Shapes.Svg("M-11 10Q-3-30-7-60Q-30-56-42-64C-36-110 36-110 42-64Q30-56 7-60Q6-30 12 10Z");

    private static IEnumerable<SKPath> Fence(Chance chance) =>
        Enumerable
            .Range(-1, 3)
            .Select(i => Shapes.Svg("M-8 14V-84L0-100L8-84V14Z").At(i * 38, 0, 1, chance.Around(5)))
            .Append(Shapes.Box(-60, -68, 60, -56))
            .Append(Shapes.Box(-60, -34, 60, -22));
}
