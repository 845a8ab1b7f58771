using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A side's constellation. Its stars light up as they are charged, and a line joins two that are both lit.</summary>
public sealed class StarContainer : Node
{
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
    private readonly List<Beam> lines = [];

    public StarContainer()
    {
        foreach (var (from, to) in Places.Zip(Places.Skip(1)))
        {
            var way = to - from;
            var rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
            lines.Add(
                Add(
                    new Beam
                    {
                        Position = from,
                        Size = new(way.Length(), 14),
                        Rotation = rotation,
                        Tint = Theme.Mana,
                        Alpha = 0,
                    }
                )
            );
        }
        foreach (var (index, place) in Places.Index())
            stars[index + 1] = Add(new StarDisplay { Position = place });
    }

    /// <summary>By the star's index, from 1.</summary>
    public IReadOnlyDictionary<int, StarDisplay> Stars => stars;

    protected override void LateUpdate()
    {
        for (var index = 0; index < lines.Count; index++)
            lines[index].Alpha = stars[index + 1].Alpha * stars[index + 2].Alpha;
    }
}
