/*
 * Paints a wide strip of stalls, tents, garlands and a road, in one pass for the things and
 * another for their light. The stall table drives most of it: garlands hang between the stalls'
 * peaks, and lanterns hang along the garlands. Both passes work out the lanterns afresh through
 * the same method, which draws no chance, so that each light falls on its lantern. The garlands
 * are laid out to continue from the right edge to the left.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The market of the home landscape: two screens wide, painted once for its things and once for their light.</summary>
internal static class Market
{
    public const float Width = 3840;
    public const float Top = 500;
    public const float Height = 760;

    /// <summary>
    /// The height at which the ground meets the background; tents, road and grass are placed from
    /// it.
    /// </summary>
    private const float Edge = 310;

    private static readonly Palette Grass = Palette.Parse("#5fa87e/#173238");

    // The middle of the strip is left open for the title and the menu.
    private static readonly Stall[] Stalls =
    [
        new(
            270,
            440,
            1,
            "teal",
            "pirate-captain tan",
            "spyglass gold",
            "open-treasure-chest amber",
            "pearl-necklace white"
        ),
        new(690, 405, 0.82f, "amber", "dwarf-face ginger", "anvil steel", "battle-axe silver", "viking-helmet steel"),
        new(1490, 400, 0.8f, "emerald", "frog-prince leaf", "mushrooms ruby", "pumpkin amber", "shiny-apple ruby"),
        new(
            1190,
            470,
            1.1f,
            "ruby",
            "fox-head ginger",
            "bread brown",
            "honey-jar amber",
            "cheese-wedge gold",
            "grapes violet"
        ),
        new(2350, 400, 0.8f, "sapphire", "barn-owl cream", "book-pile ruby", "quill-ink white", "tied-scroll cream"),
        new(
            2650,
            470,
            1.1f,
            "violet",
            "wizard-face lilac",
            "round-potion emerald",
            "crystal-ball aqua",
            "heart-bottle rose",
            "crystal-cluster orchid"
        ),
        new(3150, 405, 0.82f, "rose", "rabbit-head white", "cupcake pink", "teapot aqua", "carrot amber"),
        new(3570, 440, 1, "indigo", "goblin-head moss", "magic-lamp gold", "crown gold", "cut-diamond aqua"),
    ];

    public static void Paint(Easel easel)
    {
        var chance = new Chance("market");
        var haze = new SKColor(0xff2a2148);
        new SceneryRow(Terrain.Hills, "grass").Paint(
            easel,
            new(Edge, 46, Grass.Shadow, Grass.Deep, Grass.At(0.42f)),
            chance
        );
        var ground = new SKRect(0, Edge + 8, Width, Height);
        Turf.Mottle(easel, ground, Grass, chance);
        Turf.Tufts(easel, ground, Grass, 1300, chance);
        PaintRoad(easel, chance);

        // Tents stand in pairs mirrored about the middle (460 + 3380 = 3840). Their feet at 336
        // are higher than the stalls', and they are painted earlier, so they read as farther off.
        foreach (var x in (float[])[460, 930, 1700, 2140, 2910, 3380])
            Stall.PaintTent(
                easel,
                x,
                Edge + 26,
                chance.Between(0.62f, 0.8f),
                Palette.Parse(chance.Pick(Stalls).Cloth),
                haze
            );
        // Strung before the stalls are painted, so that a stall covers a garland where they meet.
        foreach (var (from, to) in Garlands())
            PaintGarland(easel, from, to, chance);
        // The table's order decides the overlaps: the large stall at 1190 comes after its
        // neighbour at 1490 and so lies on top of it.
        foreach (var stall in Stalls)
        {
            easel.Glow(stall.X, stall.Y + 30, 230 * stall.Scale, 90, Pigment.Lamplight.Fade(0.45f));
            stall.Paint(easel);
        }
        foreach (var lantern in Lanterns())
            lantern.Paint(easel);
    }

    public static void PaintLight(Easel easel)
    {
        foreach (var lantern in Lanterns())
            lantern.PaintLight(easel);
        Turf.Fireflies(easel, new(0, 120, Width, 600), Palette.Parse("lime"), 70, new("fireflies"));
    }

    private static IEnumerable<(SKPoint From, SKPoint To)> Garlands()
    {
        // Sorting is needed because the table is not in order of x, while the garlands must run
        // from left to right between neighbours.
        var peaks = Stalls.Select(stall => stall.Peak).OrderBy(peak => peak.X).ToList();
        // The last garland leaves on the right and comes in again on the left.
        peaks = [peaks[^1] - new SKPoint(Width, 0), .. peaks, peaks[0] + new SKPoint(Width, 0)];
        return peaks.Zip(peaks.Skip(1));
    }

    /// <summary>
    /// A straight line plus a sag that is zero at both ends and deepest halfway, at 0.36 / 4 = 9%
    /// of the span: a garland 540 wide hangs about 49 lower there.
    /// </summary>
    private static SKPoint Along(SKPoint from, SKPoint to, float share) =>
        new(
            float.Lerp(from.X, to.X, share),
            float.Lerp(from.Y, to.Y, share) + (to.X - from.X) * 0.36f * share * (1 - share)
        );

    private static IEnumerable<Lantern> Lanterns()
    {
        string[] papers = ["amber", "rose", "sun", "teal", "fire"];
        // One lantern for each full 105 of span, at inner shares only: a span of 540 gives five,
        // at 1/6 to 5/6, none on a peak. A span under 105 gives none.
        var strung =
            from garland in Garlands()
            let count = (int)((garland.To.X - garland.From.X) / 105)
            from i in Enumerable.Range(1, count)
            select Along(garland.From, garland.To, (float)i / (count + 1));
        // The garland that wraps around occurs at both ends of the strip, and this drops the
        // lanterns of either copy that hang outside. Papers are dealt out after that, in order
        // along the strip; the stalls' own lanterns follow.
        return strung
            .Where(hook => hook.X is > 0 and < Width)
            .Select((hook, i) => new Lantern(hook.X, hook.Y, 10, Palette.Parse(papers[i % papers.Length])))
            .Concat(Stalls.SelectMany(stall => stall.Lanterns));
    }

    private static void PaintGarland(Easel easel, SKPoint from, SKPoint to, Chance chance)
    {
        // Expects the end to lie at least 24 to the right of the start, since the count divides
        // below. A span of 540 gives 22 pennants.
        var count = (int)((to.X - from.X) / 24);
        var knots = Enumerable.Range(0, count + 1).Select(i => Along(from, to, (float)i / count)).ToList();
        foreach (var (knot, next) in knots.Zip(knots.Skip(1)))
        {
            var tip = new SKPoint((knot.X + next.X) / 2, (knot.Y + next.Y) / 2 + 19);
            easel.Fill(
                Shapes.Polygon(knot, next - new SKPoint(5, 0), tip),
                Palette.Parse(chance.Pick(Stalls).Cloth).At(0.3f)
            );
        }
        // The string goes over the pennants' upper edges, so it comes last.
        easel.Stroke(Shapes.Line(knots), 2, Pigment.Night);
    }

    /// <summary>A cobbled road that comes out of the forest in the middle and widens towards the viewer.</summary>
    private static void PaintRoad(Easel easel, Chance chance)
    {
        var stone = new SKColor(0xff4a3c52);
        var y = Edge + 10;
        // Each row is 10% deeper than the one above, which gives the perspective: 21 rows lead
        // from y 320 past the bottom edge.
        for (var depth = 7f; y < Height; depth *= 1.1f)
        {
            // Half the road's width: about 61 in the first row and about 1130 in the last. The
            // sine below makes the road wind by up to 30 either way.
            var reach = 50 + MathF.Pow(y - Edge, 1.24f) * 0.62f;
            var middle = Width / 2 + MathF.Sin((y - Edge) / 60) * 30;
            // The random start keeps the joints of neighbouring rows from lining up. The loop
            // advances by each stone's own width at its end.
            for (var x = -reach + chance.Around(depth * 2); x < reach; )
            {
                var width = depth * chance.Between(2.4f, 4.2f);
                // The cube keeps grass out of the middle: the share is 0.11 halfway to the edge
                // and 0.9 at it.
                var color = stone
                    .Lighter(chance.Between(0, 0.09f))
                    .Mix(Grass.Deep, MathF.Pow(Math.Abs(x + width / 2) / reach, 3) * 0.9f);
                var cobble = Shapes.Box(
                    middle + x,
                    y,
                    middle + x + width - depth * 0.2f,
                    y + depth * 0.82f,
                    depth * 0.42f
                );
                // The dark copy, shifted down, must come first; the stone then leaves only its
                // lower rim visible as shade.
                easel.Fill(cobble.At(0, depth * 0.14f), color.Darker(0.55f));
                easel.Fill(cobble, Pigment.Vertical(y, y + depth, color.Lighter(0.07f), color.Darker(0.12f)));
                x += width;
            }
            y += depth;
        }
        easel.Glow(Width / 2, Edge + 90, 520, 150, new SKColor(0xffff9a66).Fade(0.4f));
    }
}
