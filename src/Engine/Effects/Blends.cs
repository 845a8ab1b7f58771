using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

/// <summary>Arithmetic that the effects share.</summary>
internal static class Blends
{
    extension(Matrix3x2 matrix)
    {
        /// <summary>How much the matrix enlarges its y axis.</summary>
        public float UpScale => new Vector2(matrix.M21, matrix.M22).Length();
    }

    /// <summary>The value at <paramref name="t"/> along keys that are spread evenly from 0 to 1.</summary>
    public static float At(this IReadOnlyList<float> keys, float t) => Along(keys, t, float.Lerp);

    /// <inheritdoc cref="At(IReadOnlyList{float}, float)"/>
    public static SKColor At(this IReadOnlyList<SKColor> keys, float t) => Along(keys, t, Colors.Mix);

    /// <inheritdoc cref="At(IReadOnlyList{float}, float)"/>
    public static Vector2 At(this IReadOnlyList<Vector2> keys, float t) => Along(keys, t, Vector2.Lerp);

    /// <summary>The unit vector at an angle counter-clockwise from the x axis.</summary>
    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }

    private static T Along<T>(IReadOnlyList<T> keys, float t, Func<T, T, float, T> mix)
    {
        var place = Math.Clamp(t, 0, 1) * (keys.Count - 1);
        var index = (int)place;
        return index + 1 < keys.Count ? mix(keys[index], keys[index + 1], place - index) : keys[^1];
    }
}
