using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>What pictures and shapes share: tinting, additive blending, partial fills and materials.</summary>
public abstract class ShadedDrawing : Drawing
{
    private (SKColor Tint, SKColorFilter? Filter) tinting = (SKColors.White, null);
    private (SKRect Box, SKShader? Shader) source;

    private protected ShadedDrawing() { }

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>How much is shown, from 0 to 1, in the direction of <see cref="Sweep"/>.</summary>
    public float Portion { get; set; } = 1;

    public Sweep Sweep { get; set; }

    public IMaterial? Material { get; set; }

    /// <summary>The part of box space that the content takes up.</summary>
    private protected virtual SKRect ContentBox => SKRect.Create(Width, Height);

    protected internal sealed override void Draw(DrawContext context)
    {
        var box = ContentBox;
        if (!(Portion > 0) || box.Width <= 0 || box.Height <= 0 || !IsReady(context))
            return;

        var canvas = context.Canvas;
        var partial = Portion < 1;
        if (partial)
        {
            canvas.Save();
            canvas.ClipTo(Sweep, Portion, box, Overdraw);
        }

        var paint = context.FreshPaint();
        paint.ColorFilter = TintFilter();
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (Material is { IsIdle: false } material)
            DrawShaded(canvas, paint, material, box);
        else if (!TryDrawCached(canvas, paint))
            DrawPlain(canvas, paint, box);

        if (partial)
            canvas.Restore();
    }

    private protected virtual bool IsReady(DrawContext context) => true;

    private protected virtual bool TryDrawCached(SKCanvas canvas, SKPaint paint) => false;

    /// <summary>Draws with a paint whose alpha, colour filter and blend mode are to be kept.</summary>
    private protected abstract void DrawPlain(SKCanvas canvas, SKPaint paint, SKRect box);

    /// <summary>The plain drawing as a shader in box space, for a material to work on.</summary>
    private protected virtual SKShader CreateSource(SKRect box)
    {
        var area = SKRect.Inflate(box, Overdraw + 1, Overdraw + 1);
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
        source.Shader?.Dispose();
        source = default;
    }

    private void DrawShaded(SKCanvas canvas, SKPaint paint, IMaterial material, SKRect box)
    {
        if (source.Shader is null || source.Box != box)
        {
            source.Shader?.Dispose();
            source = (box, CreateSource(box));
        }
        using var shader = material.Shade(source.Shader, box, Time);
        paint.Shader = shader;
        canvas.DrawRect(SKRect.Inflate(box, Overdraw, Overdraw), paint);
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
