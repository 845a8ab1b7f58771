namespace Duskmoot.Rules;

/// <summary>Ascending walks over maps keyed by a place or a slot number.</summary>
public static class SlotMapOrder
{
    /// <summary>A new list of the keys, ascending.</summary>
    public static List<int> SortedKeys<TValue>(this SlotMap<int, TValue> map)
    {
        var keys = map.Keys;
        keys.Sort();
        return keys;
    }

    /// <summary>A new list of the values, by ascending key.</summary>
    public static List<TValue> SortedValues<TValue>(this SlotMap<int, TValue> map)
    {
        if (map.Count < 2)
            return map.Values;

        var values = new List<TValue>(map.Count);
        foreach (int key in map.SortedKeys())
            values.Add(map[key]);
        return values;
    }
}
