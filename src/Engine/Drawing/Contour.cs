using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>A closed outline that fits itself to any box, for shapes and masks. Threads may share one.</summary>
public sealed class Contour
{
    public static readonly Contour Box = Custom((path, box) => path.AddRect(box));
    public static readonly Contour Ellipse = Custom((path, box) => path.AddOval(box));

    /// <summary>A box whose short sides are half circles.</summary>
    public static readonly Contour Pill = Rounded(float.MaxValue);

    public static readonly Contour Diamond = Polygon(new(0.5f, 0), new(1, 0.5f), new(0.5f, 1), new(0, 0.5f));

    private readonly Tracer trace;

    private Contour(Tracer trace) => this.trace = trace;

    private delegate void Tracer(SKPathBuilder path, SKRect box, float inset);

    public static Contour Rounded(float radius) => Rounded(radius, radius, radius, radius);

    /// <summary>No radius grows beyond half the box's short side.</summary>
    public static Contour Rounded(float topLeft, float topRight, float bottomRight, float bottomLeft) =>
        new(
            (path, box, inset) =>
            {
                using var rounded = new SKRoundRect();
                rounded.SetRectRadii(box, [Corner(topLeft), Corner(topRight), Corner(bottomRight), Corner(bottomLeft)]);
                path.AddRoundRect(rounded);

                SKPoint Corner(float radius)
                {
                    var fitted = Math.Max(0, Math.Min(radius - inset, Math.Min(box.Width, box.Height) / 2));
                    return new(fitted, fitted);
                }
            }
        );

    /// <summary>A doorway: a half circle on top, and slightly rounded feet.</summary>
    public static Contour Arch(float footRadius = 0) => Rounded(float.MaxValue, float.MaxValue, footRadius, footRadius);

    /// <summary>Corners as fractions of the box from its lower left corner.</summary>
    public static Contour Polygon(params Vector2[] corners) =>
        Custom(
            (path, box) =>
                path.AddPoly(
                    corners
                        .Select(at => new SKPoint(box.Left + at.X * box.Width, box.Bottom - at.Y * box.Height))
                        .ToArray()
                )
        );

    /// <summary>SVG path data, stretched until it touches all four sides of the box.</summary>
    public static Contour Svg(string pathData) =>
        Custom(
            (path, box) =>
            {
                using var parsed =
                    SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not SVG path data: {pathData}");
                var drawn = parsed.TightBounds;
                var (x, y) = (box.Width / drawn.Width, box.Height / drawn.Height);
                var fit = SKMatrix.CreateScaleTranslation(x, y, box.Left - drawn.Left * x, box.Top - drawn.Top * y);
                path.AddPath(parsed, in fit);
            }
        );

    /// <summary>Any outline, traced into the given rectangle (y down).</summary>
    public static Contour Custom(Action<SKPathBuilder, SKRect> trace) => new((path, box, _) => trace(path, box));

    /// <summary>The outline in box space, <paramref name="inset"/> pixels inside a box of the given size.</summary>
    public SKPath ToPath(Vector2 size, float inset = 0)
    {
        using var builder = new SKPathBuilder();
        trace(builder, new SKRect(inset, inset, size.X - inset, size.Y - inset), inset);
        return builder.Detach();
    }
}

/// <summary>Keeps a contour's path until the contour or the box changes.</summary>
internal struct FittedContour
{
    private (Contour, Vector2, float) fittedTo;
    private SKPath? path;

    public SKPath Fit(Contour contour, Vector2 size, float inset = 0)
    {
        if (path is not null && fittedTo == (contour, size, inset))
            return path;
        var fitted = contour.ToPath(size, inset);
        path?.Dispose();
        fittedTo = (contour, size, inset);
        return path = fitted;
    }
}
