/*
 * Renders a path pixel by pixel as a shaded image and draws that on the easel. Paint maps the path
 * to device pixels and builds a Relief, whose constructor measures one distance field and derives
 * the paint's cover, the inked silhouette and the height of the bevel from it. GlazeOf prepares
 * each coat, Shade walks over the pixels, and Lit colours the covered ones by their slopes. All
 * the grids share one size and index, and none changes after the constructor.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>Another palette over part of a relief.</summary>
internal sealed record Coat(Palette Palette, IReadOnlyList<SKPath> Areas, float Softness = 0);

/// <summary>
/// Turns a flat path into a solid, outlined thing lit from the upper left. Figures, frames, badges and lettering all
/// pass through here, which is what makes them look like one set.
/// </summary>
internal sealed class Relief
{
    private static readonly Vector2 ToLight = Vector2.Normalize(new(-0.55f, -0.83f));
    private static readonly Vector2 ToBacklight = Vector2.Normalize(new(0.92f, 0.38f));
    /// <summary>
    /// The surface direction that glints most. A flat surface has a dot product of about 0.85 with
    /// it, below the 0.955 at which Lit starts a glint.
    /// </summary>
    private static readonly Vector3 Mirror = Vector3.Normalize(new(ToLight * 0.62f, 1));

    private readonly Finish finish;
    private readonly SKRect bounds;
    private readonly float bulgeReach;
    private readonly Field cover;
    private readonly Field silhouette;
    private readonly Field bevel;
    private readonly Field bulge;
    private readonly Field grain;

    private Relief(SKPath path, SKSizeI size, Finish finish, float scale)
    {
        this.finish = finish;
        bounds = path.TightBounds;
        bulgeReach = Math.Min(bounds.Width, bounds.Height) * 0.11f;

        var flat = Field.Coverage([path], size.Width, size.Height);
        if (finish.Solid)
            flat = Solid(flat, finish.Seal * scale);
        var distance = flat.SignedDistance();
        // The floor of half a pixel keeps a bevel of 0 from dividing by zero below.
        var (swell, rim) = (finish.Swell * scale, Math.Max(finish.Bevel * scale, 0.5f));
        cover = swell > 0 ? Within(distance, swell) : flat;
        silhouette = Outline(distance, finish.Ink * scale, finish.Seal * scale);
        // Multiplying by rim again keeps the slope at the outline near 1 whatever the bevel's
        // width, so light falls alike at every scale. The height levels off at rim / 2.
        bevel = distance
            .Map(depth => Rounded((depth + swell) / rim) * rim)
            .Blurred(Math.Max(rim * 0.14f, scale * 0.45f));
        bulge = silhouette.Blurred(bulgeReach);
        grain = Field.Billows(size.Width, size.Height, 9, 6, new("grain"), finish.Grain > 0 ? 4 : 0);
    }

    public static void Paint(Easel easel, SKPath path, Palette palette, Finish finish, params Coat[] coats)
    {
        var toPixels = easel.Canvas.TotalMatrix;
        // This one factor turns the finish's lengths into pixels, so the canvas should be scaled
        // evenly and not turned.
        var scale = toPixels.ScaleY;
        // Leaves the image's border clear, which WithoutHoles and Shade rely on.
        // Finish.Figure(100) at scale 2 gets (4.2 + 0.4) * 2 + 3 = 12.2 pixels.
        var margin = (Math.Max(finish.Ink, finish.Seal) + finish.Swell) * scale + 3;
        var area = SKRectI.Ceiling(SKRect.Inflate(toPixels.MapRect(path.TightBounds), margin, margin), true);
        var toArea = toPixels.PostConcat(SKMatrix.CreateTranslation(-area.Left, -area.Top));

        var relief = new Relief(path.Transformed(toArea), area.Size, finish, scale);
        var glazes = coats.Select(coat => relief.GlazeOf(coat, toArea));
        // The main palette goes first and has no share, so it counts everywhere; the coats are
        // then laid over it in order.
        using var image = relief.Shade([new(palette, relief.bounds, null), .. glazes], palette.Ink);

        using var paint = new SKPaint();
        var reach = finish.Shadow * scale;
        if (reach > 0)
            paint.ImageFilter = SKImageFilter.CreateDropShadow(
                reach / 3,
                reach,
                reach,
                reach,
                Pigment.Night.Fade(0.7f)
            );
        using var scope = new SKAutoCanvasRestore(easel.Canvas);
        // The image is in device pixels and its corner on whole ones, so without a matrix it lands
        // pixel on pixel.
        easel.Canvas.ResetMatrix();
        easel.Canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default, paint);
    }

    // Steepest at the outline and level one bevel in; it goes on falling outside, so that blurring keeps the slope.
    private static float Rounded(float depth) => depth < 0 ? depth : (1 - MathF.Pow(1 - Math.Min(depth, 1), 2)) / 2;

    /// <summary>
    /// Turns depth into coverage with an edge one pixel wide: with a reach of 2, a depth of -2
    /// gives 0.5 and -1.7 gives 0.8. A negative reach shrinks the shape.
    /// </summary>
    private static Field Within(Field distance, float reach) =>
        distance.Map(depth => Math.Clamp(depth + reach + 0.5f, 0, 1));

    /// <summary>
    /// Growing by seal closes narrow gaps. Measuring anew and stepping back by seal - ink keeps
    /// them closed, while open edges end up only ink away from the shape.
    /// </summary>
    private static Field Outline(Field distance, float ink, float seal) =>
        seal > ink ? Within(Within(distance, seal).SignedDistance().Blurred(1), ink - seal) : Within(distance, ink);

    /// <summary>
    /// Closes the gaps first, so that the flood in WithoutHoles cannot leak in, then shrinks back
    /// by as much as it grew.
    /// </summary>
    private static Field Solid(Field flat, float seal) =>
        Within(Within(flat.SignedDistance(), seal).WithoutHoles().SignedDistance(), -seal);

    private static Vector3 Channels(SKColor color) => new(color.Red, color.Green, color.Blue);

    private Glaze GlazeOf(Coat coat, SKMatrix toArea)
    {
        var areas = coat.Areas.Select(area => area.Transformed(toArea)).ToList();
        // Grown like the cover and half a pixel more, so that the main palette does not show along
        // a coat's edge.
        var share = Field.Coverage(areas, cover.Width, cover.Height, finish.Swell * toArea.ScaleX + 0.5f);
        // A coat without areas gets an empty rectangle here, where Aggregate alone would throw.
        var span = areas.Select(area => area.TightBounds).DefaultIfEmpty().Aggregate(SKRect.Union);
        return new(
            coat.Palette,
            SKRect.Intersect(span, bounds),
            coat.Softness > 0 ? share.Blurred(coat.Softness * toArea.ScaleY) : share
        );
    }

    private SKImage Shade(Glaze[] glazes, SKColor ink)
    {
        var (width, height) = (cover.Width, cover.Height);
        var pixels = new SKColor[width * height];
        // Downhill reads all four neighbours, so the outermost pixels are left out and stay
        // transparent.
        for (var y = 1; y < height - 1; y++)
        {
            for (var (x, i) = (1, y * width + 1); x < width - 1; x++, i++)
            {
                var covered = cover.Values[i];
                var opacity = finish.Ink > 0 ? silhouette.Values[i] : covered;
                var color = covered > 0 ? Lit(glazes, x, y, i) : default;
                if (finish.Ink > 0)
                    color = Vector3.Lerp(Channels(ink), color, covered);
                pixels[i] = new((byte)color.X, (byte)color.Y, (byte)color.Z, (byte)(opacity * 255));
            }
        }
        // An SKColor has alpha in its top byte and blue in its lowest, which is this byte order in
        // little-endian memory.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan()));
    }

    private Vector3 Lit(Glaze[] glazes, int x, int y, int i)
    {
        var edge = bevel.Downhill(i);
        // A wider blur has a gentler slope; multiplying by its reach makes up for that at any
        // size.
        var body = bulge.Downhill(i) * bulgeReach * 2.6f;
        var facing = Vector2.Dot(edge, ToLight);
        var across = (x - bounds.Left + y - bounds.Top) / (bounds.Width + bounds.Height);
        // A slope of 1 towards the light adds 0.8 * Edge, and one away from it takes off 1.2 *
        // Edge.
        var brightness =
            finish.Tone
            + finish.Edge * (facing - 0.2f * edge.LengthSquared())
            + finish.Bulge * (Vector2.Dot(body, ToLight) + (bulge.Values[i] - 0.85f) * 0.35f)
            + finish.Sheen * MathF.Sin(across * 15 + facing * 2.5f - 1.5f)
            + finish.Grain * (grain.Values[i] - 0.5f);

        var color = Vector3.Zero;
        foreach (var glaze in glazes)
        {
            if ((glaze.Share?.Values[i] ?? 1) is var share and > 0)
                color = Vector3.Lerp(color, glaze.At(brightness, finish.Gradient, y), share);
        }

        var backlit = Field.SmoothStep(0.42f, 0.95f, Vector2.Dot(edge * 0.8f + body * 0.4f, ToBacklight));
        color = Vector3.Lerp(color, Channels(finish.Backlight), backlit * finish.Backlight.Alpha / 255);
        var normal = Vector3.Normalize(new(edge + body * finish.Bulge, 1));
        var glint = Field.SmoothStep(0.955f, 1.005f, Vector3.Dot(normal, Mirror));
        return Vector3.Lerp(color, Channels(Pigment.Cream), glint * finish.Gloss);
    }

    /// <summary>A palette ready for lookup, with the area over which it grades and its share of each pixel.</summary>
    private sealed class Glaze(Palette palette, SKRect span, Field? share)
    {
        private readonly Vector3[] ramp = [.. Enumerable.Range(0, 256).Select(i => Channels(palette.At(i / 255f)))];

        public Field? Share => share;

        public Vector3 At(float brightness, float gradient, int y)
        {
            // Runs from 0.5 at the span's top to -0.5 at its bottom. At the top, a brightness of
            // 0.56 and a gradient of 0.3 give 0.71, which is entry 181.
            var lift = Math.Clamp((span.MidY - y) / Math.Max(span.Height, 1), -0.5f, 0.5f);
            return ramp[(int)(Math.Clamp(brightness + gradient * lift, 0, 1) * 255)];
        }
    }
}
