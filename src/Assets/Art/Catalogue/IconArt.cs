/*
 * Paints icons from two sources: named figures that Emboss fits to a size and models in relief,
 * and hand-built pictures such as coins, crystals and a book. Keyword and rating icons set a
 * figure on a medallion or shield from BadgeArt and so use its centred coordinates, while Figure
 * and Glyph count from the picture's top left corner. Keyword looks are read from a text file when
 * the class is first used, and the other choices are made in code.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Icons for buttons, keywords, currencies and ranks.</summary>
public static class IconArt
{
    /// <summary>
    /// Maps a key to its words: the figure first, then the palette. A line needs both, since
    /// PaintKeyword reads the two by index. A key that appears twice makes the dictionary throw,
    /// and then the whole class fails to initialise.
    /// </summary>
    private static readonly Dictionary<string, string[]> KeywordLooks = ArtFile
        .Read("art/keywords.txt")
        .ToDictionary(line => line.Key, line => line.Parse(words => words));

    /// <summary>
    /// These three go through BadgeArt.Badge, so their paths start with Badges/ and not with
    /// Icons/, and their painters work around the centre.
    /// </summary>
    public static Painting Gold { get; } = BadgeArt.Badge("gold", PaintGold);
    public static Painting Crystals { get; } = BadgeArt.Badge("crystals", PaintCrystals);
    public static Painting Books { get; } = BadgeArt.Badge("books", PaintBook);

    /// <summary>The keywords that have an icon.</summary>
    public static IEnumerable<string> Keywords => KeywordLooks.Keys.Order(StringComparer.Ordinal);

    /// <summary>Any of the <see cref="Figures" /> in the style of the cards.</summary>
    /// <param name="palette">As <see cref="Palette.Parse" /> reads it.</param>
    /// <param name="size">The largest size at which it will be shown, in canvas units.</param>
    public static Painting Figure(string figure, string palette = "cream", int size = 64) =>
        new(
            $"Icons/{figure}/{palette}/{size}",
            size,
            size,
            easel => Emboss(easel, figure, palette, size / 2f, size * 0.485f, size * 0.86f)
        );

    /// <summary>A figure in flat white, to be tinted: for small marks such as arrows, ticks and crosses.</summary>
    public static Painting Glyph(string figure) =>
        new($"Icons/{figure}", 64, 64, easel => easel.Fill(Figures.Get(figure).Fitted(32, 32, 60), Pigment.White));

    /// <summary>The medallion of a keyword such as "ranged" or "Target:Low"; null when it has none.</summary>
    public static Painting? Keyword(string keyword)
    {
        // Brings a keyword to the form of the file's keys: "Target:Low" becomes "target low".
        var key = keyword.ToLowerInvariant().Replace(':', ' ');
        if (!KeywordLooks.ContainsKey(key))
            return null;
        return BadgeArt.Badge(
            $"keyword-{key}",
            easel =>
            {
                BadgeArt.PaintMedallion(easel);
                PaintKeyword(easel, key, 36);
            }
        );
    }

    /// <summary>The sign of one of the four rating modes.</summary>
    public static Painting Rating(bool chaos, bool async) =>
        BadgeArt.Badge(
            $"rating-{(chaos ? "chaos" : "classic")}-{(async ? "async" : "live")}",
            easel =>
            {
                // The two flags work separately: chaos picks the enamel and async the figure,
                // which makes the four signs. The shield has the outline that BadgeArt.Level uses.
                BadgeArt.Set(
                    easel,
                    Shapes.Shield().Stretched(1.08f, 1).At(0, 0, 28),
                    "gold",
                    chaos ? "#c44ad6/#43106b" : "#3f83e0/#172a70"
                );
                Emboss(easel, async ? "hourglass" : "crossed-swords", "ivory", 0, -1, 31);
            }
        );

    /// <summary>The crest of a rank from 0 to 4, 160 units square. It gains feathers, and at last a crown.</summary>
    public static Painting Rank(int rank)
    {
        // Ranks outside the range take the nearest one, and the path uses the clamped value: rank
        // 7 gives "rank-4".
        var tier = Math.Clamp(rank, 0, 4);
        return new($"Icons/rank-{tier}", 160, 160, easel => PaintRank(easel, tier));
    }

    /// <summary>
    /// Paints the figure without a medallion, around the current origin. The key must already be in
    /// the lower-case form and present in the file, as the lookup throws otherwise; Keyword checks
    /// this first.
    /// </summary>
    internal static void PaintKeyword(Easel easel, string key, float size) =>
        Emboss(easel, KeywordLooks[key][0], KeywordLooks[key][1], 0, 0, size);

    /// <summary>
    /// The point (x, y) is where the figure is centred. Ink and shadow grow with the size, so icons
    /// keep the same look when large or small: at 52 units the ink is about 1.9 and the shadow
    /// 0.78.
    /// </summary>
    internal static void Emboss(Easel easel, string figure, string palette, float x, float y, float size) =>
        Relief.Paint(
            easel,
            Figures.Get(figure).Fitted(x, y, size),
            Palette.Parse(palette),
            Finish.Figure(size) with
            {
                Ink = size * 0.036f,
                Shadow = size * 0.015f,
                Tone = 0.66f,
                Bulge = 0.16f,
                Edge = 0.24f,
                Grain = 0,
            }
        );

    private static void PaintGold(Easel easel)
    {
        var gold = Palette.Parse("gold");
        // Two stacks, each listed from the bottom up in steps of about 7 units, so a coin covers
        // the one beneath it. The left stack comes last and stands in front.
        foreach (var (x, y) in new[] { (9, 8), (10, 1), (8, -6), (9, -13), (-10, 15), (-9, 8) })
        {
            // The coin's body is this oval, a copy 5 units lower and a box joining them. The face
            // is then painted again in a lighter tone, which sets it off from the side.
            var face = Shapes.Oval(x, y, 18, 8);
            Relief.Paint(
                easel,
                face.At(0, 5).Plus(Shapes.Box(x - 18, y, x + 18, y + 5)).Plus(face),
                gold,
                Finish.Metal(2) with
                {
                    Tone = 0.4f,
                    Shadow = 0.8f,
                }
            );
            Relief.Paint(easel, face, gold, Finish.Metal(1.5f, ink: 0) with { Tone = 0.72f });
            easel.Stroke(Shapes.Oval(x, y, 12.5f, 5), 0.9f, gold.Deep.Fade(0.7f));
        }
    }

    private static void PaintCrystals(Easel easel)
    {
        // The shard's foot is at the origin and its tip 53 units above. The two smaller shards are
        // painted first, so the tall one stands in front of them.
        var shard = Shapes.Svg("M0 0L-10-12L-11-38L0-53L11-38L10-12Z");
        var cut = Finish.Metal(12, ink: 1.3f) with { Sheen = 0.16f, Shadow = 1, Gradient = 0.4f };
        Relief.Paint(easel, shard.At(-4, 25, 0.74f, -34), Palette.Parse("indigo"), cut);
        Relief.Paint(easel, shard.At(4, 25, 0.78f, 32), Palette.Parse("orchid"), cut);
        Relief.Paint(easel, shard.At(0, 27), Palette.Parse("aqua"), cut);
        easel.Shine(Shapes.Glint().At(-7, -14, 8), Pigment.White, 1.5f);
    }

    private static void PaintBook(Easel easel)
    {
        // The parts go from back to front: back cover, pages, ribbon, front cover, spine and
        // gilding. The ribbon starts at 16 and the front cover ends at 17, so the cover hides its
        // upper end.
        Part(Shapes.Box(-19, -18, 22, 26, 4), "blood", Finish.Metal(2));
        Part(Shapes.Box(-15, -18, 20, 22.5f, 2), "cream", Finish.Enamel(2) with { Tone = 0.8f });
        Part(Shapes.Svg("M4 16H12V29L8 26L4 29Z"), "emerald", Finish.Enamel(2));
        Part(Shapes.Box(-20, -25, 21, 17, 4), "ruby", Finish.Enamel(4, ink: 1.3f) with { Gloss = 0.3f });
        Part(Shapes.Box(-21, -25, -13, 24, 3.5f), "blood", Finish.Enamel(4));
        Part(Shapes.Box(-8, -20, 16, 12, 2).Traced(1.2f), "gold", Finish.Metal(1, ink: 0));
        Part(Shapes.Crescent().At(4.5f, -4, 8.5f), "gold", Finish.Metal(3, ink: 0.6f) with { Tone = 0.68f });

        // Gives the parts one common placement, so their coordinates above can be read as those of
        // an upright book.
        void Part(SKPath path, string palette, Finish finish) =>
            Relief.Paint(easel, path.At(0, -1, 1, -9), Palette.Parse(palette), finish);
    }

    private static void PaintRank(Easel easel, int tier)
    {
        var (metal, enamel, figure) = tier switch
        {
            0 => ("bronze", "#8a5a3c/#3a2018", "acorn"),
            1 => ("silver", "#3fae78/#0f4a3a", "oak-leaf"),
            2 => ("gold", "#d9434a/#5e0b24", "lantern-flame"),
            3 => ("ice", "#3f83e0/#172a70", "polar-star"),
            _ => ("gold", "#a24ae0/#34106b", "moon"),
        };
        using var centred = easel.At(80, 86);
        // Sign adds one feather for ranks above 0, so ranks 0 to 4 get 0, 2, 3, 4 and 5 on each
        // side. Counting down paints the lowest feather first and lets the higher ones overlap it:
        // feather 5 has heading 111 and size 23, feather 1 heading 35 and size 31.
        for (var feather = tier + Math.Sign(tier); feather > 0; feather--)
        {
            var heading = 16 + feather * 19;
            var place = Shapes.Polar(heading, 36);
            var path = Shapes.Leaf().Stretched(0.6f, 1).At(place.X + 15, place.Y + 2, 33 - feather * 2, heading);
            Relief.Paint(easel, path, Palette.Parse(metal), Finish.Metal(7, ink: 1.5f));
            Relief.Paint(easel, path.Mirrored(), Palette.Parse(metal), Finish.Metal(7, ink: 1.5f));
        }
        // The crown is painted before the shield, which covers its base.
        if (tier == 4)
            Relief.Paint(
                easel,
                Shapes.Svg("M-24-36L-31-66L-14-55L0-78L14-55L31-66L24-36Z"),
                Palette.Parse(metal),
                Finish.Metal(7, ink: 1.5f)
            );
        // The shield is nearly twice as large as a badge's, so it gets a rim of 6.5 in place of
        // the default 3.4.
        BadgeArt.Set(easel, Shapes.Shield().At(0, 4, 54), metal, enamel, rim: 6.5f);
        Emboss(easel, figure, metal, 0, 1, 52);
    }
}
