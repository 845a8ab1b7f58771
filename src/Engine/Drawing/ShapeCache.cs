using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>
/// Keeps images of the shapes on a window's screen, since shadows and rims cost far more to draw than an image does.
/// Shapes that look alike share one. A look that changes from frame to frame is never kept.
/// </summary>
internal sealed class ShapeCache
{
    private const int KeptFrames = 120;
    private const int LongestSide = 4096;
    private const int PixelsPaintedPerFrame = 500_000;

    // A shape may grow this much, as on hover, before it gets a finer image.
    private const float Enlargement = 1.15f;

    private readonly Dictionary<Look, Entry> entries = [];
    private SKSizeI windowSize;
    private long frame;
    private int pixelsLeft;

    public void BeginFrame(SKSizeI pixels)
    {
        // Dragging the window's edge would otherwise pile up a set of images for every size on the way.
        if (pixels != windowSize)
            Clear();
        windowSize = pixels;
        frame++;
        pixelsLeft = PixelsPaintedPerFrame;
        if (frame % KeptFrames != 0)
            return;
        foreach (var (look, entry) in entries)
        {
            if (frame - entry.LastSeen > KeptFrames && entries.Remove(look))
                entry.Image?.Dispose();
        }
    }

    /// <summary>Draws the shape's image, or returns false while it has none.</summary>
    public bool TryDraw(Shape shape, SKCanvas canvas, SKPaint paint)
    {
        var look = new Look(shape.Contour, shape.Fill, shape.Stroke, shape.Shadow, shape.Size, Density(shape));
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, look, out var known);
        if (known && entry.Image is null && entry.LastSeen < frame && pixelsLeft > 0)
            entry.Image = Paint(shape, look, canvas.Context);
        entry.LastSeen = frame;
        if (entry.Image is not { } image)
            return false;

        var place = SKRect.Create(-look.Rim, -look.Rim, image.Width, image.Height);
        place = SKMatrix.CreateScale(1 / look.Density, 1 / look.Density).MapRect(place);

        // The image's own edge is clear.
        paint.IsAntialias = false;
        canvas.DrawImage(image, place, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return true;
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
            entry.Image?.Dispose();
        entries.Clear();
    }

    /// <summary>Image pixels per unit of the shape: the window's own at scale 1, else in steps of √2.</summary>
    private static float Density(Shape shape)
    {
        var m = shape.WorldMatrix;
        var scale = Math.Max(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) / shape.Stage.Camera.Scale.X;
        var steps = MathF.Ceiling(2 * MathF.Log2(Math.Max(scale, 0.1f) / Enlargement));
        return shape.Stage.PixelScale * MathF.Pow(2, steps / 2);
    }

    private SKImage? Paint(Shape shape, Look look, GRRecordingContext? gpu)
    {
        var size = Vector2.Round(look.Size * look.Density) + new Vector2(2 * look.Rim);
        if (size.X > LongestSide || size.Y > LongestSide)
            return null;
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        pixelsLeft -= info.Width * info.Height;
        using var surface = gpu is null
            ? SKSurface.Create(info)
            : SKSurface.Create(gpu, budgeted: false, info.WithColorType(SKColorType.Rgba8888));
        if (surface is null)
            return null;

        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear();
        surface.Canvas.Translate(look.Rim, look.Rim);
        surface.Canvas.Scale(look.Density);
        shape.DrawVectors(surface.Canvas, paint);
        return surface.Snapshot();
    }

    private readonly record struct Look(
        Contour Contour,
        Brush? Fill,
        Stroke? Stroke,
        Shadow? Shadow,
        Vector2 Size,
        float Density
    )
    {
        /// <summary>The whole pixels around the box, for the shadow and the soft edge.</summary>
        public float Rim => MathF.Ceiling((Shadow?.Reach ?? 0) * Density) + 2;
    }

    private record struct Entry(SKImage? Image, long LastSeen);
}
