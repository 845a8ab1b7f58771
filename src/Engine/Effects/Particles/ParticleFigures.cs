/*
 * Draws white or grey figures on off-screen surfaces and returns snapshots of them as sprites.
 * Solid fills SVG path data, while the others trace lines into a builder that Glowing strokes
 * twice, sharp and then blurred. Chance comes from generators with fixed seeds, so a figure
 * depends on the order in which its numbers are drawn.
 */
using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Paints those of the <see cref="ParticleSprites"/> that are made of paths.</summary>
internal static class ParticleFigures
{
    /// <summary>A figure on a square of 64, lit from the left so that it looks solid as it tumbles.</summary>
    public static Sprite Solid(string pathData)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        // Needs valid path data in coordinates from 0 to 64; what lies outside the square is cut
        // off.
        using var path = SKPath.ParseSvgPathData(pathData);
        // The stops at 0.49 and 0.51 put an abrupt step from light to dark at the middle, like a
        // ridge between two faces.
        using var shading = SKShader.CreateLinearGradient(
            new(0, 0),
            new(64, 0),
            [SKColors.White, 0xFFF0F0F0, 0xFFCACACA, 0xFFA8A8A8],
            [0.2f, 0.49f, 0.51f, 0.9f],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        surface.Canvas.DrawPath(path, paint);
        return new(surface.Snapshot());
    }

    public static Sprite Snowflake() =>
        Glowing(
            new(64, 64),
            2.6f,
            path =>
            {
                // Six arms, at 30, 90 and so on to 330 degrees. Each ends 26 from the middle of a
                // square whose half is 32, which leaves room for the haze.
                for (var angle = 30; angle < 390; angle += 60)
                {
                    var middle = new Vector2(32);
                    Stroke(path, middle, middle + Blends.Heading(angle) * 26);
                    var fork = middle + Blends.Heading(angle) * 15;
                    Stroke(path, fork + Blends.Heading(angle - 55) * 9, fork, fork + Blends.Heading(angle + 55) * 9);
                }
            }
        );

    public static Sprite Sigil() =>
        Glowing(
            new(384, 384),
            2.4f,
            path =>
            {
                var middle = new Vector2(192);
                foreach (var radius in new[] { 180, 172, 138, 56 })
                    path.AddCircle(middle.X, middle.Y, radius);
                // Each step is two sevenths of a turn, which draws a seven-pointed star in one
                // line. The eighth point is two whole turns on, so it closes the star, and its
                // tips touch the circle of 138.
                Stroke(path, [.. Enumerable.Range(0, 8).Select(i => middle + Blends.Heading(i * 720f / 7 - 90) * 138)]);
                var random = new Random(7);
                // Places 24 glyphs. Each spans 5.2 of its 15 degrees and radii from 145 to 165,
                // between the circles of 138 and 172.
                for (var angle = 0; angle < 360; angle += 15)
                    Glyph(path, random, (x, y) => middle + Blends.Heading(angle + x * 2.6f) * (155 + y * 10));
            }
        );

    public static Sprite Bolts(int count) =>
        Glowing(
            new(192 * count, 512),
            4.5f,
            path =>
            {
                for (var i = 0; i < count; i++)
                {
                    // A seed for each bolt keeps its shape the same whatever the count.
                    var random = new Random(11 + i);
                    var middle = 192 * i + 96;
                    var trunk = Jagged(random, new(middle + random.Next(-25, 25), 14), new(middle, 498), 46, 5);
                    Stroke(path, trunk);
                    // Branches leave the trunk at three of its 33 points, so its depth cannot drop
                    // below 5. Kinks move only x, so point 7 is at 14 + 484 * 7 / 32, about 120
                    // down. The third branch goes right on even bolts and left on odd ones.
                    foreach (var (from, side) in new[] { (7, 1), (13, -1), (20, 1 - 2 * (i % 2)) })
                        Stroke(path, Jagged(random, trunk[from], new(middle + side * 62, trunk[from].Y + 100), 16, 3));
                }
            }
        );

    /// <summary>A stem with two strokes between chance points of a small grid, whose x and y go from -1 to 1.</summary>
    private static void Glyph(SKPathBuilder path, Random random, Func<int, int, Vector2> grid)
    {
        // The upper bound is exclusive, so the stem stands at -1 or 0 and never on the right edge.
        var stem = random.Next(-1, 1);
        Stroke(path, grid(stem, -1), grid(stem, 1));
        Stroke(path, grid(stem, random.Next(0, 2)), grid(1, random.Next(-1, 2)), grid(-1, random.Next(-1, 1)));
    }

    /// <summary>
    /// Splits the line at a shifted midpoint and repeats on both halves with 0.7 of the stray,
    /// giving 2^depth + 1 points: 33 for a depth of 5.
    /// </summary>
    private static Vector2[] Jagged(Random random, Vector2 from, Vector2 to, float stray, int depth)
    {
        if (depth == 0)
            return [from, to];
        var kink = (from + to) / 2 + new Vector2((random.NextSingle() * 2 - 1) * stray, 0);
        return
        [
            .. Jagged(random, from, kink, stray * 0.7f, depth - 1),
            .. Jagged(random, kink, to, stray * 0.7f, depth - 1)[1..],
        ];
    }

    /// <summary>
    /// Needs at least one point. Starting with a move keeps each stroke apart from those already in
    /// the builder.
    /// </summary>
    private static void Stroke(SKPathBuilder path, params ReadOnlySpan<Vector2> points)
    {
        path.MoveTo(points[0]);
        foreach (var point in points[1..])
            path.LineTo(point);
    }

    /// <summary>Strokes a path with a haze around it.</summary>
    private static Sprite Glowing(SKSizeI size, float thickness, Action<SKPathBuilder> trace)
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        using var path = builder.Detach();
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var haze = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thickness * 1.2f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = thickness,
            Color = SKColors.White,
        };
        // The sharp line has to be drawn before the paint is changed, as the same paint then
        // serves for the haze, three times as wide.
        surface.Canvas.DrawPath(path, paint);
        (paint.MaskFilter, paint.StrokeWidth, paint.Color) = (haze, thickness * 3, SKColors.White.Faded(0.6f));
        surface.Canvas.DrawPath(path, paint);
        return new(surface.Snapshot());
    }
}
