namespace Duskmoot.Rules;

public static partial class Util
{
    public static TValue DictionaryGet<TKey, TValue>(SlotMap<TKey, TValue> map, TKey key, TValue defaultValue)
        where TKey : notnull => map.Get(key, defaultValue);

    /// <summary>Whether both maps hold the same entries, in any order.</summary>
    public static bool DictionaryEquals<TKey, TValue>(SlotMap<TKey, TValue> d1, SlotMap<TKey, TValue> d2)
        where TKey : notnull => d1.Count == d2.Count && d1.All(d2.Contains);

    /// <summary>Removes every occurrence of that very instance, where <c>List.Remove</c> stops at the first.</summary>
    public static void ListRemoveByReference<T>(List<T> list, T other)
        where T : class => list.RemoveAll(element => ReferenceEquals(element, other));

    /// <summary>Each name followed by a comma.</summary>
    public static string NamedToString(IEnumerable<NamedBase> list) =>
        string.Concat(list.Select(named => named.name + ","));

    /// <summary>The ascending indices at which the list holds <paramref name="key"/>.</summary>
    public static List<int> getIndexByName(IReadOnlyList<string> list, string key) =>
        IndicesOf(list, key, text => text);

    /// <summary>The ascending indices of the records named <paramref name="key"/>.</summary>
    public static List<int> getIndexByName(IReadOnlyList<NamedBase> list, string key) =>
        IndicesOf(list, key, named => named.name);

    /// <summary>The keys of the records named <paramref name="key"/>, in slot order.</summary>
    public static List<TKey> getIndexByName<TKey, TNamed>(SlotMap<TKey, TNamed> map, string key)
        where TKey : notnull
        where TNamed : NamedBase
    {
        var keys = new List<TKey>();
        foreach (var entry in map)
        {
            if (entry.Value.name == key)
                keys.Add(entry.Key);
        }
        return keys;
    }

    private static List<int> IndicesOf<T>(IReadOnlyList<T> list, string key, Func<T, string> nameOf)
    {
        var indices = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            if (nameOf(list[i]) == key)
                indices.Add(i);
        }
        return indices;
    }
}
