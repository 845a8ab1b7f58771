using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A stroke in the node's tint through points of its own space.</summary>
public class Line : Drawing
{
    public IReadOnlyList<Vector2> Points { get; set; } = [];

    public float Thickness { get; set; } = 4;

    /// <summary>Adds its light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    protected internal override float Overdraw => float.PositiveInfinity;

    protected internal override void Draw(DrawContext context)
    {
        if (Points.Count < 2 || Thickness <= 0)
            return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0]);
        for (var i = 1; i < Points.Count; i++)
            builder.LineTo(Points[i]);
        using var path = builder.Detach();

        var paint = context.FreshPaint();
        paint.Color = Tint.Faded(context.Alpha);
        paint.BlendMode = Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.IsStroke = true;
        paint.StrokeWidth = Thickness;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        context.UseSpace(WorldMatrix);
        context.Canvas.DrawPath(path, paint);
    }
}
