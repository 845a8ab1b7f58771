/*
 * Paints the home screen: landscape sheets stacked from sky to foreground, and beside them
 * foliage, logo, emblem and hopping creatures. Layer turns a sheet's top and bottom on the screen
 * into its height and lift, and the painters then work in the sheet's own coordinates, starting at
 * its top left corner. The painters share a few dusk colours, mixed in different shares to set
 * near sheets off from far ones. Random shapes come from a Chance or a seed named after the
 * picture, and draws are taken in order, so an extra draw changes the shapes after it.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>One sheet of the home landscape, centred sideways on the screen.</summary>
/// <param name="Lift">How far its centre lies above the middle of the screen.</param>
/// <param name="Parallax">The share of the camera's travel by which it should move: 0 at infinity, 1 at the market.</param>
/// <param name="Tiles">Its left and right edges join, so that it can repeat sideways without end.</param>
public sealed record LandscapeLayer(Painting Painting, float Lift, float Parallax, bool Tiles = true);

/// <summary>The home screen's landscape, a market at the forest's edge at dusk, and the game's logo.</summary>
public static class HomeArt
{
    /// <summary>
    /// These five colours are mixed across the sky, hills, forest and foreground; changing one
    /// shifts the whole scene.
    /// </summary>
    private static readonly SKColor Zenith = new(0xff1c1445);
    private static readonly SKColor Violet = new(0xff45286e);
    private static readonly SKColor Rose = new(0xffb85580);
    private static readonly SKColor Ember = new(0xffff9f6b);
    private static readonly SKColor Leafage = new(0xff0b1220);

    /// <summary>
    /// At 0.4 pixels per unit the 2560 by 2460 sheet needs about 1024 by 984 pixels, which suits
    /// soft gradients.
    /// </summary>
    public static LandscapeLayer Sky { get; } =
        Layer("sky", 2560, top: -1200, bottom: 1260, parallax: 0, PaintSky, density: 0.4f);

    public static LandscapeLayer Stars { get; } =
        Layer(
            "stars",
            1280,
            top: -1200,
            bottom: 480,
            parallax: 0.03f,
            easel => Heavens.Stars(easel, easel.Area, new("stars"))
        );

    /// <summary>The moon lies to the right on its sheet, clear of the logo.</summary>
    public static LandscapeLayer Moon { get; } =
        Layer(
            "moon",
            1800,
            top: 60,
            bottom: 540,
            parallax: 0.05f,
            easel => Heavens.Moon(easel, 1560, 240, 72, Palette.Parse("ivory"), new("moon"))
        ) with
        {
            Tiles = false,
        };

    public static LandscapeLayer Clouds { get; } =
        Layer(
            "clouds",
            2560,
            top: 110,
            bottom: 600,
            parallax: 0.1f,
            easel =>
                Heavens.Clouds(easel, easel.Area, Violet.Mix(Rose, 0.3f).Fade(0.85f), Ember.Fade(0.7f), new("clouds")),
            density: 0.5f
        );

    public static LandscapeLayer Hills { get; } =
        Layer("hills", 2560, top: 380, bottom: 1000, parallax: 0.25f, PaintHills);

    public static LandscapeLayer Forest { get; } =
        Layer("forest", 2560, top: 330, bottom: 1100, parallax: 0.55f, PaintForest);

    /// <summary>
    /// Lights uses the same width, top, height and parallax, so its glow stays on the lanterns.
    /// Change the two together.
    /// </summary>
    public static LandscapeLayer Stalls { get; } =
        Layer("stalls", Market.Width, Market.Top, Market.Top + Market.Height, parallax: 1, Market.Paint);

    /// <summary>The glow of the lanterns and fireflies over <see cref="Stalls" />: vary its alpha to make it flicker.</summary>
    public static LandscapeLayer Lights { get; } =
        Layer(
            "lights",
            Market.Width,
            Market.Top,
            Market.Top + Market.Height,
            parallax: 1,
            Market.PaintLight,
            density: 0.5f
        );

    /// <summary>
    /// A parallax above 1 moves this sheet faster than the market, as if it stood nearer to the
    /// viewer.
    /// </summary>
    public static LandscapeLayer Foreground { get; } =
        Layer("foreground", 2560, top: 860, bottom: 1260, parallax: 1.3f, PaintForeground);

    /// <summary>All sheets from back to front.</summary>
    public static IReadOnlyList<LandscapeLayer> Layers { get; } =
    [Sky, Stars, Moon, Clouds, Hills, Forest, Stalls, Lights, Foreground];

    /// <summary>A leafy bough for the screen's top left corner; mirror it for the right.</summary>
    public static Painting Foliage { get; } = new("Home/foliage", 640, 440, PaintFoliage) { Density = 1 };

    public static Painting Logo { get; } = new("Home/logo", 1000, 340, TitleLogo.Paint) { Density = 1.5f };

    /// <summary>The icon of the game's window.</summary>
    public static Painting Emblem { get; } = new("Home/emblem", 64, 64, TitleLogo.PaintEmblem);

    /// <summary>The round creatures that hop across the title.</summary>
    public static IReadOnlyList<Painting> Fluffs { get; } =
    [
        .. from coat in (string[])["rose", "lilac", "mint", "sun"]
        select new Painting($"Home/fluff-{coat}", 96, 96, easel => PaintFluff(easel, coat)),
    ];

    /// <summary>
    /// Top and bottom count downwards on the screen, whose middle is at 540. Hills, from 380 to
    /// 1000, is 620 high with its middle at 690, so its lift is -150: below the middle. The sky's
    /// negative top reaches above the screen. Sheets tile unless the caller changes that, as Moon
    /// does.
    /// </summary>
    private static LandscapeLayer Layer(
        string name,
        float width,
        float top,
        float bottom,
        float parallax,
        Action<Easel> paint,
        float density = 1
    ) => new(new($"Home/{name}", width, bottom - top, paint) { Density = density }, 540 - (top + bottom) / 2, parallax);

    private static void PaintSky(Easel easel)
    {
        // Ends in plain Zenith at 1100, where the next gradient starts with the same colour, so no
        // seam shows.
        easel.Flood(Pigment.Vertical(0, 1100, Zenith.Darker(0.65f), Zenith));
        easel.Fill(
            Shapes.Box(0, 1100, easel.Width, easel.Height),
            Pigment.Vertical(1100, 1860, Zenith, Zenith.Mix(Violet, 0.45f), Violet, Rose, Ember)
        );
        easel.Glow(1280, 1840, 1000, 380, new(0xd0ffc27a));
        // The nebula's last colour is fully transparent at 1500, the veil's lower edge, so it
        // fades out without a line.
        var nebula = Field.Billows(320, 200, 4, 4, new("nebula"), 5).Between(0.45f, 0.85f);
        easel.Veil(
            nebula,
            new(0, 0, easel.Width, 1500),
            Pigment.Vertical(0, 1500, Violet.Fade(0.3f), Rose.Fade(0.26f), Violet.Fade(0))
        );
    }

    private static void PaintHills(Easel easel)
    {
        // The peaks, the towers and the pines draw from this one source in turn, so reordering
        // them changes their shapes.
        var chance = new Chance("hills");
        var mist = Rose.Mix(Ember, 0.35f);
        new SceneryRow(Terrain.Peaks).Paint(easel, new(250, 290, Violet.Mix(Rose, 0.42f), mist, Ember), chance);

        var (stone, lit) = (Violet.Mix(Rose, 0.14f), Rose.Mix(Ember, 0.5f));
        // A knoll, a wall and towers form a castle at the middle of the sheet, far from the edges
        // that must join. It is painted between the peaks and the pines.
        easel.Fill(Shapes.Oval(1280, 370, 250, 125), Pigment.Vertical(245, 340, stone, Violet.Mix(Rose, 0.5f)));
        easel.Fill(Shapes.Box(1195, 222, 1365, 275), stone);
        // Runs from the small outer towers to the largest in the middle, so the big one overlaps
        // its neighbours.
        foreach (var (x, size) in new[] { (-82, 0.95f), (84, 1.05f), (-42, 1.35f), (44, 1.25f), (0, 1.8f) })
        {
            var tower = Silhouettes.Grow("tower", chance);
            using var foot = easel.At(1280 + x, 256, size);
            // The lit copies sit slightly up and to the left and are finished before any stone is
            // laid. Painting part by part would put the light of one part over the stone of
            // another.
            foreach (var part in tower.Parts)
                easel.Fill(part.At(-0.7f, -0.4f), lit);
            foreach (var part in tower.Parts)
                easel.Fill(part, stone);
            if (tower.Windows is { } windows)
                easel.Shine(windows.Stretched(0.7f, 1), Pigment.Lamplight, 3);
        }
        new SceneryRow(Terrain.Hills, "pine").Paint(
            easel,
            new(335, 62, Violet.Mix(Rose, 0.12f), Violet.Mix(Rose, 0.4f), Rose) { Spacing = 0.2f },
            chance
        );
    }

    private static void PaintForest(Easel easel)
    {
        var chance = new Chance("forest");
        var pines = new SceneryRow(Terrain.Hills, "pine");
        // The far row is lighter and the near row darker, so the near one must come second. The
        // wider clearing in front lets the far trees show in the middle.
        pines.Paint(
            easel,
            new(440, 200, Zenith.Mix(Violet, 0.65f), Violet.Mix(Rose, 0.2f), Violet.Mix(Rose, 0.6f))
            {
                Spacing = 0.17f,
                Clearing = 0.55f,
            },
            chance
        );
        pines.Paint(
            easel,
            new(490, 340, Leafage.Mix(Zenith, 0.6f), Zenith.Mix(Violet, 0.4f), Violet.Mix(Rose, 0.3f))
            {
                Spacing = 0.17f,
                Clearing = 0.72f,
            },
            chance
        );
        // Laid over both rows, the mist grows from nothing at 380 to its strongest at 520 and
        // hides the trees' feet.
        easel.Veil(
            Field.Billows(320, 40, 7, 3, chance).Between(0.25f, 0.8f),
            new(0, 380, easel.Width, 520),
            Pigment.Vertical(380, 520, Rose.Fade(0), Rose.Mix(Violet, 0.4f).Fade(0.55f))
        );
    }

    private static void PaintForeground(Easel easel)
    {
        var chance = new Chance("foreground");
        var tips = new SKColor(0xff1f4a48);
        // The positions mirror each other around 1280, as 250 + 2310 and 400 + 2160 both make
        // 2560, and leave the middle open.
        foreach (var x in (float[])[250, 400, 2160, 2310])
            Turf.Fern(easel, x, 260, chance.Between(150, 190), Leafage, tips, chance);
        new SceneryRow(Terrain.Hills, "grass", "grass", "grass", "grass", "reed", "toadstool").Paint(
            easel,
            new(222, 84, Leafage, Leafage, tips) { Spacing = 0.26f, Clearing = 0.5f },
            chance
        );
    }

    private static void PaintFoliage(Easel easel)
    {
        var chance = new Chance("foliage");
        // A solid corner behind the leaves, so that no gaps show there.
        easel.Fill(Shapes.Svg("M0 0H330Q120 60 0 250Z"), Leafage);
        for (var i = 0; i < 520; i++)
        {
            // Headings from 90 to 180 point right and down from the corner. The square root
            // spreads the leaves evenly over the quarter disc instead of crowding them at the
            // corner. The last factor shrinks the reach from 1 to about 0.53, so later leaves
            // gather near the corner, on top of the earlier ones.
            var place = Shapes.Polar(chance.Between(90, 180), MathF.Sqrt(chance.Between(0, 1)) * (1 - i / 1100f));
            // Leaves along the two edges keep their distance, while on the diagonal, where x and y
            // are both about 0.71, the factor falls to 0.55. This hollows the bough towards the
            // corner.
            var pinch = 1 + place.X * place.Y * -0.9f;
            var leaf = Shapes
                .Leaf()
                .At(place.X * 520 * pinch, place.Y * 350 * pinch, chance.Between(15, 27), chance.Around(60) - 20);
            // Goes from blue for the first, far-reaching leaves to Leafage for the last ones.
            var color = Leafage.Mix(new(0xff1f3550), 1 - i / 520f);
            easel.Fill(leaf.At(1.2f, 1.6f), color.Mix(Rose, 0.22f));
            easel.Fill(leaf, color);
        }
    }

    private static void PaintFluff(Easel easel, string coat)
    {
        using var centred = easel.At(48, 49);
        var (chance, palette) = (new Chance(coat), Palette.Parse(coat));
        var finish = Finish.Figure(80) with { Tone = 0.64f, Seal = 0, Bulge = 0.42f, Backlight = Ember.Fade(0.6f) };
        // Body, ears and tufts are joined into one path, so the relief models a single furry
        // outline and not separate pieces.
        var fur = Shapes
            .Oval(0, 2, 32, 29)
            .Plus(Shapes.Leaf().At(-17, -27, 14, -22))
            .Plus(Shapes.Leaf().At(17, -27, 14, 22));
        for (var heading = 0f; heading < 350; heading += chance.Between(14, 22))
        {
            var root = Shapes.Polar(heading, 27);
            // Headings run clockwise from the top, so adding on the right side and subtracting on
            // the left makes the tufts hang downwards on both.
            var droop = heading < 180 ? 28 : -28;
            fur = fur.Plus(Shapes.Leaf().At(root.X, root.Y * 0.9f + 2, chance.Between(10, 13), heading + droop));
        }
        // The feet come before the fur, which covers their upper parts.
        Relief.Paint(
            easel,
            Shapes.Oval(-11, 33, 9, 6).Plus(Shapes.Oval(15, 33, 9, 6)),
            palette,
            finish with
            {
                Tone = 0.35f,
            }
        );
        Relief.Paint(easel, fur, palette, finish);
        // Eyes at -7 and 15 and a mouth from 0 to 8 share the middle x = 4, so the face looks to
        // the right. The cheeks spread further, to -12.85 and 21.25.
        foreach (var x in (float[])[-7, 15])
        {
            easel.Haze(x * 1.55f - 2, 9, 9, 6, new(0xb0ff5a7a));
            easel.Fill(Shapes.Oval(x, -2, 4.2f, 5.6f), Pigment.Night);
            easel.Fill(Shapes.Circle(x - 1.2f, -4.2f, 1.7f), Pigment.White);
        }
        easel.Stroke(Shapes.Svg("M0 7Q4 12 8 7"), 1.7f, Pigment.Night);
    }
}
