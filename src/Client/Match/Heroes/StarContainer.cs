using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// A side's constellation: faint lines that always join its seven places, and stars that light up on them as they
/// are charged.
/// </summary>
public sealed class StarContainer : Node
{
    private const float LineAlpha = 0.45f;

    private static readonly Vector2[] Places =
    [
        new(-138, -6),
        new(-92, 24),
        new(-46, -14),
        new(0, 20),
        new(46, -16),
        new(92, 22),
        new(138, -8),
    ];

    private readonly Dictionary<int, StarDisplay> stars = [];
    private readonly Node lineContainer = new();

    public StarContainer()
    {
        Add(lineContainer);
        foreach (var (index, place) in Places.Index())
            stars[index + 1] = Add(new StarDisplay { Position = place });
        for (var second = 2; second <= Places.Length; second++)
        {
            var (from, to) = (stars[second - 1], stars[second]);
            var way = to.Position - from.Position;
            var angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
            lineContainer.Add(
                new Beam
                {
                    Position = from.Position,
                    Size = new(way.Length(), 14),
                    Rotation = angle,
                    Tint = Theme.Mana,
                    Alpha = LineAlpha,
                }
            );
            from.AddGlow(way.Length(), angle);
            to.AddGlow(way.Length(), angle + 180);
        }
    }

    /// <summary>By the star's index, from 1.</summary>
    public IReadOnlyDictionary<int, StarDisplay> Stars => stars;

    /// <summary>The lines between the stars, which stay as they were built.</summary>
    public IEnumerable<Beam> Lines => lineContainer.Children.OfType<Beam>();
}
