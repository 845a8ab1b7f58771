/*
 * Paints the badges that sit behind numbers and counters, such as gems, a coin, a star and
 * shields. Badge wraps a paint action in a picture and moves the canvas origin close to its
 * middle, so the shapes are written around (0, 0). Gems, shields and the medallion go through Set,
 * which lays enamel over metal and leaves a rim, while the star and the coin call Relief directly.
 * IconArt builds badges with the same helpers, so a change to Badge, Set or PaintMedallion shows
 * there too.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Small solid shapes, 64 units square, whose middles are left plain for a number.</summary>
public static class BadgeArt
{
    /// <summary>
    /// Palettes are given here in two forms: a name such as "gold", or two hex colours parted by a
    /// slash.
    /// </summary>
    public static Painting Attack { get; } =
        Badge("attack", easel => Set(easel, Shapes.Regular(6, 26).Swollen(2.5f), "gold", "#ffc23d/#b3520c"));

    public static Painting Health { get; } =
        Badge("health", easel => Set(easel, Shapes.Heart().At(0, 2, 27).Swollen(1.5f), "gold", "#ff5a55/#94102c"));

    /// <summary>
    /// Has the same outline as Blood, so the two differ in metal and enamel alone; change both
    /// shapes together.
    /// </summary>
    public static Painting Mana { get; } =
        Badge(
            "mana",
            easel => Set(easel, Shapes.Drop().Stretched(1.12f, 1).At(0, -1, 29), "silver", "#5cc6ff/#1746b8")
        );

    /// <summary>A price paid in health.</summary>
    public static Painting Blood { get; } =
        Badge("blood", easel => Set(easel, Shapes.Drop().Stretched(1.12f, 1).At(0, -1, 29), "iron", "blood"));

    public static Painting Coin { get; } = Badge("coin", PaintCoin);

    public static Painting Star { get; } =
        Badge(
            "star",
            easel =>
                Relief.Paint(
                    easel,
                    Shapes.Star(5, 28, 13.5f).At(0, 2).Swollen(1.2f),
                    Palette.Parse("gold"),
                    Finish.Metal(14, ink: 1.6f)
                )
        );

    /// <summary>A plain medallion for counters and small buttons.</summary>
    public static Painting Medallion { get; } = Badge("medallion", PaintMedallion);

    /// <summary>A shield whose colour tells the level, from 1 to 7; higher levels look like 7.</summary>
    public static Painting Level(int level)
    {
        // The first enamel belongs to level 1, hence the tier - 1 below. The length also sets the
        // upper clamp, so an enamel added at the end raises the highest level by itself.
        string[] enamels = ["iron", "moss", "emerald", "sapphire", "violet", "ruby", "amber"];
        // Level 0 gives tier 1 and level 9 gives tier 7. The name is built from the tier, so these
        // levels share a path with the level they look like.
        var tier = Math.Clamp(level, 1, enamels.Length);
        // Tiers 1 and 2 get bronze, 3 and 4 silver, 5 to 7 gold.
        var rim =
            tier <= 2 ? "bronze"
            : tier <= 4 ? "silver"
            : "gold";
        return Badge(
            $"level-{tier}",
            easel => Set(easel, Shapes.Shield().Stretched(1.08f, 1).At(0, 0, 28), rim, enamels[tier - 1])
        );
    }

    /// <summary>A picture 64 units square, painted around its centre.</summary>
    internal static Painting Badge(string name, Action<Easel> paint) =>
        new(
            $"Badges/{name}",
            64,
            64,
            easel =>
            {
                easel.Canvas.Translate(32, 31.5f);
                paint(easel);
            }
        )
        {
            Density = 2.5f,
        };

    /// <summary>Sets an enamel shape in a metal rim.</summary>
    internal static void Set(Easel easel, SKPath shape, string metal, string enamel, float rim = 3.4f)
    {
        Relief.Paint(easel, shape, Palette.Parse(metal), Finish.Metal(rim * 0.8f, ink: 1.3f) with { Shadow = 1.1f });
        // The traced outline is rim * 2 wide and straddles the edge, so half of it bites into the
        // shape: at 3.4 a band of 6.8 leaves 3.4 of metal showing. The metal must be painted
        // first, as it fills the whole shape.
        Relief.Paint(
            easel,
            shape.Minus(shape.Traced(rim * 2)),
            Palette.Parse(enamel),
            Finish.Enamel(rim * 2.2f, ink: 0.6f)
        );
    }

    internal static void PaintMedallion(Easel easel) =>
        Set(easel, Shapes.Circle(0, 0, 28), "bronze", "#4d3560/#1f132e");

    private static void PaintCoin(Easel easel)
    {
        var gold = Palette.Parse("gold");
        Relief.Paint(
            easel,
            Shapes.Circle(0, 0, 27.5f),
            gold,
            Finish.Metal(4, ink: 1.3f) with
            {
                Shadow = 1.1f,
                Tone = 0.62f,
            }
        );
        // Lit from the other side, the face reads as struck into the coin.
        Relief.Paint(
            easel,
            Shapes.Circle(0, 0, 21.5f),
            gold,
            new()
            {
                Bevel = 2.6f,
                Edge = -0.5f,
                Gloss = 0,
                Sheen = 0.1f,
                Tone = 0.52f,
            }
        );
        // Steps of 15 degrees give 24 beads, at a radius between the struck face's 21.5 and the
        // coin's edge at 27.5.
        for (var heading = 0; heading < 360; heading += 15)
        {
            var bead = Shapes.Polar(heading, 23.8f);
            easel.Fill(Shapes.Circle(bead.X, bead.Y, 0.65f), gold.Deep.Fade(0.75f));
        }
    }
}
