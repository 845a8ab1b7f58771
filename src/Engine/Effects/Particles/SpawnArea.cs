using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Where particles are born, around the middle of their system.</summary>
/// <param name="pointAt">A point for a fraction from 0 to 1 along or around the area.</param>
public sealed class SpawnArea(Func<float, Vector2> pointAt)
{
    private const int RimSamples = 128;

    public static readonly SpawnArea Point = new(_ => Vector2.Zero);

    public static SpawnArea Disc(float radius) =>
        new(along => Blends.Heading(360 * along) * radius * MathF.Sqrt(Random.Shared.NextSingle()));

    public static SpawnArea Ring(Between radius) => new(along => Blends.Heading(360 * along) * radius.Draw());

    public static SpawnArea Box(float width, float height) =>
        new(along => new(width * (along - 0.5f), height * (Random.Shared.NextSingle() - 0.5f)));

    public static SpawnArea Line(Vector2 from, Vector2 to) => new(along => Vector2.Lerp(from, to, along));

    /// <summary>The outline of a contour of the given size, such as a frame's.</summary>
    public static SpawnArea Rim(Contour contour, Vector2 size)
    {
        using var path = contour.ToPath(size);
        using var measure = new SKPathMeasure(path, forceClosed: true);
        var points = new Vector2[RimSamples + 1];
        for (var i = 0; i < points.Length; i++)
        {
            var point = measure.GetPosition(measure.Length * i / RimSamples);
            points[i] = new(point.X - size.X / 2, size.Y / 2 - point.Y);
        }
        return new(along => points.At(along));
    }

    internal Vector2 At(float along) => pointAt(along);
}
