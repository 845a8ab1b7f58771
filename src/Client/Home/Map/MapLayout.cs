using System.Numerics;

namespace Duskmoot.Client;

/// <summary>
/// Where the places of the map lie: each faction's land in a fifth of a circle, from its home at the rim inwards,
/// around the places that no faction holds.
/// </summary>
internal static class MapLayout
{
    private const float Rim = 860;
    private const float Step = 190;

    public static Dictionary<int, Vector2> Place(MapDto map)
    {
        var factions = map.nodes.Select(node => node.faction).OfType<string>().Distinct().ToList();
        var unheld = map.nodes.Where(node => node.faction is null).ToList();
        Dictionary<int, Vector2> places = [];
        foreach (var (index, node) in unheld.Index())
            places[node.id] = unheld.Count == 1 ? Vector2.Zero : Around(index, unheld.Count, Step);
        foreach (var (sector, faction) in factions.Index())
        {
            var land = map.nodes.Where(node => node.faction == faction).ToList();
            var heading = MathF.Tau * sector / factions.Count + MathF.PI / 2;
            foreach (var (depth, node) in land.Index())
            {
                var sway = depth % 2 == 0 ? 0 : 0.22f;
                var radius = Rim - depth * Step;
                places[node.id] = new Vector2(MathF.Cos(heading + sway), MathF.Sin(heading + sway)) * radius;
            }
        }
        return places;
    }

    private static Vector2 Around(int index, int count, float radius)
    {
        var heading = MathF.Tau * index / count;
        return new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * radius;
    }
}
