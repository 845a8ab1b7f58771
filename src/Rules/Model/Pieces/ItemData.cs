using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>One item, worn by a character or on offer in the shop.</summary>
public sealed class ItemData : NamedBase
{
    public int hp;
    public int attack;
    public int hpCurrent;
    public int attackCurrent;
    public int gold;
    public int mana;
    public bool locked;
    public int counter;

    /// <summary>Counters that travel with the board.</summary>
    public Counters persist = new();

    /// <summary>The slot on its wearer, or -1 when it is not worn.</summary>
    public int itemIndex = -1;

    [JsonIgnore]
    public CharData? wearer;

    [JsonIgnore]
    public IItemDisplay? itemDisplay;

    public ItemData() { }

    public ItemData(ItemBase card)
    {
        name = card.name;
        hp = card.hp;
        attack = card.attack;
        gold = card.gold;
        mana = card.mana;
    }

    /// <summary>An independent copy without the fight values, the wearer and the display.</summary>
    public ItemData CloneStatsFull() =>
        new()
        {
            name = name,
            hp = hp,
            attack = attack,
            gold = gold,
            mana = mana,
            locked = locked,
            itemIndex = itemIndex,
            persist = new(persist),
        };

    public bool ValueEquals(ItemData other) =>
        (name, counter, gold, mana) == (other.name, other.counter, other.gold, other.mana)
        && (hp, attack, locked, itemIndex) == (other.hp, other.attack, other.locked, other.itemIndex);

    /// <summary>The item's part of a board's canonical text.</summary>
    public string GetItemString(bool shop) =>
        FormattableString.Invariant($"{name},{attack}/{hp}")
        + (shop ? HashText.Offer(locked, gold, mana) : "")
        + HashText.Persist(persist);

    public override string ToString() => FormattableString.Invariant($"({name}.{itemIndex}:{attack}/{hp})");
}
