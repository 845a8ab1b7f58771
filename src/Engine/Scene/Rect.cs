/*
 * Stores two corners and derives all else from them; nothing orders the corners, so sizes are
 * non-negative only while Min is at or below Max on both axes.
 */
using System.Numerics;

namespace Duskmoot.Engine;

/// <summary>An upright rectangle in a space whose y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public float Left => Min.X;
    public float Right => Max.X;
    public float Bottom => Min.Y;
    public float Top => Max.Y;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Edges count, so rectangles that merely touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    /// <summary>
    /// Rectangles that lie apart give a Min beyond Max, hence a negative width or height; Overlaps
    /// tells the cases apart.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The smallest upright rectangle around this one after <paramref name="matrix"/>.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values keep a turn or mirror from shrinking the reach. A 4 by 2 box turned 90
        // degrees has across (0, 4) and up (2, 0), so it becomes 2 by 4.
        var across = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width;
        var up = Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        var reach = (across + up) / 2;
        return new(center - reach, center + reach);
    }
}
