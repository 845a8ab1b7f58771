namespace Duskmoot.Rules;

/// <summary>The pools that seeded picks index into: card keys, each repeated by its weight.</summary>
public sealed class Weighted
{
    /// <summary>In the order of the definitions.</summary>
    public List<string> heroes = [];

    /// <summary>By level, then by key.</summary>
    public List<string> characters = [],
        items = [],
        treasures = [],
        spells = [];
}

/// <summary>For each pool and each level, the index of the last entry of at most that level; -1 when there is none.</summary>
public sealed class Cutoffs
{
    public SlotMap<int, int> characters = new();
    public SlotMap<int, int> items = new();
    public SlotMap<int, int> treasures = new();
    public SlotMap<int, int> spells = new();
}

/// <summary>An inclusive index range in a pool; empty when <paramref name="max"/> is below <paramref name="min"/>.</summary>
public readonly record struct CutoffMinMax(int min, int max);
