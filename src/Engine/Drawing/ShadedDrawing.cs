using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What pictures and shapes share: tinting, additive blending, partial fills and materials.</summary>
public abstract class ShadedDrawing : MaterialDrawing
{
    private (SKColor Tint, SKColorFilter? Filter) tinting = (SKColors.White, null);
    private MaterialPainter? painter;

    private protected ShadedDrawing() { }

    /// <summary>How much is shown, from 0 to 1, in the direction of <see cref="Sweep"/>.</summary>
    public float Portion { get; set; } = 1;

    public Sweep Sweep { get; set; }

    /// <summary>
    /// Draws each pixel at the box's edges wholly or not at all, so that boxes laid edge to edge meet without a seam: a
    /// softened edge lets what lies behind show through, and an overlap doubles what is translucent. So does the edge
    /// of a partial <see cref="Portion"/>.
    /// </summary>
    public bool HardEdges { get; set; }

    /// <summary>
    /// Moves the drawing onto the window's pixel grid wherever it is drawn upright, by less than half a pixel: a picture
    /// painted pixel for pixel at the window's resolution then shows its pixels as painted, whatever the camera's height,
    /// where a fraction of a pixel would blur it, and cost a software renderer the filtering of every one.
    /// </summary>
    public bool OnPixelGrid { get; set; }

    protected internal sealed override float Overdraw => Spill + (MaterialIfAny?.Reach ?? 0);

    /// <summary>How far beyond its box the plain drawing goes.</summary>
    private protected virtual float Spill => 0;

    /// <summary>The part of box space that the content takes up.</summary>
    private protected virtual SKRect ContentBox => SKRect.Create(Width, Height);

    protected internal sealed override void Draw(DrawContext context)
    {
        if (MaterialIfAny is { HidesAll: true })
            return;
        var box = ContentBox;
        if (!(Portion > 0) || box.Width <= 0 || box.Height <= 0 || !IsReady(context))
            return;

        var canvas = context.Canvas;
        var partial = Portion < 1;
        var moved = OnPixelGrid && canvas.TotalMatrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };
        if (partial || moved)
            canvas.Save();
        if (moved)
            canvas.SetMatrix(Snapped(canvas.TotalMatrix));
        if (partial)
            canvas.ClipTo(Sweep, Portion, box, Overdraw, antialias: !HardEdges);

        var paint = context.FreshPaint();
        paint.IsAntialias = !HardEdges;
        paint.ColorFilter = TintFilter();
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (MaterialIfAny is { IsIdle: false })
            DrawShaded(canvas, paint, box);
        else if (!TryDrawCached(canvas, paint))
            DrawPlain(canvas, paint, box);

        if (partial || moved)
            canvas.Restore();
    }

    private static SKMatrix Snapped(SKMatrix matrix) =>
        matrix with
        {
            TransX = MathF.Round(matrix.TransX),
            TransY = MathF.Round(matrix.TransY),
        };

    private protected virtual bool IsReady(DrawContext context) => true;

    internal override bool MayKeepLook => !Additive;

    internal override void AddLook(ref HashCode look, ref HashCode motion)
    {
        motion.Add(Tint);
        motion.Add(Portion);
        look.Add(Sweep);
        if (MaterialIfAny is not { } material)
            return;
        motion.Add(material.Revision);
        if (!material.IsIdle && material.Moves)
            motion.Add(Time.Now);
    }

    private protected virtual bool TryDrawCached(SKCanvas canvas, SKPaint paint) => false;

    /// <summary>Draws with a paint whose alpha, colour filter and blend mode are to be kept.</summary>
    private protected abstract void DrawPlain(SKCanvas canvas, SKPaint paint, SKRect box);

    /// <summary>The plain drawing as a shader in box space, for a material to work on.</summary>
    private protected virtual SKShader CreateSource(SKRect box)
    {
        var area = SKRect.Inflate(box, Spill + 1, Spill + 1);
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = recorder.BeginRecording(SKRect.Create(area.Size));
        canvas.Translate(-area.Left, -area.Top);
        DrawPlain(canvas, paint, box);
        using var recording = recorder.EndRecording();
        var placement = SKMatrix.CreateTranslation(area.Left, area.Top);
        const SKShaderTileMode Once = SKShaderTileMode.Decal;
        return recording.ToShader(Once, Once, SKFilterMode.Linear, placement, recording.CullRect);
    }

    /// <summary>Sets a property that the plain drawing depends on.</summary>
    private protected void SetLook<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        painter?.Dispose();
        painter = null;
    }

    private void DrawShaded(SKCanvas canvas, SKPaint paint, SKRect box)
    {
        if (painter is null || painter.Box != box)
        {
            painter?.Dispose();
            painter = new(new(CreateSource(box), box, Spill));
        }
        painter.Draw(canvas, paint, Material, Time.Now);
    }

    private SKColorFilter? TintFilter()
    {
        if (tinting.Tint != Tint)
        {
            tinting.Filter?.Dispose();
            tinting = (Tint, Tint == SKColors.White ? null : SKColorFilter.CreateBlendMode(Tint, SKBlendMode.Modulate));
        }
        return tinting.Filter;
    }
}
