/*
 * Paints market stalls and distant tents in layers from back to front. Paint moves and scales the
 * easel to the stall's foot, so the code below it works in local units with the ground at y = 0
 * and up as negative. Timber and PaintFigure share the finishes for wood and for figures, and
 * PaintAwning closes the front from above. Peak and Lanterns are in the caller's coordinates
 * instead, and Paint does not draw the lanterns.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A market stall of the home landscape, about 320 units wide and tall, standing on a point.</summary>
/// <param name="Keeper">The figure and palette of whoever stands behind the counter.</param>
/// <param name="Wares">The same for each thing on the counter.</param>
internal sealed record Stall(float X, float Y, float Scale, string Cloth, string Keeper, params string[] Wares)
{
    private static readonly Palette Wood = Palette.Parse("#b9784a/#40222a");
    private static readonly Palette Linen = Palette.Parse("#ffe9c4/#9a6f78");

    public SKPoint Peak => new(X, Y - 330 * Scale);

    /// <summary>
    /// Hung near the two ends of the awning. For X = 500, Y = 600 and Scale = 0.5 they are at x =
    /// 420 and 580, y = 498, with size 7.5.
    /// </summary>
    public IEnumerable<Lantern> Lanterns =>
        from side in (int[])[-1, 1]
        select new Lantern(X + side * 160 * Scale, Y - 204 * Scale, 15 * Scale, Palette.Parse("amber"));

    public void Paint(Easel easel)
    {
        // Stays in force until the method returns, so everything below, helpers included, is in
        // local units.
        using var foot = easel.At(X, Y, Scale);
        var cloth = Palette.Parse(Cloth);
        easel.Haze(0, 2, 230, 26, Pigment.Night.Fade(0.85f));
        easel.Fill(
            Shapes.Box(-130, -220, 130, -60),
            Pigment.Radial(0, -130, 190, 130, Pigment.Lamplight, cloth.Deep.Mix(Pigment.Lamplight, 0.3f), cloth.Shadow)
        );
        for (var x = -117; x < 130; x += 26)
            easel.Stroke(Shapes.Line(new(x, -220), new(x, -60)), 6, cloth.Shadow.Fade(0.16f), 3);
        // Drawn before the counter and the awning, so that the planks and counter top cover the
        // keeper's lower edge.
        PaintFigure(easel, Keeper, 0, -124, 104);

        Timber(easel, Shapes.Box(-139, -225, -127, 0, 2));
        Timber(easel, Shapes.Box(127, -225, 139, 0, 2));
        // Planks are 25.5 wide in steps of 26, which leaves a thin gap. The tone comes from x, not
        // from chance, so it is the same at each painting: x = -130 gives 16900 % 7 = 2 and a tone
        // of 0.284, x = 0 gives 0.26.
        for (var x = -130; x < 130; x += 26)
            Timber(easel, Shapes.Box(x, -74, x + 25.5f, -2, 2), tone: 0.26f + x * x % 7 * 0.012f);
        Relief.Paint(
            easel,
            Shapes.Svg("M-52-74H52V-30L0-12L-52-30Z"),
            cloth,
            new()
            {
                Bevel = 3,
                Ink = 1.2f,
                Shadow = 3,
                Tone = 0.36f,
                Gloss = 0,
            }
        );
        Relief.Paint(easel, Shapes.Crescent().At(0, -43, 13), Palette.Parse("gold"), Finish.Metal(3));
        Timber(easel, Shapes.Box(-148, -82, 148, -69, 3), tone: 0.6f);

        // Ends of the counter first, then beside the keeper. Zip stops at the shorter list, so a
        // stall shows at most four wares.
        float[] places = [-102, 102, -62, 64];
        foreach (var (ware, x) in Wares.Zip(places))
            PaintFigure(easel, ware, x, -101, 42);
        PaintAwning(easel, cloth);
    }

    /// <summary>A round tent, seen from afar, with light spilling from its door.</summary>
    public static void PaintTent(Easel easel, float x, float y, float scale, Palette cloth, SKColor haze)
    {
        using var foot = easel.At(x, y, scale);
        var (wall, roof) = (
            Shapes.Svg("M-118 0L-104-110H104L118 0Q0 12-118 0Z"),
            Shapes.Svg("M-122-104Q-40-140 0-226Q40-140 122-104Q0-88-122-104Z")
        );
        easel.Fill(Shapes.Svg("M-1.5-220V-262L38-252L1.5-242V-220Z"), cloth.Deep.Mix(haze, 0.3f));
        // Stripes are wedges that meet at the apex: -900 is so far up that they look almost
        // upright on the wall, while -232 is just above the roof's tip, so they converge there.
        // The roof comes second to overlap the wall's top edge.
        foreach (var (part, apex, shade) in new[] { (wall, -900, 0.62f), (roof, -232, 0.45f) })
        {
            // Released at the end of each pass; otherwise the roof would also be clipped to the
            // wall.
            using var clip = easel.Inside(part);
            easel.Flood(Linen.At(0.6f).Mix(haze, shade));
            // Runs through -4.5, -2.5, -0.5, 1.5 and 3.5, so the middle stripe is centred on x =
            // 0.
            for (var stripe = -4.5f; stripe < 4; stripe += 2)
            {
                var width = part == roof ? 56 : 27;
                easel.Fill(
                    Shapes.Polygon(new(0, apex), new(stripe * width, 12), new((stripe + 1) * width, 12)),
                    cloth.At(0.42f).Mix(haze, shade)
                );
            }
            easel.Flood(
                Pigment.Linear(
                    new(-120, 0),
                    new(120, 0),
                    haze.Fade(0.4f),
                    haze.Fade(0),
                    haze.Fade(0.3f),
                    haze.Fade(0.8f)
                )
            );
        }
        // Painted after the clips are gone, so the door and its glow can spill over the tent's
        // lower edge.
        easel.Fill(
            Shapes.Svg("M-34 5Q-8-40 0-88Q8-40 34 5Z"),
            Pigment.Vertical(-88, 5, new(0xffd9703a), Pigment.Lamplight)
        );
        easel.Glow(0, -10, 110, 70, Pigment.Lamplight.Fade(0.4f));
    }

    private static void Timber(Easel easel, SKPath path, float tone = 0.36f) =>
        Relief.Paint(
            easel,
            path,
            Wood,
            new()
            {
                Bevel = 3,
                Ink = 1.2f,
                Tone = tone,
                Gloss = 0,
                Edge = 0.25f,
            }
        );

    /// <summary>
    /// The look is a figure's name and a palette with one space between them; with a single word,
    /// words[1] throws.
    /// </summary>
    private static void PaintFigure(Easel easel, string look, float x, float y, float size)
    {
        var words = look.Split(' ');
        var finish = Finish.Figure(size) with { Backlight = Pigment.Lamplight.Fade(0.7f), Tone = 0.52f };
        Relief.Paint(easel, Figures.Get(words[0]).Fitted(x, y, size), Palette.Parse(words[1]), finish);
    }

    /// <summary>
    /// Nine stripes share 328 units, from -164 to 164; the odd number puts the cloth's colour at
    /// both ends.
    /// </summary>
    private static void PaintAwning(Easel easel, Palette cloth)
    {
        const int Stripes = 9;
        const float Width = 328f / Stripes;
        easel.Stroke(Shapes.Svg("M0-300V-332"), 4, Wood.Shadow);
        for (var i = 0; i < Stripes; i++)
        {
            var (left, palette) = (-164 + i * Width, i % 2 == 0 ? cloth : Linen);
            var right = left + Width;
            var slope = Shapes.Build(path =>
            {
                // The curves are multiples of left and right, so a stripe's right edge is the next
                // one's left edge and no gap opens. At the top they narrow to about 33 units in
                // all, which the gold cap, painted last, covers.
                path.MoveTo(left * 0.1f, -312);
                path.QuadTo(left * 0.42f, -250, left, -222);
                path.LineTo(right, -222);
                path.QuadTo(right * 0.42f, -250, right * 0.1f, -312);
                path.Close();
            });
            // Joined into one path so that the bevel follows the whole outline, with no seam
            // between strip and scallop.
            var flap = Shapes.Box(left, -222, right, -208).Plus(Shapes.Oval(left + Width / 2, -208, Width / 2, 15));
            var canvas = new Finish
            {
                Bevel = 9,
                Ink = 1,
                Gloss = 0,
                Edge = 0.16f,
                Gradient = -0.3f,
                Tone = 0.36f,
            };
            Relief.Paint(easel, slope, palette, canvas);
            Relief.Paint(easel, flap, palette, canvas with { Tone = 0.54f, Shadow = 2.5f });
        }
        Relief.Paint(easel, Shapes.Box(-20, -318, 20, -308, 5), Palette.Parse("gold"), Finish.Metal(4));
    }
}
