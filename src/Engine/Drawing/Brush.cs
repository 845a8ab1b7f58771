using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A colour, or a gradient that fits itself to any box. A colour converts to a brush by itself.</summary>
public sealed record Brush
{
    private readonly SKColor[] colors;
    private readonly Vector2 start;
    private readonly Vector2 end;
    private readonly bool radial;

    private Brush(SKColor[] colors, Vector2 start = default, Vector2 end = default, bool radial = false) =>
        (this.colors, this.start, this.end, this.radial) = (colors, start, end, radial);

    /// <summary>
    /// Where each colour lies along the gradient, from 0 to 1. Without them the colours are spread evenly.
    /// </summary>
    public float[]? Stops { get; init; }

    internal SKColor? Solid => colors.Length == 1 ? colors[0] : (SKColor?)null;

    internal bool IsOpaque => Array.TrueForAll(colors, static color => color.Alpha == byte.MaxValue);

    /// <summary>From top to bottom.</summary>
    public static Brush Vertical(params SKColor[] colors) => Linear(new(0, 1), new(0, 0), colors);

    /// <summary>From left to right.</summary>
    public static Brush Horizontal(params SKColor[] colors) => Linear(new(0, 0), new(1, 0), colors);

    /// <summary>Between two points, given as fractions of the box from its lower left corner.</summary>
    public static Brush Linear(Vector2 start, Vector2 end, params SKColor[] colors) => new(colors, start, end);

    /// <summary>From the middle out to the sides.</summary>
    public static Brush Radial(params SKColor[] colors) => Radial(new(0.5f), 0.5f, colors);

    /// <summary>Outward from a point; it and the radius are fractions of the box.</summary>
    public static Brush Radial(Vector2 center, float radius, params SKColor[] colors) =>
        new(colors, center, center + new Vector2(radius, 0), radial: true);

    public static implicit operator Brush(SKColor color) => new([color]);

    public static implicit operator Brush(uint argb) => new([argb]);

    internal SKShader ToShader(Vector2 size)
    {
        var toBox = SKMatrix.CreateScaleTranslation(size.X, -size.Y, 0, size.Y);
        return radial
            ? SKShader.CreateRadialGradient(start, end.X - start.X, colors, Stops, SKShaderTileMode.Clamp, toBox)
            : SKShader.CreateLinearGradient(start, end, colors, Stops, SKShaderTileMode.Clamp, toBox);
    }
}

/// <summary>Keeps a brush's gradient until the brush or the box changes.</summary>
internal struct FittedBrush
{
    private (Brush, Vector2) fittedTo;
    private SKShader? shader;

    public void Load(SKPaint paint, Brush brush, Vector2 size, float alpha)
    {
        if (!ReferenceEquals(fittedTo.Item1, brush) || fittedTo.Item2 != size)
        {
            shader?.Dispose();
            shader = brush.Solid is null ? brush.ToShader(size) : null;
            fittedTo = (brush, size);
        }
        paint.Shader = shader;
        paint.IsDither = shader is not null;
        paint.Color = (brush.Solid ?? SKColors.White).Faded(alpha);
    }
}
