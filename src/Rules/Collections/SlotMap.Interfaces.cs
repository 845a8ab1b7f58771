/*
 * Adapts SlotMap to the standard dictionary interfaces by forwarding to its own members,
 * explicitly, so that callers holding the class see its own methods and those holding an interface
 * get the usual contract.
 */
using System.Collections;

namespace Duskmoot.Rules;

/// <summary>Lets the JSON reader look at the values of a map of any type.</summary>
internal interface ISlotMap
{
    IEnumerable Values { get; }
}

// The standard interfaces, for LINQ and the JSON library.
public partial class SlotMap<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, ISlotMap
{
    IEnumerable ISlotMap.Values => Values;

    /// <summary>
    /// The list is a copy, so a caller who changes it leaves the map as it was.
    /// </summary>
    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => AddNew(key, value);

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> entry) =>
        AddNew(entry.Key, entry.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> entry) => Holds(entry);

    /// <summary>
    /// A pair is removed only if its value matches too; the key alone is not enough.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> entry) =>
        Holds(entry) && Remove(entry.Key);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int start)
    {
        // Entries land in slot order, from start onwards.
        foreach (var entry in this)
            array[start++] = entry;
    }

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void AddNew(TKey key, TValue value)
    {
        // Unlike the indexer, which overwrites, adding a key that is present throws and leaves the
        // old value.
        if (!TryAdd(key, value))
            throw new ArgumentException($"The key '{key}' is already in the map.", nameof(key));
    }

    private bool Holds(KeyValuePair<TKey, TValue> entry) =>
        TryGetValue(entry.Key, out var value) && EqualityComparer<TValue>.Default.Equals(value, entry.Value);
}
