using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Contrast and saturation of the whole frame, each from -100 to 100. At 0 and 0 it costs nothing.</summary>
public readonly record struct ColorGrade(float Contrast = 0, float Saturation = 0)
{
    // The brightness that contrast leaves alone. Below the middle, so that dark scenes turn neither milky nor black.
    private const float Pivot = 0.25f;

    private static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>What each channel keeps of itself.</summary>
    private float Own => Factor(Contrast) * Factor(Saturation);

    /// <summary>What each channel takes from red, green and blue as grey.</summary>
    private Vector3 Grey => Luma * (Factor(Contrast) - Own);

    private float Lift => Pivot * (1 - Factor(Contrast));

    /// <summary>
    /// This grade for art that was painted to look as if <paramref name="painted"/> were on. With the usual grade
    /// painted in, only those who choose another pay for a pass over the frame.
    /// </summary>
    public ColorGrade RelativeTo(ColorGrade painted) =>
        new(Difference(Contrast, painted.Contrast), Difference(Saturation, painted.Saturation));

    /// <summary>On the GPU, grades what is drawn until the canvas is restored.</summary>
    internal void BeginFrame(SKCanvas canvas)
    {
        if (this == default || canvas.Context is null)
            return;
        float[] row = [Grey.X, Grey.Y, Grey.Z, 0, Lift];
        float[] matrix = [.. row, .. row, .. row, 0, 0, 0, 1, 0];
        for (var channel = 0; channel < 3; channel++)
            matrix[channel * 6] += Own;
        using var filter = SKColorFilter.CreateColorMatrix(matrix);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        canvas.SaveLayer(paint);
    }

    /// <summary>
    /// On the CPU, grades the finished pixels in place, which is many times faster than Skia's filter.
    /// </summary>
    internal void EndFrame(SKCanvas canvas)
    {
        if (this == default || canvas.Context is not null)
            return;
        using var frame = canvas.Surface?.PeekPixels();
        if (frame is null)
            return;
        var grey = frame.ColorType == SKColorType.Bgra8888 ? new Vector3(Grey.Z, Grey.Y, Grey.X) : Grey;
        var pixels = frame.GetPixelSpan<int>();
        Apply(MemoryMarshal.Cast<int, Vector<int>>(pixels), grey);

        var rest = pixels[^(pixels.Length % Vector<int>.Count)..];
        Span<int> padded = stackalloc int[Vector<int>.Count];
        rest.CopyTo(padded);
        Apply(MemoryMarshal.Cast<int, Vector<int>>(padded), grey);
        padded[..rest.Length].CopyTo(rest);
    }

    private void Apply(Span<Vector<int>> pixels, Vector3 grey)
    {
        var (own, lift) = (Own, new Vector<float>(Lift * 255 + 0.5f));
        var opaque = new Vector<int>(0xFF << 24);
        foreach (ref var group in pixels)
        {
            var (first, second, third) = (Unpack(group), Unpack(group >> 8), Unpack(group >> 16));
            var shared = first * grey.X + second * grey.Y + third * grey.Z + lift;
            group =
                opaque
                | Pack(first * own + shared)
                | Pack(second * own + shared) << 8
                | Pack(third * own + shared) << 16;
        }
    }

    private static Vector<float> Unpack(Vector<int> pixels) => Vector.ConvertToSingle(pixels & new Vector<int>(0xFF));

    private static Vector<int> Pack(Vector<float> channel) =>
        Vector.Clamp(Vector.ConvertToInt32Native(channel), Vector<int>.Zero, new(0xFF));

    private static float Factor(float amount) => 1 + amount / 100;

    private static float Difference(float wanted, float painted) => (Factor(wanted) / Factor(painted) - 1) * 100;
}
