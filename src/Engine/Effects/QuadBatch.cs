using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>The left or right side of a quad in the world: its middle, and the way from there to its top.</summary>
internal readonly record struct QuadEdge(Vector2 Center, Vector2 Up, SKColor Color, float Heat);

/// <summary>Gathers quads that show one image, and draws them with one call; with two if any has a hot core.</summary>
internal sealed class QuadBatch
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // Only what is nearly opaque stays: the heart of a glow, the thread of a bolt.
    private static readonly SKRuntimeEffect Core = SKRuntimeEffect.CreateColorFilter(
        "half4 main(half4 color) { half dense = color.a * color.a; return half4(dense * dense); }",
        out _
    );

    private readonly List<(QuadEdge Left, QuadEdge Right, SKRect Region)> quads = [];

    public void Add(QuadEdge left, QuadEdge right, SKRect region) => quads.Add((left, right, region));

    /// <summary>
    /// Adds a piece of a ribbon that is the glow's middle column drawn out. It goes in as two halves, since the spine
    /// of one tapering quad would zigzag.
    /// </summary>
    public void AddRibbon(QuadEdge left, QuadEdge right)
    {
        var glow = ParticleSprites.Glow.Region;
        var column = new SKRect(glow.MidX - 1, glow.Top, glow.MidX + 1, glow.MidY);
        Add(Half(left, 0.5f), Half(right, 0.5f), column);
        Add(Half(left, -0.5f), Half(right, -0.5f), column);

        static QuadEdge Half(QuadEdge edge, float side) =>
            edge with
            {
                Center = edge.Center + edge.Up * side,
                Up = edge.Up * side,
            };
    }

    /// <summary>Draws the quads gathered since the last call, and forgets them.</summary>
    public void Flush(DrawContext context, Sprite sprite, SKColor tint, bool additive)
    {
        if (quads.Count > 0 && context.ImageOf(sprite) is { } image)
        {
            using var body = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
            context.UseWorldSpace();
            Draw(context, body, additive, edge => edge.Color.Times(tint));

            quads.RemoveAll(static quad => quad.Left.Heat <= 0 && quad.Right.Heat <= 0);
            if (quads.Count > 0)
                DrawCores(context, body, tint.Alpha / 255f);
        }
        quads.Clear();
    }

    private void DrawCores(DrawContext context, SKShader body, float alpha)
    {
        using var filter = Core.ToColorFilter();
        using var core = body.WithColorFilter(filter);
        Draw(
            context,
            core,
            additive: true,
            edge => SKColors.White.WithAlpha(edge.Color.Alpha).Faded(edge.Heat * alpha)
        );
    }

    private void Draw(DrawContext context, SKShader shader, bool additive, Func<QuadEdge, SKColor> colorOf)
    {
        var places = new SKPoint[quads.Count * 6];
        var texels = new SKPoint[places.Length];
        var colors = new SKColor[places.Length];
        var next = 0;
        foreach (var (left, right, region) in quads)
        {
            var (leftColor, rightColor) = (colorOf(left), colorOf(right));
            Corner(left.Center + left.Up, region.Left, region.Top, leftColor);
            Corner(left.Center - left.Up, region.Left, region.Bottom, leftColor);
            Corner(right.Center + right.Up, region.Right, region.Top, rightColor);
            Corner(right.Center + right.Up, region.Right, region.Top, rightColor);
            Corner(left.Center - left.Up, region.Left, region.Bottom, leftColor);
            Corner(right.Center - right.Up, region.Right, region.Bottom, rightColor);
        }

        var paint = context.FreshPaint();
        paint.Shader = shader;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, places, texels, colors);
        context.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);

        void Corner(Vector2 place, float x, float y, SKColor color)
        {
            (places[next], texels[next], colors[next]) = (place, new(x, y), color);
            next++;
        }
    }
}
