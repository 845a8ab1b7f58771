using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>Shrinks downloaded pictures to save memory. The crops of art layers count in the pixels that result.</summary>
internal static class ImageScaling
{
    private const float NoScalingFrom = 0.99f;

    /// <summary>A copy whose sides are multiples of 4: padded at full size, stretched when shrunk.</summary>
    public static SKImage Downscale(SKBitmap source, float factor)
    {
        if (factor is not (> 0 and <= 1))
        {
            Log.Error("Scale factor must be between 0 and 1.");
            return SKImage.FromBitmap(source);
        }

        var shrinks = factor < NoScalingFrom;
        var info = new SKImageInfo(Side(source.Width), Side(source.Height));
        using var surface = SKSurface.Create(info);
        using var image = SKImage.FromBitmap(source);
        var target = shrinks ? info.Rect : SKRect.Create(0, info.Height - source.Height, source.Width, source.Height);
        surface.Canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Nearest));
        return surface.Snapshot();

        int Side(int pixels) => (Math.Max(1, shrinks ? (int)MathF.Round(factor * pixels) : pixels) + 3) / 4 * 4;
    }
}
