using System.Numerics;

namespace Duskmoot.Client;

/// <summary>Thins a pointer's path to the samples that its shape needs.</summary>
public static class PointerPath
{
    /// <summary>
    /// The indices of the points to keep, in order, by the Ramer-Douglas-Peucker method: a point stays when it lies
    /// further than the tolerance from the line between the points kept around it. Paths of two points or fewer stay.
    /// </summary>
    public static List<int> Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count < 3)
            return [.. Enumerable.Range(0, points.Count)];
        var keep = new bool[points.Count];
        (keep[0], keep[^1]) = (true, true);
        var spans = new Stack<(int First, int Last)>();
        spans.Push((0, points.Count - 1));
        while (spans.TryPop(out var span))
        {
            var (farthest, distance) = (-1, tolerance);
            for (int i = span.First + 1; i < span.Last; i++)
            {
                float away = DistanceToLine(points[i], points[span.First], points[span.Last]);
                if (away > distance)
                    (farthest, distance) = (i, away);
            }
            if (farthest < 0)
                continue;
            keep[farthest] = true;
            spans.Push((span.First, farthest));
            spans.Push((farthest, span.Last));
        }
        return [.. Enumerable.Range(0, points.Count).Where(i => keep[i])];
    }

    private static float DistanceToLine(Vector2 point, Vector2 start, Vector2 end)
    {
        var line = end - start;
        float length = line.Length();
        if (length == 0)
            return Vector2.Distance(point, start);
        var off = point - start;
        return MathF.Abs(line.X * off.Y - line.Y * off.X) / length;
    }
}
