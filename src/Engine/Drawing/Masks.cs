using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Confines a canvas to a node's mask.</summary>
internal static class Masks
{
    // Skia would merge two boxes of the very same width into one arch again.
    private const float Slack = 0.1f;

    /// <summary>
    /// The GPU works out a box with four equal corners as it draws, whereas any other outline is rasterised and
    /// uploaded in every frame. So there an arch is cut as the overlap of two such boxes.
    /// </summary>
    public static void ClipToMask(this SKCanvas canvas, SKPath mask)
    {
        using var rounded = canvas.Context is null ? null : mask.GetRoundRect();
        if (
            rounded is { Radii: [var head, var headRight, var footRight, var foot] }
            && Alike(head, headRight)
            && Alike(foot, footRight)
        )
            ClipToArch(canvas, rounded.Rect, head, foot);
        else
            canvas.ClipPath(mask, antialias: true);
    }

    // A path's radii are worked out from its points, so equal ones come back a little apart.
    private static bool Alike(SKPoint one, SKPoint other) => SKPoint.Distance(one, other) < 0.01f;

    // Each box is twice as tall as the arch, which puts its other corners out of the way.
    private static void ClipToArch(SKCanvas canvas, SKRect box, SKPoint head, SKPoint foot)
    {
        using var upper = new SKRoundRect(box with { Bottom = box.Bottom + box.Height }, head.X, head.Y);
        using var lower = new SKRoundRect(
            SKRect.Inflate(box with { Top = box.Top - box.Height }, Slack, 0),
            foot.X,
            foot.Y
        );
        canvas.ClipRoundRect(upper, antialias: true);
        canvas.ClipRoundRect(lower, antialias: true);
    }
}
