/*
 * Paints slider handles, small marks and the parts of a paper scroll. The marks share one method
 * that thickens a line into a metal bar, while the sheet and the roller are layered by hand from
 * strokes and gradients, partly under a clip. Several outlines run past the picture on purpose, so
 * that a stroke shows on two sides and not on four.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>The small pieces of controls, and the two halves of a paper scroll.</summary>
public static class ControlArt
{
    /// <summary>
    /// The sheet's and the roller's shading strokes derive from this colour, which keeps the two
    /// halves of a scroll matching.
    /// </summary>
    private static readonly SKColor Stain = new(0xffa9763a);

    /// <summary>The paper between a scroll's rollers, nine-slice.</summary>
    public static Painting Sheet { get; } = new("Controls/sheet", 384, 192, PaintSheet) { Border = new(28, 24) };

    /// <summary>Paper wound on a rod with gilt ends. It stretches sideways only.</summary>
    public static Painting Roller { get; } = new("Controls/roller", 256, 32, PaintRoller) { Border = new(48, 0) };

    /// <summary>The handle of a slider.</summary>
    public static Painting Knob { get; } = new("Controls/knob", 44, 44, PaintKnob);

    public static Painting Tick { get; } = Mark("tick", "M10 25L20 36L39 11", 8.5f, "#b6f58a/#2f9a45");

    public static Painting Cross { get; } = Mark("cross", "M13 13L35 35M35 13L13 35", 8, "cream");

    /// <summary>Points down; turn it for the other directions.</summary>
    public static Painting Chevron { get; } = Mark("chevron", "M10 17L24 31L38 17", 8, "gold");

    /// <summary>
    /// The line is an open path in a 48-unit square. Tracing it gives a solid shape of the stated
    /// width, which the relief can then model; half the width must fit between the line's ends and
    /// the picture's edge.
    /// </summary>
    private static Painting Mark(string name, string line, float width, string palette) =>
        new(
            $"Controls/{name}",
            48,
            48,
            easel =>
                Relief.Paint(
                    easel,
                    Shapes.Svg(line).Traced(width),
                    Palette.Parse(palette),
                    Finish.Metal(3, ink: 1.7f) with
                    {
                        Shadow = 1,
                        Tone = 0.68f,
                        Sheen = 0.03f,
                    }
                )
        );

    private static void PaintKnob(Easel easel)
    {
        // The centre lies at 21, one unit above the middle of the 44-unit picture, which leaves
        // more room below for the shadow.
        var gold = Finish.Metal(4, ink: 1.3f) with { Shadow = 1.4f };
        Relief.Paint(easel, Shapes.Circle(22, 21, 17.5f), Palette.Parse("gold"), gold);
        Relief.Paint(easel, Shapes.Circle(22, 21, 10), Palette.Parse("violet"), Finish.Enamel(8, ink: 1));
    }

    private static void PaintSheet(Easel easel)
    {
        // Runs 8 units past the top and bottom of the 192-unit picture, so the edge strokes show
        // at the sides alone.
        var paper = Shapes.Box(2, -8, 382, 200);
        using (easel.Inside(paper))
        {
            easel.Flood(Pigment.Radial(192, 96, 260, 220, new(0xfffdf5de), new(0xfff7e9c6), new(0xffe2c994)));
            var blots = Field.Billows(192, 96, 6, 3, new("sheet"), 5).Between(0.45f, 0.9f);
            easel.Veil(blots, easel.Area, Stain.Fade(0.1f));
            easel.Stroke(paper, 14, Stain.Fade(0.6f), 7);
            // The reverse of the paper's outline: its sides lie 20 units outside, so this shade
            // falls only along the top and bottom.
            easel.Stroke(Shapes.Box(-20, 0, 404, 192), 24, Stain.Darker(0.5f).Fade(0.5f), 4);
        }
        // Drawn after the clip has ended, or the outer half of the line would be cut away.
        easel.Stroke(paper, 1.6f, Stain.Darker(0.65f));
    }

    private static void PaintRoller(Easel easel)
    {
        var finial = Shapes
            .Circle(9, 15, 6.5f)
            .Plus(Shapes.Box(12, 11.5f, 22, 18.5f))
            .Plus(Shapes.Box(17, 5, 25, 25, 3));
        // The finial spans x from 2.5 to 25 and its mirror image 231 to 253.5. The roll, from 23
        // to 233, is painted later and covers their inner ends; caps and end shading stay within
        // the 48-unit borders, which do not stretch.
        foreach (var end in new[] { finial, finial.Mirrored(128) })
            Relief.Paint(easel, end, Palette.Parse("gold"), Finish.Metal(4, ink: 1.2f) with { Shadow = 1 });
        var roll = Shapes.Box(23, 3, 233, 27, 4);
        // The fill that follows hides the inner half, so 1.3 units of outline remain.
        easel.Stroke(roll, 2.6f, Stain.Darker(0.7f));
        easel.Fill(
            roll,
            Pigment.Vertical(3, 27, new(0xffd9bc84), new(0xfffff8e4), new(0xfff1ddb0), new(0xffd2ae72), new(0xff8f6534))
        );
        using var clip = easel.Inside(roll);
        easel.Stroke(Shapes.Box(23, -20, 233, 52), 10, Stain.Fade(0.5f), 5);
    }
}
