/*
 * Paints card frames, highlights, empty slots and picture masks for the card shapes. Around
 * enlarges the canvas and shifts it so that painters count from the card's own top left corner,
 * and Inset gives them the card's outline at a chosen depth. PaintFrame stacks halo, shadow, rim,
 * groove and ornament from back to front, and Wreath puts laurel beneath that stack. The depths
 * depend on each other: the mask's edge and the start of the inner shadow must stay hidden under
 * the rim.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// The frames of cards and what goes with them. Each picture is centred on a card 160 units wide, and reaches
/// <see cref="Overhang" /> past it on every side for its ornaments and glow; only <see cref="Mask" /> is the card's size.
/// </summary>
public static class FrameArt
{
    public const float Overhang = 20;
    /// <summary>
    /// The depth of the rim's inner edge. The metal starts at depth 1, so it is 7.5 units wide. The
    /// groove and the thin light line follow this value, but the mask's depth of 3 and the shadow's
    /// depths are fixed numbers to check by hand when it changes.
    /// </summary>
    private const float RimWidth = 8.5f;

    /// <summary>
    /// Arch is the tall shape; other shapes are 160 units square.
    /// </summary>
    public static SKSize CardSize(CardShape shape) => new(160, shape == CardShape.Arch ? 200 : 160);

    public static Painting Frame(CardShape shape, Metal metal) =>
        Around(shape, metal.Word(), easel => PaintFrame(easel, shape, PaletteOf(metal), CrestOf(metal)));

    /// <summary>
    /// A frame of white metal dyed in a hue, which keeps the metal's shading: its lights take the hue itself. A
    /// <see cref="Crest.Crown" /> adds a golden crown and halo.
    /// </summary>
    public static Painting Dyed(CardShape shape, SKColor hue, Crest crest) =>
        Around(
            shape,
            $"{crest.Word()}-{(uint)hue:x8}",
            easel => PaintFrame(easel, shape, Palette.Parse("white").Dyed(hue), crest)
        );

    /// <summary>A round frame in a wreath, for heroes and players.</summary>
    public static Painting Wreath(Metal metal) =>
        Around(
            CardShape.Round,
            $"wreath-{metal.Word()}",
            easel =>
            {
                // Painted before the frame, whose rim then covers the inner ends of the leaves.
                PaintLaurel(easel, PaletteOf(metal));
                PaintFrame(easel, CardShape.Round, PaletteOf(metal), CrestOf(metal));
            }
        );

    /// <summary>A white glow around the card's edge, to be tinted for hover, target and warning highlights.</summary>
    public static Painting Glow(CardShape shape) =>
        Around(
            shape,
            "glow",
            easel =>
            {
                // A wide soft stroke under a thin crisp one. Both follow the card's edge itself,
                // so half of each falls outside, in the overhang.
                easel.Stroke(Inset(shape, 0), 10, Pigment.White, 5.5f);
                easel.Stroke(Inset(shape, 0), 3, Pigment.White, 0.8f);
            }
        );

    /// <summary>The empty place of a card.</summary>
    public static Painting Slot(CardShape shape) => Around(shape, "slot", easel => PaintSlot(easel, shape));

    /// <summary>The white area in which the picture shows. Its edge lies under the frame.</summary>
    public static Painting Mask(CardShape shape) =>
        new(
            $"Frames/{shape.Word()}/mask",
            160,
            CardSize(shape).Height,
            easel => easel.Fill(Inset(shape, 3), Pigment.White)
        );

    /// <summary>
    /// An arch picture measures 200 by 240 for a card of 160 by 200, so whoever places it must let
    /// it reach 20 units past the card. After the shift, negative coordinates down to -20 are still
    /// inside the picture.
    /// </summary>
    private static Painting Around(CardShape shape, string name, Action<Easel> paint) =>
        new(
            $"Frames/{shape.Word()}/{name}",
            160 + 2 * Overhang,
            CardSize(shape).Height + 2 * Overhang,
            easel =>
            {
                easel.Canvas.Translate(Overhang, Overhang);
                paint(easel);
            }
        );

    /// <summary>
    /// The word for a metal doubles as a palette name, so a new metal needs a palette of the same
    /// name.
    /// </summary>
    private static Palette PaletteOf(Metal metal) => Palette.Parse(metal.Word());

    /// <summary>
    /// Metals without a case of their own get the sprig.
    /// </summary>
    private static Crest CrestOf(Metal metal) =>
        metal switch
        {
            Metal.Silver => Crest.Wings,
            Metal.Violet => Crest.Horns,
            Metal.Gold => Crest.Crown,
            _ => Crest.Sprig,
        };

    /// <summary>
    /// Shrinks the rectangle and then asks for the shape's outline in it: depth 12 turns a width of
    /// 160 into 136. Depth 0 is the card's edge.
    /// </summary>
    private static SKPath Inset(CardShape shape, float depth) =>
        shape.Outline(SKRect.Inflate(SKRect.Create(CardSize(shape)), -depth, -depth));

    private static void PaintFrame(Easel easel, CardShape shape, Palette palette, Crest crest)
    {
        // The halo goes first so that the rim covers its inner part. It depends on the crest and
        // not on the shape, so a square card shows it too, though its corners replace the crown.
        if (crest == Crest.Crown)
            easel.Stroke(Inset(shape, 0), 11, PaletteOf(Metal.Gold).At(0.55f), 5.5f);
        // The stroke covers depths of about 0.5 to 11.5, and the clip removes what lies above 4.
        // The rim hides it down to 8.5, so what shows is a soft shadow on the picture along the
        // rim's inner edge.
        using (easel.Inside(Inset(shape, 4)))
            easel.Stroke(Inset(shape, 6), 11, Pigment.Night.Fade(0.65f), 3.5f);

        easel.Stroke(Inset(shape, RimWidth + 2.8f), 0.9f, palette.Light.Fade(0.55f));
        Relief.Paint(
            easel,
            Inset(shape, 1).Minus(Inset(shape, RimWidth)),
            palette,
            Finish.Metal(3, ink: 1.3f) with
            {
                Sheen = 0.19f,
            }
        );
        // Depth 5.15, just inside the middle of the metal band.
        PaintGroove(easel, Inset(shape, RimWidth / 2 + 0.9f), palette);
        if (shape == CardShape.Square)
            PaintCorners(easel, palette);
        else
            PaintCrest(easel, crest, crest == Crest.Crown ? PaletteOf(Metal.Gold) : palette);
    }

    private static void PaintGroove(Easel easel, SKPath line, Palette palette)
    {
        // The light line goes below and to the right of the dark one and is painted first, so the
        // pair reads as a cut in the metal.
        easel.Stroke(line.At(0.45f, 0.6f), 0.8f, palette.At(1).Fade(0.6f));
        easel.Stroke(line, 0.9f, palette.Shadow.Fade(0.75f));
    }

    private static void PaintCorners(Easel easel, Palette palette)
    {
        // Drawn for the top left corner, in coordinates from the card's centre; the loop passes 0,
        // 90, 180 and 270 degrees for the four corners.
        var cap = Shapes.Svg("M-80-44V-58Q-80-80-58-80H-44L-52-68Q-62-66-60-60Q-66-62-68-52Z");
        for (var corner = 0; corner < 4; corner++)
            Relief.Paint(easel, cap.At(80, 80, 1.02f, corner * 90), palette, Finish.Metal(4));
    }

    private static void PaintCrest(Easel easel, Crest crest, Palette palette)
    {
        // Only the right half of an ornament is written here, and its mirror image completes it.
        // All but the crown start at x = 2, which leaves a gap of 4 units in the middle for the
        // metal setting of the gem to cover.
        var (wing, gem) = crest switch
        {
            Crest.Wings => ("M2 0C10-9 22-5 36-5Q33 0 27 1L33 3Q28 7 21 6L24 9Q12 11 2 7Z", "aqua"),
            Crest.Horns => ("M2 0Q14 0 15-13Q22-4 18 3Q27 3 31-2Q32 8 24 10Q12 6 2 8Z", "ruby"),
            Crest.Crown => ("M0-17L7-5L17-12L18-1L32-4L26 10Q12 5 0 7Z", "ruby"),
            _ => ("M2 3Q12-8 22-1Q28 1 31 9Q22 10 18 6Q10 11 2 6Z", "emerald"),
        };
        using var top = easel.At(80, 2);
        var half = Shapes.Svg(wing);
        Relief.Paint(easel, half.Plus(half.Mirrored()), palette, Finish.Metal(3.2f));
        Relief.Paint(easel, Shapes.Regular(4, 9.5f).At(0, 3), palette, Finish.Metal(2.5f));
        Relief.Paint(
            easel,
            Shapes.Regular(4, 5.5f).At(0, 3),
            Palette.Parse(gem),
            Finish.Enamel(4) with
            {
                Tone = 0.6f,
            }
        );
    }

    private static void PaintLaurel(Easel easel, Palette palette)
    {
        using var centred = easel.At(80, 80);
        // Headings from 42 to 174 give 13 leaves on the right, and mirroring gives as many on the
        // left. The top stays free for the crest. The radius of 84 lies 4 units outside the round
        // card's edge, within the overhang.
        for (var heading = 42f; heading < 175; heading += 11)
        {
            var place = Shapes.Polar(heading, 84);
            var leaf = Shapes.Leaf().At(place.X, place.Y, 12.5f, heading - 52);
            Relief.Paint(easel, leaf, palette, Finish.Metal(5) with { Sheen = 0 });
            Relief.Paint(easel, leaf.Mirrored(), palette, Finish.Metal(5) with { Sheen = 0 });
        }
    }

    private static void PaintSlot(Easel easel, CardShape shape)
    {
        var edge = Inset(shape, 5);
        var line = Palette.Parse("cream").At(0.55f);
        using (easel.Inside(edge))
        {
            easel.Flood(Pigment.Night.Fade(0.3f));
            // The edge is moved down by 3 units, so the shadow is deep along the top and thin at
            // the bottom, and the slot looks sunken.
            easel.Stroke(edge.At(0, 3), 12, Pigment.Night.Fade(0.5f), 6);
        }
        easel.Stroke(edge, 1.8f, Pigment.Vertical(0, 200, line.Fade(0.3f), line.Fade(0.55f)));
        easel.Stroke(Inset(shape, 12), 0.8f, line.Fade(0.16f));
        easel.Fill(Shapes.Glint().At(80, CardSize(shape).Height / 2, 20), line.Fade(0.14f));
    }
}
