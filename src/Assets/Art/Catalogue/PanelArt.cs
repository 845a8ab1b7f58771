/*
 * Paints the stretchable frames, the buttons and the ornaments of the interface. The public
 * members only pair a name and a size with a painting action, which runs later, when the Painting
 * is asked for pixels. Sliced adds the border that keeps corners from stretching, so corner
 * details have to fit inside it. The painters work from the back forwards, ground before rim
 * before ornament, with Edge giving the nested outlines of the framed panels. Several use fixed
 * coordinates and so depend on the size given where the painting is made.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The colour of a button: green leads on, red destroys, grey is for a button that is switched off.</summary>
public enum ButtonColor
{
    Green,
    Blue,
    Plum,
    Red,
    Gold,
    Grey,
}

/// <summary>Nine-slice pictures that stretch to any size, and the ornaments that go with them.</summary>
public static class PanelArt
{
    private static readonly Palette Bronze = Palette.Parse("bronze");

    /// <summary>A window: plum, in a bronze rim with ornate corners.</summary>
    public static Painting Plum { get; } = Sliced("plum", 256, 256, 52, easel => PaintPlum(easel, 18, 5, ornate: true));

    /// <summary>Plum in a thin plain rim, for counters, rows and toasts.</summary>
    public static Painting Plate { get; } =
        Sliced("plate", 128, 72, 22, easel => PaintPlum(easel, 15, 3, ornate: false));

    /// <summary>The ground for dark inks.</summary>
    public static Painting Parchment { get; } = Sliced("parchment", 384, 256, 44, PaintParchment);

    /// <summary>A sunken area: text fields, lists, the track of a bar.</summary>
    public static Painting Well { get; } = Sliced("well", 64, 48, 12, PaintWell);

    /// <summary>A glossy white pill, to be tinted: the fill of a bar.</summary>
    public static Painting Bar { get; } =
        Sliced(
            "bar",
            64,
            24,
            11,
            easel =>
                Relief.Paint(
                    easel,
                    Shapes.Box(1, 1, 63, 23, 9),
                    new(Pigment.White, new(0xff8c8c8c)),
                    Finish.Enamel(6, ink: 0) with
                    {
                        Bulge = 0,
                    }
                )
        );

    /// <summary>A white glow whose line runs 16 units inside its edge, to be tinted for focus and selection.</summary>
    public static Painting Highlight { get; } =
        Sliced(
            "highlight",
            128,
            96,
            40,
            easel =>
            {
                // The wide soft stroke lies under the thin sharp one. The rounded corners end at
                // 16 + 15 = 31 units, inside the border of 40, so they keep their shape when the
                // picture stretches.
                easel.Stroke(Shapes.Box(16, 16, 112, 80, 15), 8, Pigment.White, 4.5f);
                easel.Stroke(Shapes.Box(16, 16, 112, 80, 15), 2, Pigment.White);
            }
        );

    /// <summary>A gilt rule that tapers away from a diamond.</summary>
    public static Painting Divider { get; } = new("Panels/divider", 400, 24, PaintDivider);

    /// <summary>
    /// A call makes a new Painting, but the colour in its name lets equal calls share one entry in
    /// the picture library.
    /// </summary>
    public static Painting Button(ButtonColor color) =>
        Sliced(
            $"button-{color.Word()}",
            192,
            80,
            24,
            easel => PaintButton(easel, Shapes.Box(3, 2, 189, 75, 17), color)
        );

    /// <summary>Not sliced: 80 units across.</summary>
    public static Painting RoundButton(ButtonColor color) =>
        new($"Panels/round-{color.Word()}", 80, 80, easel => PaintButton(easel, Shapes.Circle(40, 38.5f, 36), color));

    /// <summary>A banner for a heading. It stretches sideways only.</summary>
    public static Painting Ribbon(ButtonColor color) =>
        new($"Panels/ribbon-{color.Word()}", 320, 88, easel => PaintRibbon(easel, PaletteOf(color)))
        {
            // The tails and folds reach 76 units in from either end, so 84 keeps them whole while
            // the middle stretches.
            Border = new(84, 0),
        };

    /// <summary>
    /// The name must differ between different pictures: the library takes paintings of equal path,
    /// size, density and mipmapping for the same one and would show the pixels of whichever came
    /// first.
    /// </summary>
    private static Painting Sliced(string name, float width, float height, float border, Action<Easel> paint) =>
        new($"Panels/{name}", width, height, paint) { Border = new(border, border) };

    /// <summary>
    /// Grey takes the last arm, as would a value outside the enum.
    /// </summary>
    private static Palette PaletteOf(ButtonColor color) =>
        Palette.Parse(
            color switch
            {
                ButtonColor.Green => "#6fd45c/#17693a",
                ButtonColor.Blue => "#58b0f5/#1a4494",
                ButtonColor.Plum => "#9670b0/#402a5c",
                ButtonColor.Red => "#f0625a/#851530",
                ButtonColor.Gold => "#ffcf4f/#b3600f",
                _ => "#858093/#3d3949",
            }
        );

    /// <summary>
    /// The frame's outline moved inwards by depth, with its corner radius shrunk to match but never
    /// below 2, so that nested outlines stay parallel. On the 256-unit window with corner 18, depth
    /// 0 gives a box from (3, 2) to (253, 252), and depth 5 one from (8, 7) to (248, 247) with
    /// radius 13. The bottom margin is 4 units against 2 at the top.
    /// </summary>
    private static SKPath Edge(Easel easel, float depth, float corner) =>
        Shapes.Box(
            3 + depth,
            2 + depth,
            easel.Width - 3 - depth,
            easel.Height - 4 - depth,
            Math.Max(corner - depth, 2)
        );

    /// <summary>
    /// The rim is the ring left when the outline at depth width is cut from the one at depth 0, so
    /// the ground inside stays uncovered.
    /// </summary>
    private static void PaintRim(Easel easel, float corner, float width) =>
        Relief.Paint(
            easel,
            Edge(easel, 0, corner).Minus(Edge(easel, width, corner)),
            Bronze,
            Finish.Metal(width * 0.55f) with
            {
                Shadow = 1.2f,
                Sheen = 0.07f,
            }
        );

    private static void PaintPlum(Easel easel, float corner, float rim, bool ornate)
    {
        // The ground is clipped one unit inside the frame's outer edge, so the rim painted later
        // hides its border. The clip has to end before that, or it would shave the rim.
        using (easel.Inside(Edge(easel, 1, corner)))
        {
            easel.Flood(Pigment.Vertical(0, easel.Height, new(0xff3d2b47), new(0xff2a1d36), new(0xff1d1426)));
            easel.Haze(easel.Width / 2, 0, easel.Width * 0.7f, easel.Height * 0.7f, new(0x387a5490));
            // Centred on the rim's inner edge, this shade is 12 units wide for a rim of 5. The rim
            // then covers most of the outer half, and the rest darkens the ground beside it.
            easel.Stroke(Edge(easel, rim, corner), rim * 2.4f, Pigment.Night.Fade(0.6f), rim);
        }
        if (ornate)
            easel.Stroke(Edge(easel, rim + 5, corner), 1, Bronze.Light.Fade(0.26f));
        PaintRim(easel, corner, rim);
        if (ornate)
            PaintCorners(easel, 1);
    }

    private static void PaintParchment(Easel easel)
    {
        var stain = new SKColor(0xffa9763a);
        // The same layering as in the plum panel: a clipped ground, a stained edge, then the rim
        // over the seam. The gradient's centre assumes a picture 384 units wide.
        using (easel.Inside(Edge(easel, 1, 12)))
        {
            easel.Flood(Pigment.Radial(192, 110, 270, 210, new(0xfffdf5de), new(0xfff7e9c6), new(0xffe2c994)));
            easel.Veil(
                Field.Billows(192, 128, 6, 4, new("parchment"), 5).Between(0.45f, 0.9f),
                easel.Area,
                stain.Fade(0.13f)
            );
            easel.Stroke(Edge(easel, 4, 12), 12, stain.Fade(0.55f), 7);
        }
        easel.Stroke(Edge(easel, 10, 12), 0.9f, stain.Fade(0.5f));
        PaintRim(easel, 12, 4.5f);
        PaintCorners(easel, 0.72f);
    }

    private static void PaintCorners(Easel easel, float scale)
    {
        // Half of the ornament, running along the top edge from the corner at the origin. At full
        // scale it ends about 45 units in, within the window's border of 52; at 0.72 it ends near
        // 33, within the parchment's 44.
        var half = Shapes.Svg("M0 0Q8 3 16 0L42 3Q32 5 29 11Q24 5 17 9Q14 11 19 19Z");
        // Mirroring and then turning by -90 degrees swaps x and y, so the tip at (42, 3) gains a
        // twin at (3, 42) down the side.
        var scroll = half.Plus(half.Mirrored().At(0, 0, 1, -90)).Swollen(0.4f).At(3, 2.5f, scale);
        var stud = Shapes.Circle(9.5f, 9.5f, 3.2f).At(3, 2.5f, scale);
        foreach (var (x, y) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
        {
            // Flips about a point 0.75 above the middle, which takes the ornament's origin from y
            // = 2.5 to height - 4, the frame's bottom edge. The paths are flipped and not the
            // easel, so the relief is not mirrored with them.
            var toCorner = SKMatrix.CreateScale(x, y, easel.Width / 2, easel.Height / 2 - 0.75f);
            Relief.Paint(
                easel,
                scroll.Transformed(toCorner),
                Bronze,
                Finish.Metal(3.5f * scale) with
                {
                    Shadow = 1,
                    Sheen = 0.04f,
                }
            );
            Relief.Paint(easel, stud.Transformed(toCorner), Palette.Parse("amber"), Finish.Enamel(3));
        }
    }

    private static void PaintWell(Easel easel)
    {
        var edge = Shapes.Box(1, 1, 63, 47, 9);
        using (easel.Inside(edge))
        {
            easel.Flood(Pigment.Night.Fade(0.62f));
            // Moved down by 2, the dark line covers about 0.5 to 5.5 at the top, while at the
            // bottom the clip leaves only half a unit of it. The shade under the upper edge makes
            // the area look sunken.
            easel.Stroke(edge.At(0, 2), 5, SKColors.Black.Fade(0.6f), 2);
        }
        easel.Stroke(edge, 1.3f, Pigment.Vertical(0, 48, Bronze.Deep.Fade(0.7f), Bronze.Light.Fade(0.6f)));
    }

    /// <summary>
    /// The heights of the glow and the gloss are fixed, so the shape must run from about 2 to 75 on
    /// a picture 80 units high, as both the box and the circle do.
    /// </summary>
    private static void PaintButton(Easel easel, SKPath shape, ButtonColor color)
    {
        var palette = PaletteOf(color);
        var rim = Palette.Parse(
            color switch
            {
                ButtonColor.Grey => "iron",
                ButtonColor.Plum => "bronze",
                _ => "gold",
            }
        );
        var face = shape.Minus(shape.Traced(9.5f));
        Relief.Paint(easel, shape, rim, Finish.Metal(3.2f, ink: 1.3f) with { Shadow = 1.4f, Sheen = 0.08f });
        Relief.Paint(
            easel,
            face,
            palette,
            Finish.Enamel(7, ink: 1.1f) with
            {
                Bulge = 0,
                Gloss = 0.35f,
                Gradient = 0.46f,
                Tone = 0.45f,
                Backlight = default,
            }
        );
        using var clip = easel.Inside(face);
        // Centred below the face, whose clip lets through only the upper part, as light rising
        // from the bottom edge.
        easel.Glow(easel.Width / 2, 76, easel.Width * 0.52f, 30, palette.Light.Fade(0.55f));
        // The gloss is inset by 7.5 units, which leaves a line of bare face round it, and fades
        // out by y = 42, near the middle.
        easel.Fill(
            shape.Minus(shape.Traced(15)),
            Pigment.Vertical(8, 42, Pigment.White.Fade(0.3f), Pigment.White.Fade(0.06f), Pigment.White.Fade(0))
        );
    }

    private static void PaintRibbon(Easel easel, Palette palette)
    {
        var cloth = new Finish
        {
            Bevel = 4,
            Ink = 1.4f,
            Shadow = 2,
            Gloss = 0,
            Edge = 0.2f,
            Tone = 0.42f,
        };
        var tail = Shapes.Svg("M5 24H76V80H5L24 52Z");
        var fold = Shapes.Svg("M48 66H76V80Z");
        // Back to front: tails, then folds, then the body, which hides their inner ends. Mirroring
        // about x = 160 gives the right side, so this holds only for a picture 320 units wide.
        foreach (var (piece, tone) in new[] { (tail, 0.3f), (fold, 0.05f) })
        {
            Relief.Paint(easel, piece, palette, cloth with { Tone = tone });
            Relief.Paint(easel, piece.Mirrored(160), palette, cloth with { Tone = tone });
        }
        Relief.Paint(easel, Shapes.Box(47, 5, 273, 67, 3), palette, cloth);
        foreach (var y in (float[])[10, 60])
            Relief.Paint(easel, Shapes.Box(47, y, 273, y + 2.4f), Palette.Parse("gold"), Finish.Metal(1, ink: 0));
    }

    private static void PaintDivider(Easel easel)
    {
        // The arm ends at 184 and its mirror image about 200 begins at 216, which leaves a gap for
        // the diamond in the middle.
        var arm = Shapes.Svg("M4 12L176 10.4L184 12L176 13.6Z");
        foreach (var piece in new[] { arm, arm.Mirrored(200), Shapes.Regular(4, 8).At(200, 12) })
            Relief.Paint(easel, piece, Bronze, Finish.Metal(4, ink: 0) with { Gradient = 0 });
    }
}
