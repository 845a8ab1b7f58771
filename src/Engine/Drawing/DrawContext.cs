using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What a <see cref="Drawing"/> draws with.</summary>
public sealed class DrawContext
{
    private readonly Matrix3x2 worldToPixels;
    private readonly SKPaint paint;

    internal DrawContext(SKCanvas canvas, Matrix3x2 worldToPixels, SKPaint paint)
    {
        Canvas = canvas;
        this.worldToPixels = worldToPixels;
        this.paint = paint;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The node's opacity together with its ancestors'. The drawing has to apply it.</summary>
    public float Alpha { get; internal set; }

    internal List<Task> MissedLoads { get; } = [];

    /// <summary>The frame's one shared paint, reset to anti-aliased white at <see cref="Alpha"/>.</summary>
    public SKPaint FreshPaint()
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = SKColors.White.Faded(Alpha);
        return paint;
    }

    /// <summary>Switches the canvas to world coordinates (y up) for the rest of this node's drawing.</summary>
    public void UseWorldSpace() => UseSpace(Matrix3x2.Identity);

    /// <summary>Switches the canvas to the space that <paramref name="toWorld"/> leads out of.</summary>
    public void UseSpace(Matrix3x2 toWorld)
    {
        var m = toWorld * worldToPixels;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The sprite's image, or null while it is loading; a headless screenshot then waits for it.</summary>
    public SKImage? ImageOf(Sprite sprite)
    {
        var image = sprite.Image;
        if (image is null && !sprite.Loading.IsFaulted && !sprite.Loading.IsCanceled)
            MissedLoads.Add(sprite.Loading);
        return image;
    }
}
