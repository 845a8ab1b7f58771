using SkiaSharp;

namespace Duskmoot.Assets;

/// <summary>What a stroke or fill is coloured with: one colour or a gradient.</summary>
internal readonly record struct Wash(SKColor Color, SKShader? Shader)
{
    public static implicit operator Wash(SKColor color) => new(color, null);

    public static implicit operator Wash(SKShader shader) => new(SKColors.White, shader);
}

/// <summary>A picture being painted, y down, in units that do not depend on its resolution.</summary>
internal sealed class Easel(SKCanvas canvas, SKSize size)
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public SKCanvas Canvas => canvas;
    public float Width => size.Width;
    public float Height => size.Height;
    public SKRect Area => SKRect.Create(size);

    public static SKPaint Pen(float width) =>
        new()
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

    public void Fill(SKPath path, Wash wash, float blur = 0, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = Load(new SKPaint(), wash, blur, blend);
        canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, float width, Wash wash, float blur = 0)
    {
        using var paint = Load(Pen(width), wash, blur, SKBlendMode.SrcOver);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Covers everything inside the clip.</summary>
    public void Flood(Wash wash, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = Load(new SKPaint(), wash, 0, blend);
        // Dithering is slow, and only gradients this large show bands.
        paint.IsDither = true;
        canvas.DrawPaint(paint);
    }

    public void Glow(float x, float y, float radius, SKColor color) => Glow(x, y, radius, radius, color);

    /// <summary>A pool of light that brightens what lies under it.</summary>
    public void Glow(float x, float y, float radiusX, float radiusY, SKColor color) =>
        Haze(x, y, radiusX, radiusY, color, SKBlendMode.Screen);

    /// <summary>A soft-edged patch of colour.</summary>
    public void Haze(
        float x,
        float y,
        float radiusX,
        float radiusY,
        SKColor color,
        SKBlendMode blend = SKBlendMode.SrcOver
    ) =>
        Fill(
            Shapes.Box(x - radiusX, y - radiusY, x + radiusX, y + radiusY),
            Pigment.Radial(x, y, radiusX, radiusY, Pigment.Falloff(color)),
            blend: blend
        );

    /// <summary>A shape that gives off light: a near-white core in a coloured bloom.</summary>
    public void Shine(SKPath path, SKColor color, float bloom)
    {
        Fill(path, color, bloom);
        Fill(path, color, bloom / 3);
        Fill(path, color.Lighter(0.65f).WithAlpha(color.Alpha));
    }

    /// <summary>Stretches a field over an area as the opacity of a wash.</summary>
    public void Veil(Field opacity, SKRect area, Wash wash)
    {
        using var mask = opacity.ToMask();
        var toArea = SKMatrix.CreateScaleTranslation(
            area.Width / mask.Width,
            area.Height / mask.Height,
            area.Left,
            area.Top
        );
        using var stencil = mask.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Clamp, Smooth, toArea);
        using var veil = SKShader.CreateCompose(
            wash.Shader ?? SKShader.CreateColor(wash.Color),
            stencil,
            SKBlendMode.DstIn
        );
        Fill(Shapes.Box(area), veil);
    }

    /// <summary>Confines painting to a path until the scope ends.</summary>
    public SKAutoCanvasRestore Inside(SKPath path)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, antialias: true);
        return scope;
    }

    /// <summary>Moves the origin and scales the units until the scope ends.</summary>
    public SKAutoCanvasRestore At(float x, float y, float scale = 1)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>Paints on a clear sheet until the scope ends, so that erasing spares what lies beneath.</summary>
    public SKAutoCanvasRestore Sheet()
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.SaveLayer();
        return scope;
    }

    /// <summary>Rubs out what is painted so far, from not at all at one height to wholly at another.</summary>
    public void FadeOut(float from, float to) =>
        Flood(
            Pigment.Vertical(from, to, [.. Pigment.Falloff(Pigment.White).Prepend(Pigment.White)]),
            SKBlendMode.DstIn
        );

    private static SKPaint Load(SKPaint paint, Wash wash, float blur, SKBlendMode blend)
    {
        paint.IsAntialias = true;
        paint.Color = wash.Color;
        paint.Shader = wash.Shader;
        paint.BlendMode = blend;
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}
