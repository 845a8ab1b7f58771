using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What a <see cref="Drawing"/> draws with.</summary>
public sealed class DrawContext
{
    private readonly Matrix3x2 worldToPixels;
    private readonly SKPaint paint;

    internal DrawContext(SKCanvas canvas, Matrix3x2 worldToPixels, SKPaint paint, BranchCache? branches = null)
    {
        Canvas = canvas;
        this.worldToPixels = worldToPixels;
        this.paint = paint;
        Branches = branches;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The node's opacity together with its ancestors'. The drawing has to apply it.</summary>
    public float Alpha { get; internal set; }

    internal List<Task> MissedLoads { get; private init; } = [];

    internal BranchCache? Branches { get; }

    /// <summary>Branches that are not drawn on this canvas.</summary>
    internal IReadOnlyList<Node> Omitted { get; private init; } = [];

    /// <summary>Which of the sheets between the omitted branches is drawn; all if null.</summary>
    internal int? Sheet { get; private init; }

    /// <summary>How many omitted branches the drawing has passed.</summary>
    internal int Passed { get; set; }

    /// <summary>
    /// Whether the frame is only walked through, drawing nothing, so that the images that it wants are painted before any
    /// of its own pixels.
    /// </summary>
    internal bool Rehearses { get; private init; }

    internal bool DrawsHere => !Rehearses && (Sheet is not { } sheet || sheet == Passed);

    /// <summary>The same frame, walked through first.</summary>
    internal DrawContext Rehearsal() =>
        new(Canvas, worldToPixels, paint, Branches) { MissedLoads = MissedLoads, Rehearses = true };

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
    public void UseSpace(Matrix3x2 toWorld) => Canvas.SetMatrix(Matrix(toWorld));

    /// <summary>From the space that <paramref name="toWorld"/> leads out of to the canvas's pixels.</summary>
    internal SKMatrix Matrix(Matrix3x2 toWorld) => (toWorld * worldToPixels).ToSkia();

    /// <summary>The same drawing on another canvas, whose pixels lie <paramref name="shift"/> from these.</summary>
    /// <param name="omitted">Branches to leave out, in drawing order.</param>
    /// <param name="sheet">Which sheet between those to draw.</param>
    internal DrawContext Shifted(SKCanvas canvas, Vector2 shift, IReadOnlyList<Node> omitted, int sheet) =>
        new(canvas, worldToPixels * Matrix3x2.CreateTranslation(shift), paint, Branches)
        {
            MissedLoads = MissedLoads,
            Omitted = omitted,
            Sheet = sheet,
        };

    /// <summary>The sprite's image, or null while it is loading; a headless screenshot then waits for it.</summary>
    public SKImage? ImageOf(Sprite sprite)
    {
        var image = sprite.Image;
        if (image is null && !sprite.Loading.IsFaulted && !sprite.Loading.IsCanceled)
            MissedLoads.Add(sprite.Loading);
        return image;
    }
}
