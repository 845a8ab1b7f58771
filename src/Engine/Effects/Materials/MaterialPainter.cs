/*
 * Paints a source through its material, running the shaders directly unless the canvas has no GPU
 * context. There, a look without motion is rendered to an image once it repeats, and that image is
 * reused until the look changes. The painter owns both the source and the image, and disposes them
 * together.
 */
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Draws one node's source through its material. It lasts until the source changes.</summary>
internal sealed class MaterialPainter(MaterialSource source) : IDisposable
{
    private const int LargestStill = 4096;

    private object? lastLook;
    private SKImage? still;

    public SKRect Box => source.Box;

    public void Draw(SKCanvas canvas, SKPaint paint, Material material, double seconds)
    {
        var area = SKRect.Inflate(source.Extent, material.Reach, material.Reach);
        var onCpu = canvas.Context is null;

        // Shaders are slow on the CPU, so a look that holds for a second frame is kept as an image.
        var look = (material.Revision, Density: DensityOf(canvas));
        // The look is compared with the last frame's, so one that changes each frame never pays
        // for an image.
        if (onCpu && !material.Moves && look.Equals(lastLook))
            still ??= Render(material, area, look.Density);
        else
            DropStill();
        lastLook = look;

        if (still is not null)
        {
            canvas.DrawImage(still, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        material.Load(paint, source, seconds, onCpu);
        canvas.DrawRect(area, paint);
    }

    public void Dispose()
    {
        DropStill();
        source.Dispose();
    }

    /// <summary>
    /// Rounds the vertical scale up to quarters, so slight zooming keeps the image: 1.1 becomes
    /// 1.25, while the 0.01 keeps 1 from tipping over.
    /// </summary>
    private static float DensityOf(SKCanvas canvas) =>
        MathF.Ceiling(4 * float.Hypot(canvas.TotalMatrix.ScaleY, canvas.TotalMatrix.SkewX) - 0.01f) / 4;

    private SKImage? Render(Material material, SKRect area, float density)
    {
        var (width, height) = ((int)(area.Width * density), (int)(area.Height * density));
        // On null, Draw falls back to the live shaders.
        if (Math.Min(width, height) < 1 || Math.Max(width, height) > LargestStill)
            return null;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint();
        // Any time would do, since Draw comes here only when no speed is set.
        material.Load(paint, source, seconds: 0, onCpu: true);
        // The pixel size was cut to whole numbers, so the scale comes from it rather than from the
        // density.
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPaint(paint);
        return surface.Snapshot();
    }

    private void DropStill()
    {
        still?.Dispose();
        still = null;
    }
}
