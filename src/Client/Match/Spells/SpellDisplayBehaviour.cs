using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A spell's card: in the shop, as a hero's charge, or only on show.</summary>
public sealed class SpellDisplayBehaviour : Node, ISpellDisplay
{
    public SpellDisplayBehaviour() => Size = MatchLayout.SpellSize;

    public static bool Dragging => false;

    public SpellData SpellData { get; private set; } = new();

    /// <summary>The shop slot, or -1.</summary>
    public int ShopIndex { get; set; } = -1;

    /// <summary>The "spell:" key of a hero's charge.</summary>
    public string? HeroSpell { get; private set; }

    /// <summary>Puts the lifted card down, if there is one.</summary>
    public static void CancelDrag() { }

    public static void SpellVisualTargetable(string spellName, CharDisplayBehaviour character) { }

    public static void SpellVisualNonTargetable(string spellName, Vector2 castingPosition) { }

    /// <summary>Binds and draws the spell, and links its record to the card.</summary>
    public void Init(SpellData spell, int shopIndex) =>
        (SpellData, ShopIndex, spell.spellDisplay) = (spell, shopIndex, this);

    public void CoinUpdate() { }

    public void CoinHide(string? heroSpell) => HeroSpell = heroSpell;

    public void CountSet(int count) { }

    public void Locked(bool locked) { }

    /// <summary>The spell was cast: the card leaves its place at once, and fades away.</summary>
    public void Dissolve() => Destroy();
}
