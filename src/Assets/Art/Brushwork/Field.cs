/*
 * Keeps a grid of floats in row-major order and does image work on it. Coverage and Billows make
 * grids, and methods such as Map, SignedDistance and Blurred write to a new one, so an earlier
 * grid can be used again. Distances and blurs work on one line at a time: AlongRowsAndColumns
 * copies the rows, then the columns, through a filter and back. It and AddNoise change their own
 * grid, so they are run on fresh ones. ToMask turns a finished grid into an image.
 */
using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>A grid of numbers, one a pixel: a shape's coverage, a distance, a height or noise.</summary>
internal sealed class Field(int width, int height)
{
    /// <summary>
    /// Finite on purpose: Crossing subtracts two of these and gets 0, where infinities would give
    /// NaN. An empty coverage so comes out as a depth of about -1000000 everywhere.
    /// </summary>
    private const float Far = 1e12f;

    public int Width => width;
    public int Height => height;
    public float[] Values { get; } = new float[width * height];

    /// <summary>How much of each pixel some paths cover, from 0 to 1, after growing by a distance.</summary>
    public static Field Coverage(IEnumerable<SKPath> paths, int width, int height, float growth = 0)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        // A pen reaches half its width to each side of the outline, so growing by 3 takes a pen 6
        // wide.
        using var paint = Easel.Pen(growth * 2);
        paint.IsAntialias = true;
        paint.Style = growth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.Clear();
        foreach (var path in paths)
            canvas.DrawPath(path, paint);

