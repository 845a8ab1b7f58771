using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A rim along the inside of a shape's contour.</summary>
public sealed record Stroke(Brush Brush, float Width);

/// <summary>A blurred copy of a shape beneath it, moved by an offset (y up). In a light colour it is a glow.</summary>
public sealed record Shadow(SKColor Color, float Blur, Vector2 Offset = default)
{
    /// <summary>How far the shadow spills beyond its shape's box.</summary>
    public float Reach => 1.5f * Blur + Math.Max(Math.Abs(Offset.X), Math.Abs(Offset.Y));
}

/// <summary>A vector shape that fills its box and stays sharp at any size. The pointer hits only its contour.</summary>
public class Shape(Contour? contour = null) : ShadedDrawing
{
    private FittedContour outerPath;
    private FittedContour strokePath;
    private FittedBrush fillBrush;
    private FittedBrush strokeBrush;
    private (float Blur, SKMaskFilter? Filter) blurring;

    public Contour Contour
    {
        get;
        set => SetLook(ref field, value);
    } = contour ?? Contour.Box;

    public Brush? Fill
    {
        get;
        set => SetLook(ref field, value);
    }

    public Stroke? Stroke
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Cast by the fill, or by the stroke if there is no fill.</summary>
    public Shadow? Shadow
    {
        get;
        set => SetLook(ref field, value);
    }

    private protected override float Spill => Shadow?.Reach ?? 0;

    protected internal override bool Covers(Vector2 point) =>
        base.Covers(point) && OuterPath.Contains(point.X, point.Y);

    private SKPath OuterPath => outerPath.Fit(Contour, Size);

    private SKPath StrokePath => strokePath.Fit(Contour, Size, (Stroke?.Width ?? 0) / 2);

    private bool IsFlatBox => Contour == Contour.Box && Fill?.Solid is not null && Stroke is null && Shadow is null;

    private protected override bool TryDrawCached(SKCanvas canvas, SKPaint paint) =>
        !IsFlatBox && Stage.Shapes is { } cache && cache.TryDraw(this, canvas, paint);

    private protected override void DrawPlain(SKCanvas canvas, SKPaint paint, SKRect box) => DrawVectors(canvas, paint);

    internal override void AddLook(ref HashCode look, ref HashCode motion)
    {
        base.AddLook(ref look, ref motion);
        look.Add(Contour);
        look.Add(Fill);
        look.Add(Stroke);
        look.Add(Shadow);
    }

    internal void DrawVectors(SKCanvas canvas, SKPaint paint)
    {
        var alpha = paint.Color.Alpha / 255f;
        paint.StrokeWidth = Stroke?.Width ?? 0;
        paint.StrokeJoin = SKStrokeJoin.Round;
        if (Shadow is { } shadow)
            DrawShadow(canvas, paint, shadow, alpha);
        if (Fill is { } fill)
        {
            // Ending under a solid rim keeps the fill from fringing its outer edge.
            fillBrush.Load(paint, fill, Size, alpha);
            paint.IsStroke = false;
            canvas.DrawPath(Stroke is { Brush.IsOpaque: true } ? StrokePath : OuterPath, paint);
        }
        if (Stroke is { Width: > 0 } stroke)
        {
            strokeBrush.Load(paint, stroke.Brush, Size, alpha);
            paint.IsStroke = true;
            canvas.DrawPath(StrokePath, paint);
        }
    }

    private void DrawShadow(SKCanvas canvas, SKPaint paint, Shadow shadow, float alpha)
    {
        if (blurring.Blur != shadow.Blur)
        {
            blurring.Filter?.Dispose();
            blurring = (shadow.Blur, SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2));
        }
        paint.MaskFilter = blurring.Filter;
        paint.Color = shadow.Color.Faded(alpha);
        paint.IsStroke = Fill is null && Stroke is not null;
        canvas.Save();
        canvas.Translate(shadow.Offset.X, -shadow.Offset.Y);
        canvas.DrawPath(paint.IsStroke ? StrokePath : OuterPath, paint);
        canvas.Restore();
        paint.MaskFilter = null;
    }
}
