using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Duskmoot.Rules;

/// <summary>
/// A map that enumerates in slot order: a new entry takes the slot freed most recently, or else the next unused one.
/// Rules walk and draw from maps in this order, so it is part of the contract with the server.
/// </summary>
/// <remarks>
/// <c>foreach</c> walks the live slots and tolerates changes on the way. <see cref="Keys"/> and <see cref="Values"/>
/// are copies: walk those when the loop's body may add entries.
/// </remarks>
public partial class SlotMap<TKey, TValue>
    where TKey : notnull
{
    // Most maps hold a few entries, and for those a scan beats hashing.
    private const int ScanLimit = 8;
    private const int None = -1;

    private Slot[] slots = [];
    private Dictionary<TKey, int>? index;
    private int used;
    private int lastFreed = None;

    public SlotMap() { }

    /// <summary>Holds the same entries in the same order, without the source's freed slots.</summary>
    public SlotMap(SlotMap<TKey, TValue> source)
    {
        if (source.Count > 0)
            slots = new Slot[source.Count];
        foreach (var (key, value) in source)
            Insert(key, value);
    }

    public int Count { get; private set; }

    /// <summary>A new list of the keys, in slot order.</summary>
    public List<TKey> Keys
    {
        get
        {
            var keys = new List<TKey>(Count);
            foreach (var entry in this)
                keys.Add(entry.Key);
            return keys;
        }
    }

    /// <summary>A new list of the values, in slot order.</summary>
    public List<TValue> Values
    {
        get
        {
            var values = new List<TValue>(Count);
            foreach (var entry in this)
                values.Add(entry.Value);
            return values;
        }
    }

    /// <summary>Setting a key that is present keeps its slot.</summary>
    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : Missing(key);
        set
        {
            int slot = SlotOf(key);
            if (slot == None)
                Insert(key, value);
            else
                slots[slot].Value = value;
        }
    }

    public bool ContainsKey(TKey key) => SlotOf(key) != None;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int slot = SlotOf(key);
        value = slot == None ? default : slots[slot].Value;
        return slot != None;
    }

    /// <summary>The key's value, or null (0 for numbers) when it is absent.</summary>
    public TValue? Get(TKey key) => TryGetValue(key, out var value) ? value : default;

    public TValue Get(TKey key, TValue fallback) => TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Stores the entry unless the key is present, and says whether it did.</summary>
    public bool TryAdd(TKey key, TValue value)
    {
        if (ContainsKey(key))
            return false;
        Insert(key, value);
        return true;
    }

    /// <summary>Sets every entry of <paramref name="source"/>, in its order.</summary>
    public void SetAll(SlotMap<TKey, TValue> source)
    {
        foreach (var (key, value) in source)
            this[key] = value;
    }

    public bool Remove(TKey key) => Remove(key, out _);

    public bool Remove(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int slot = SlotOf(key);
        if (slot == None)
        {
            value = default;
            return false;
        }

        value = slots[slot].Value;
        slots[slot] = new Slot { FreedBefore = lastFreed };
        lastFreed = slot;
        index?.Remove(key);
        Count--;
        return true;
    }

    /// <summary>Forgets the freed slots too: the next entry takes the first slot.</summary>
    public void Clear()
    {
        Array.Clear(slots, 0, used);
        index?.Clear();
        used = Count = 0;
        lastFreed = None;
    }

    /// <summary>A new map with the same keys in the same order, and each value converted.</summary>
    public SlotMap<TKey, TResult> Map<TResult>(Func<TValue, TResult> convert)
    {
        var result = new SlotMap<TKey, TResult>();
        foreach (var (key, value) in this)
            result.Insert(key, convert(value));
        return result;
    }

    public Enumerator GetEnumerator() => new(this);

    /// <summary>What the indexer gives for an absent key.</summary>
    protected virtual TValue Missing(TKey key) => throw new KeyNotFoundException($"The key '{key}' is not in the map.");

    private int SlotOf(TKey key)
    {
        if (index is not null)
            return index.TryGetValue(key, out int indexed) ? indexed : None;

        for (int slot = 0; slot < used; slot++)
        {
            if (slots[slot].Taken && EqualityComparer<TKey>.Default.Equals(slots[slot].Key, key))
                return slot;
        }
        return None;
    }

    private void Insert(TKey key, TValue value)
    {
        int slot = TakeSlot();
        slots[slot] = new Slot
        {
            Key = key,
            Value = value,
            Taken = true,
        };
        Count++;

        if (index is not null)
            index[key] = slot;
        else if (used > ScanLimit)
            index = BuildIndex();
    }

    private int TakeSlot()
    {
        if (lastFreed != None)
        {
            int slot = lastFreed;
            lastFreed = slots[slot].FreedBefore;
            return slot;
        }

        if (used == slots.Length)
            Array.Resize(ref slots, Math.Max(4, used * 2));
        return used++;
    }

    // Runs when the map has just grown, so none of its slots is free.
    private Dictionary<TKey, int> BuildIndex()
    {
        var built = new Dictionary<TKey, int>(slots.Length);
        for (int slot = 0; slot < used; slot++)
            built[slots[slot].Key] = slot;
        return built;
    }

    private struct Slot
    {
        public TKey Key;
        public TValue Value;
        public bool Taken;
        public int FreedBefore;
    }

    /// <summary>Walks the taken slots in order.</summary>
    public struct Enumerator(SlotMap<TKey, TValue> map) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private int next;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < map.used)
            {
                ref var slot = ref map.slots[next++];
                if (slot.Taken)
                {
                    Current = new(slot.Key, slot.Value);
                    return true;
                }
            }
            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose() { }
    }
}
