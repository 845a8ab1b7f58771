using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Engine;

internal static class Matrices
{
    /// <summary>The same mapping in Skia's form, which writes the columns that ours writes as rows.</summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
