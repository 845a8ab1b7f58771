namespace Duskmoot.Rules;

/// <summary>
/// The named numbers of a board or a piece. An absent counter reads as 0 and reading never creates it, while
/// <c>counters["x"] += n</c> does. The difference matters: a counter's mere presence reaches the hash.
/// </summary>
public sealed class Counters : SlotMap<string, int>
{
    public Counters() { }

    public Counters(Counters source)
        : base(source) { }

    /// <summary>Adds to the counter, creating it at <paramref name="start"/> first, and returns its new value.</summary>
    public int Add(string key, int amount, int start = 0) => this[key] = Get(key, start) + amount;

    /// <summary>Raises the counter to <paramref name="value"/>; an absent one is created at that value.</summary>
    public int Max(string key, int value) => this[key] = Math.Max(Get(key, value), value);

    /// <summary>Returns the counter, creating it at <paramref name="start"/> when it is absent.</summary>
    public int Ensure(string key, int start = 0) => Add(key, 0, start);

    /// <summary>Lowers the counter, but does not create it.</summary>
    public void LowerIfPresent(string key, int amount)
    {
        if (ContainsKey(key))
            this[key] -= amount;
    }

    /// <summary>Removes every counter whose key starts with <paramref name="prefix"/>, in slot order.</summary>
    public void RemovePrefixed(string prefix)
    {
        foreach (var (key, _) in this)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                Remove(key);
        }
    }

    protected override int Missing(string key) => 0;
}