        var field = new Field(width, height);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < field.Values.Length; i++)
            field.Values[i] = pixels[i] / 255f;
        return field;
    }

    /// <summary>Cloudy noise around 0.5 that tiles, with the given number of billows across and down.</summary>
    public static Field Billows(int width, int height, int across, int down, Chance chance, int octaves = 4)
    {
        var field = new Field(width, height);
        Array.Fill(field.Values, 0.5f);
        // Each octave doubles the billows at 0.55 of the strength: 0.34, 0.187, 0.103. Zero
        // octaves leave a flat 0.5.
        for (var octave = 0; octave < octaves; octave++)
            field.AddNoise(across << octave, down << octave, 0.34f * MathF.Pow(0.55f, octave), chance);
        return field;
    }

    /// <summary>
    /// Eases from 0 to 1, level at both ends. The bounds must differ; if low is the greater, the
    /// ramp falls.
    /// </summary>
    public static float SmoothStep(float low, float high, float value)
    {
        var t = Math.Clamp((value - low) / (high - low), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public Field Map(Func<float, float> change)
    {
        var result = new Field(width, height);
        for (var i = 0; i < Values.Length; i++)
            result.Values[i] = change(Values[i]);
        return result;
    }

    /// <summary>A ramp from 0 where the value is <paramref name="low" /> to 1 where it is <paramref name="high" />.</summary>
    public Field Between(float low, float high) => Map(value => SmoothStep(low, high, value));

    /// <summary>For a coverage: each pixel's distance to the outline, positive inside.</summary>
    public Field SignedDistance()
    {
        // A partly covered pixel says how far from its centre the outline runs, which keeps edges smooth.
        var toInside = Map(cover => cover <= 0 ? Far : Square(Math.Max(0, 0.5f - cover)));
        // A cover of 0.75 gives 0 in toInside and 0.0625 here, so its depth is 0.25; a cover of
        // 0.25 ends at -0.25.
        var toOutside = Map(cover => cover >= 1 ? Far : Square(Math.Max(0, cover - 0.5f)));
        toInside.AlongRowsAndColumns(SpreadSquaredDistances);
        toOutside.AlongRowsAndColumns(SpreadSquaredDistances);
        for (var i = 0; i < Values.Length; i++)
            toOutside.Values[i] = MathF.Sqrt(toOutside.Values[i]) - MathF.Sqrt(toInside.Values[i]);
        return toOutside;
    }

    /// <summary>For a coverage with a clear border: the same with everything that it encloses covered too.</summary>
    public Field WithoutHoles()
    {
        // Starts fully covered. A flood from the top left corner gives each pixel it reaches its
        // own value back, and enclosed pixels stay at 1.
        var result = Map(_ => 1);
        var open = new Stack<int>([0]);
        while (open.TryPop(out var i))
        {
            // A pixel already given back equals its own value, so it is not spread twice, and a
            // full cover stops the flood. Steps that wrap round a row's end only join border
            // pixels, which are clear.
            if (i < 0 || i >= Values.Length || Values[i] >= result.Values[i])
                continue;
            result.Values[i] = Values[i];
            foreach (var step in (ReadOnlySpan<int>)[-1, 1, -width, width])
                open.Push(i + step);
        }
        return result;
    }

    public Field Blurred(float radius)
    {
        // At least one pixel, so a radius of 0 still softens.
        var reach = Math.Max(1, (int)MathF.Round(radius));
        var result = Map(value => value);
        result.AlongRowsAndColumns(
            (line, output) =>
            {
                // Averaging twice weights near pixels more than far ones. The first result must go
                // back into line, as the second pass reads from there.
                Average(line, output, reach);
                output.CopyTo(line, 0);
                Average(line, output, reach);
            }
        );
        return result;
    }

    /// <summary>The way down and its steepness at a pixel that is not on the border.</summary>
    public System.Numerics.Vector2 Downhill(int index) =>
        new((Values[index - 1] - Values[index + 1]) / 2, (Values[index - width] - Values[index + width]) / 2);

    public SKImage ToMask() =>
        SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKColorType.Alpha8),
            Array.ConvertAll(Values, value => (byte)(Math.Clamp(value, 0, 1) * 255))
        );

    private static float Square(float value) => value * value;

    /// <summary>
    /// Slides a window along, adding one value and dropping one, so a wide reach costs little more.
    /// The end values repeat past the ends: 0, 0, 3 with a reach of 1 gives 0, 1, 2.
    /// </summary>
    private static void Average(float[] line, float[] output, int reach)
    {
        var last = line.Length - 1;
        var sum = 0f;
        for (var i = -reach; i <= reach; i++)
            sum += line[Math.Clamp(i, 0, last)];
        for (var i = 0; i <= last; i++)
        {
            output[i] = sum / (2 * reach + 1);
            sum += line[Math.Min(i + reach + 1, last)] - line[Math.Max(i - reach, 0)];
        }
    }

    // The exact distance transform of Felzenszwalb and Huttenlocher: the lower envelope of one parabola a pixel.
    private static void SpreadSquaredDistances(float[] line, float[] output)
    {
        // A stack of the pixels whose parabolas form the envelope, and the place from which each
        // is the lowest; both rise from bottom to top.
        Span<int> roots = stackalloc int[line.Length];
        Span<float> starts = stackalloc float[line.Length];
        var top = 0;
        // No crossing is this low, so neither loop below can pop the first entry.
        starts[0] = float.NegativeInfinity;
        for (var i = 1; i < line.Length; i++)
        {
            float start;
            // If the new parabola takes over before the top one has begun, the top one is nowhere
            // the lowest.
            while ((start = Crossing(roots[top], i)) <= starts[top])
                top--;
            roots[++top] = i;
            starts[top] = start;
        }
        // Going backwards lets the same stack be popped while reading. An input of 0, Far, Far
        // gives 4, 1, 0 in this order.
        for (var i = line.Length - 1; i >= 0; i--)
        {
            while (starts[top] > i)
                top--;
            output[i] = line[roots[top]] + Square(i - roots[top]);
        }

        float Crossing(int a, int b) => (line[b] - line[a] + (b * b - a * a)) / (2 * (b - a));
    }

    private void AlongRowsAndColumns(Action<float[], float[]> filter)
    {
        // Squared distances along the two axes add up, so the column pass must work on what the
        // row pass left. In a grid 3 wide and 2 high, rows start at 0 and 3, columns at 0, 1 and
        // 2.
        Along(height, width, width, 1);
        Along(width, height, 1, width);

        void Along(int lines, int length, int lineStep, int step)
        {
            var (line, output) = (new float[length], new float[length]);
            for (var start = 0; start < lines * lineStep; start += lineStep)
            {
                for (var i = 0; i < length; i++)
                    line[i] = Values[start + i * step];
                filter(line, output);
                for (var i = 0; i < length; i++)
                    Values[start + i * step] = output[i];
            }
        }
    }

    private void AddNoise(int across, int down, float strength, Chance chance)
    {
        var knots = new float[across * down];
        for (var i = 0; i < knots.Length; i++)
            knots[i] = chance.Around(strength);

        for (var y = 0; y < height; y++)
        {
            var (top, bottom, shareY) = Cell(y, height, down);
            for (var x = 0; x < width; x++)
            {
                var (left, right, shareX) = Cell(x, width, across);
                Values[y * width + x] += float.Lerp(
                    float.Lerp(knots[top * across + left], knots[top * across + right], shareX),
                    float.Lerp(knots[bottom * across + left], knots[bottom * across + right], shareX),
                    shareY
                );
            }
        }

        static (int Before, int After, float Share) Cell(int pixel, int pixels, int cells)
        {
            // The last cell leads back to knot 0, which makes the noise tile: with 10 cells over
            // 100 pixels, pixel 99 lies at 9.95, between knots 9 and 0.
            var place = (pixel + 0.5f) * cells / pixels;
            return ((int)place, ((int)place + 1) % cells, SmoothStep(0, 1, place % 1));
        }
    }
}
