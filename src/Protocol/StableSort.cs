namespace Duskmoot.Protocol;

/// <summary>
/// A merge sort that keeps equals in their order. Orders that tolerate small differences are not transitive; a merge
/// asks about each pair at most once and cannot fail on that, where an ordinary sort may throw.
/// </summary>
public static class StableSort
{
    public static void Sort<T>(List<T> list, Comparison<T> order)
    {
        var sorted = Merged(list.ToArray(), order);
        list.Clear();
        list.AddRange(sorted);
    }

    private static T[] Merged<T>(T[] items, Comparison<T> order)
    {
        if (items.Length < 2)
            return items;
        var left = Merged(items[..(items.Length / 2)], order);
        var right = Merged(items[(items.Length / 2)..], order);
        var merged = new T[items.Length];
        var (l, r) = (0, 0);
        for (int i = 0; i < merged.Length; i++)
            merged[i] = r == right.Length || l < left.Length && order(left[l], right[r]) <= 0 ? left[l++] : right[r++];
        return merged;
    }
}
