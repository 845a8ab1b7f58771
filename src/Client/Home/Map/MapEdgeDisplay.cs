/*
 * Lays a pill 12 thick along the line between two places: centred on its midpoint, as long as
 * their distance, and turned by its angle in degrees.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A road between two places.</summary>
public sealed class MapEdgeDisplay : Shape
{
    public MapEdgeDisplay(Vector2 from, Vector2 to)
        : base(Contour.Pill)
    {
        var along = to - from;
        Position = (from + to) / 2;
        Size = new(along.Length(), 12);
        Rotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        Fill = Theme.Bronze.Faded(0.7f);
        IgnoresPointer = true;
    }
}
