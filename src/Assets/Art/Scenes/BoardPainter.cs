/*
 * Paints the scene behind a board from one skin of six words, in two passes: the near side and the
 * far side. Both run the same back-to-front land painting with their own horizon and circle
 * height, then darken the edges. Each pass hands one Chance through its steps, so an added or
 * moved draw can change the details painted after it. Coordinates are written for a picture 2560
 * wide and 1920 high, and the preview shifts and scales its canvas to show a window of that
 * picture.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>
/// Besides the scattered shape, the choice sets amounts in PaintLand: leaves pass 150 to
/// Turf.Litter where the others pass 60, and glints pass 260 to Turf.Tufts where the others pass
/// 1900.
/// </summary>
internal enum Litter
{
    Petals,
    Leaves,
    Glints,
}

/// <summary>Paints a board skin: a paved circle in a clearing. It stays quiet wherever cards lie.</summary>
internal sealed record BoardPainter(
    Palette Sky,
    Palette Ground,
    Palette Light,
    Scenery Scenery,
    string Growth,
    Litter Litter
)
{
    // With the camera at the shop, the screen's top left corner lies at (320, 660) of the picture.
    private const float Middle = 1280;
    private const float ScreenTop = 660;
    /// <summary>
    /// 660 + 382 = 1042. Both stone circles, the vignette and the far side's fade are placed from
    /// this height.
    /// </summary>
    private const float Midline = ScreenTop + 382;

    /// <summary>
    /// Needs exactly six words in this order. The growth stays a plain string here and is only
    /// looked up as a figure in PaintVerge, while a bad litter word fails at once with a
    /// FormatException.
    /// </summary>
    public static BoardPainter Parse(string[] words) =>
        words is [var sky, var ground, var light, var scenery, var growth, var litter]
            ? new(
                Palette.Parse(sky),
                Palette.Parse(ground),
                Palette.Parse(light),
                Scenery.Named(scenery),
                growth,
                ArtWords.Choice<Litter>(litter)
            )
            : throw new FormatException("A board has six words.");

    public void PaintOwn(Easel easel)
    {
        var chance = new Chance("own side");
        // The horizon lies at 1005 and the circle's centre at 1310.
        PaintLand(easel, horizon: ScreenTop + 345, circle: Midline + 268, chance);
        foreach (var side in (int[])[-1, 1])
        {
            // Offsets are from the middle and the screen's top, and are mirrored by side: the
            // first pair stands at x 270 and 2290, y 1670. The ferns follow the land so that they
            // overlap it, and precede the vignette so that it darkens them too.
            foreach (
                var (x, y, length) in new[]
                {
                    (1010, 1010, 250),
                    (1200, 900, 260),
                    (900, 1160, 270),
                    (640, 1240, 230),
                    (1130, 1260, 330),
                }
            )
                Turf.Fern(easel, Middle + side * x, ScreenTop + y, length, Ground.Ink, Ground.At(0.25f), chance);
        }
        PaintVignette(easel);
    }

    public void PaintOpponent(Easel easel)
    {
        // The horizon lies at 535 and the circle's centre at 792, both higher than on the near
        // side.
        PaintLand(easel, horizon: ScreenTop - 125, circle: Midline - 250, new("far side"));
        PaintVignette(easel);
        // Comes last so that it acts on the land and the vignette together, from y 1032 down to
        // the bottom edge.
        easel.FadeOut(Midline - 10, easel.Height);
    }

    public void PaintPreview(Easel easel)
    {
        // The scale must come before the translation, which is then measured in picture units: it
        // moves point (320, 660) to the corner, and 1920 units fill the easel's width.
        easel.Canvas.Scale(easel.Width / 1920);
        easel.Canvas.Translate(960 - Middle, -ScreenTop);
        PaintOwn(new(easel.Canvas, new(2560, 1920)));
    }

    private static void PaintVignette(Easel easel)
    {
        var (clear, dark) = (Pigment.Night.Fade(0), Pigment.Night);
        // Both ends of the fade use the same night colour, so only the opacity changes. The
        // repeated clear stop keeps the centre untouched before the darkening starts.
        easel.Flood(Pigment.Radial(Middle, Midline, 1500, 1250, clear, clear, dark.Fade(0.32f), dark.Fade(0.72f)));
    }

    private void PaintLand(Easel easel, float horizon, float circle, Chance chance)
    {
        // The clip keeps sky and scenery above horizon + 70, where the plain ground fill below
        // takes over.
        using (easel.Inside(Shapes.Box(0, 0, easel.Width, horizon + 70)))
        {
            PaintSky(easel, horizon, chance);
            PaintHorizon(easel, horizon, chance);
        }
        easel.Fill(Shapes.Box(0, horizon + 70, easel.Width, easel.Height), Ground.Deep);

        var ground = new SKRect(0, horizon + 10, easel.Width, easel.Height);
        easel.Glow(Middle, circle, 1150, 520, Ground.Light.Fade(0.36f));
        Turf.Mottle(easel, ground, Ground, chance);
        // This band must match the one in Mist, whose shader is transparent at both of its ends,
        // so that the haze has no hard edge.
        easel.Veil(
            Field.Billows(320, 40, 8, 3, chance).Between(0.2f, 0.8f),
            new(0, horizon - 70, easel.Width, horizon + 90),
            Mist(horizon)
        );
        Turf.Tufts(easel, ground, Ground, Litter == Litter.Glints ? 260 : 1900, chance);
        PaintCircle(easel, circle, chance);
        Turf.Litter(easel, ground, Motif(), Light, Litter == Litter.Leaves ? 150 : 60, chance);
        foreach (var side in (int[])[-1, 1])
            PaintVerge(easel, side, horizon, chance);
        // The area starts 90 above the horizon, so fireflies can also hang in front of the
        // scenery.
        Turf.Fireflies(easel, ground with { Top = horizon - 90 }, Light, 46, chance);
    }

    private SKShader Mist(float horizon)
    {
        var mist = Ground.Light.Mix(Sky.Light, 0.4f);
        return Pigment.Vertical(horizon - 70, horizon + 90, mist.Fade(0), mist.Fade(0.26f), mist.Fade(0));
    }

    private SKPath Motif() =>
        Litter switch
        {
            Litter.Petals => Shapes.Star(5, 0.6f, 0.2f).Swollen(0.25f),
            Litter.Leaves => Shapes.Leaf().At(0, 0, 1.6f),
            _ => Shapes.Glint(),
        };

    private void PaintSky(Easel easel, float horizon, Chance chance)
    {
        var (light, deep) = (Sky.Light, Sky.Deep);
        // The gradient ends 90 above the horizon. On the far side it starts at 535 - 720 = -185,
        // so the picture's top edge already shows a later shade.
        easel.Flood(
            Pigment.Vertical(
                horizon - 720,
                horizon - 90,
                deep.Darker(0.6f),
                deep.Darker(0.3f),
                deep,
                deep.Mix(light, 0.3f),
                light
            )
        );
        Heavens.Stars(easel, new(0, 0, easel.Width, horizon - 150), chance);
        Heavens.Moon(easel, Middle + 600, horizon - 272, 54, Palette.Parse("ivory"), chance);
        // Painted after the stars and the moon so that clouds can drift across both.
        Heavens.Clouds(
            easel,
            new(0, horizon - 400, easel.Width, horizon - 80),
            deep.Mix(light, 0.14f).Fade(0.75f),
            light.Fade(0.5f),
            chance
        );
    }

    private void PaintHorizon(Easel easel, float horizon, Chance chance)
    {
        var (light, deep) = (Sky.Light, Sky.Deep);
        var dark = deep.Mix(Ground.Deep, 0.6f).Darker(0.45f);
        // The rows go from far to near, each with a lower base line. A scenery without a far or
        // middle row skips that step.
        Scenery.Far?.Paint(
            easel,
            new(horizon - 90, 130, deep.Mix(light, 0.2f), deep.Mix(light, 0.42f), deep.Mix(light, 0.7f))
            {
                Spacing = 0.8f,
            },
            chance
        );
        Scenery.Middle?.Paint(
            easel,
            new(horizon - 40, 130, deep.Darker(0.15f), deep.Mix(light, 0.16f), deep.Mix(light, 0.4f))
            {
                Spacing = 0.3f,
            },
            chance
        );
        // The middle row is used a second time as a nearer one: larger (230 against 130), almost
        // wholly dark, and with a clearing.
        Scenery.Middle?.Paint(
            easel,
            new(horizon - 8, 230, dark, dark, deep.Mix(light, 0.22f)) { Clearing = 0.55f, Spacing = 0.3f },
            chance
        );
        // Hides the feet of the rows and reaches the full ground colour at horizon + 70, exactly
        // where PaintLand's flat fill begins, so no seam shows.
        easel.Fill(
            Shapes.Box(0, horizon - 20, easel.Width, easel.Height),
            Pigment.Vertical(horizon - 20, horizon + 70, Ground.Deep.Fade(0), Ground.Deep)
        );
    }

    private void PaintCircle(Easel easel, float y, Chance chance)
    {
        const float Squash = 0.41f;
        // Turns a heading in degrees and a radius into a point on the circle as seen at a slant:
        // heights shrink to 0.41, so radius 600 becomes an oval 246 high from its centre.
        SKPoint At(float heading, float radius) =>
            new(Middle + Shapes.Polar(heading, radius).X, y + Shapes.Polar(heading, radius).Y * Squash);

        var earth = Ground.At(0.33f).Mix(new(0xff3f3d52), 0.32f);
        easel.Fill(Shapes.Oval(Middle, y, 600, 600 * Squash), earth.Darker(0.22f).Fade(0.85f), 10);
        // The space left between radius 470 and 556 is for the runes, which are set at 538.
        foreach (var (inner, outer) in new[] { (20, 100), (118, 196), (214, 292), (310, 388), (406, 470), (556, 600) })
        {
            var count = outer / 14;
            // The gap is in degrees and shrinks with the ring's mean radius, so joints stay
            // equally wide: 6 degrees at radius 60 and about 0.6 at 578 both give some 6 units on
            // each side of a stone.
            var (turn, gap) = (360f / count, 900f / (inner + outer) * 0.8f);
            var start = chance.Between(0, turn);
            for (var i = 0; i < count; i++)
            {
                var (from, to) = (start + i * turn + gap, start + (i + 1) * turn - gap);
                // Stones darken outwards, from a base of 0.0475 in the first ring to about 0.001
                // in the fifth; the rim at 600 gets 0.09 and stands out.
                var color = earth.Lighter(chance.Between(0, 0.05f) + (outer == 600 ? 0.09f : 0.06f - outer / 8000f));
                // The extra point halfway along the outer edge lets a wide stone follow the curve.
                // The innermost ring has only 100 / 14 = 7 stones.
                SKPoint[] corners =
                [
                    At(from, inner),
                    At(from, outer),
                    At((from + to) / 2, outer),
                    At(to, outer),
                    At(to, inner),
                ];
                Turf.Flagstone(easel, corners, color, chance);
            }
        }

        var runes = RuneRing.Of(538, chance, letters: 44).Stretched(1, Squash).At(Middle, y);
        easel.Fill(runes, Light.At(0.5f).Fade(0.5f), 6);
        easel.Fill(runes, Light.Light.Fade(0.55f));
        // Overgrowth that thickens from the centre outwards, then drops to nothing at 700 by 290,
        // the half size of the veiled box, so the box leaves no edge.
        easel.Veil(
            Field.Billows(460, 190, 14, 11, chance, 5).Between(0.55f, 0.72f),
            SKRect.Create(Middle - 700, y - 290, 1400, 580),
            Pigment.Radial(
                Middle,
                y,
                700,
                290,
                Ground.At(0.4f).Fade(0.3f),
                Ground.At(0.4f).Fade(0.6f),
                Ground.At(0.38f).Fade(0.9f),
                Ground.At(0.36f).Fade(0)
            )
        );
        easel.Glow(Middle, y, 640, 280, Light.At(0.5f).Fade(0.14f));
    }

    /// <summary>The edge of the clearing: a lamp post, and clumps of the skin's growth.</summary>
    private void PaintVerge(Easel easel, int side, float horizon, Chance chance)
    {
        var (x, foot) = (Middle + side * 922, horizon + 320);
        var post = Shapes.Svg(
            "M-9 0L-4-112Q-27-122-27-150Q-27-180 0-180Q8-180 8-172H4Q4-176 0-176Q-22-176-22-150Q-22-124 4-116L9 0Z"
        );
        easel.Glow(x, foot, 260, 90, Light.At(0.5f).Fade(0.4f));
        // The post is drawn with its arm's tip on the right of the foot. Flipping it by -side
        // turns that tip towards the middle on both sides, and the lantern's offset of -side * 4
        // follows it.
        easel.Fill(post.Stretched(-side, 1).At(x, foot), Ground.Ink);
        var lantern = new Lantern(x - side * 4, foot - 176, 15, Light);
        lantern.PaintLight(easel);
        lantern.Paint(easel);

        foreach (
            var (across, down, size) in new[]
            {
                (912, 322, 42),
                (1080, 330, 70),
                (850, 560, 52),
                (1190, 190, 48),
                (470, 660, 50),
            }
        )
        {
            // Distances count outwards from the middle and down from the horizon, so the clumps
            // move with the horizon of either pass.
            var place = new SKPoint(Middle + side * (across + chance.Around(16)), horizon + down + chance.Around(10));
            easel.Glow(place.X, place.Y, size * 2.2f, size * 1.3f, Light.At(0.45f).Fade(0.35f));
            var growth = Figures.Get(Growth).Stretched(side, 1).Fitted(place.X, place.Y - size * 0.3f, size);
            Relief.Paint(easel, growth, Light, Finish.Figure(size) with { Tone = 0.42f });
            // Blades come after the growth so that they cover its foot and root it in the grass.
            foreach (var blade in Silhouettes.Blades(14, 70, chance))
                easel.Fill(blade.Stretched(2, 1).At(place.X, place.Y + size * 0.26f, size / 260f), Ground.At(0.22f));
        }
    }
}
