/*
 * Holds a spell's name, prices and lock mark, and copies, compares and prints them without ever
 * touching the attached display.
 */
using Newtonsoft.Json;

namespace Duskmoot.Rules;

/// <summary>One spell, on offer in the shop or being cast.</summary>
public sealed class SpellData : NamedBase
{
    public bool locked;
    public int gold;
    public int mana;

    [JsonIgnore]
    public ISpellDisplay? spellDisplay;

    /// <summary>A new spell at the card's price.</summary>
    public static SpellData Copy(SpellBase card) =>
        new()
        {
            name = card.name,
            gold = card.gold,
            mana = card.mana,
        };

    /// <summary>
    /// Unlike Copy, this keeps the lock; the clone starts with no display.
    /// </summary>
    public SpellData CloneStatsFull() =>
        new()
        {
            name = name,
            gold = gold,
            mana = mana,
            locked = locked,
        };

    public bool ValueEquals(SpellData other) =>
        (name, locked, gold, mana) == (other.name, other.locked, other.gold, other.mana);

    /// <summary>
    /// A locked "fog" at 2 gold and 1 mana gives "fog 2,1L".
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{name} {gold},{mana}{(locked ? "L" : "")}");
}
