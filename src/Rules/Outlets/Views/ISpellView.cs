namespace Duskmoot.Rules;

/// <summary>Spell cards and the effects of casting them.</summary>
public interface ISpellView
{
    /// <summary>Rebuilds the hero's spell cards, one for each charge.</summary>
    void SpawnHeroSpells();

    /// <summary>Redraws the spells that wait for the next fight.</summary>
    void CombatListUpdate();

    /// <summary>A shop spell was cast: its card dissolves.</summary>
    void Dissolve(SpellData spell);

    /// <summary>A charge was cast from the card of that "spell:" key; <paramref name="spell"/> stands for that card from now on.</summary>
    void DissolveCharge(string heroSpell, SpellData spell);

    /// <summary>After <paramref name="delay"/>, plays a spell's effect on a card <paramref name="repeat"/> times.</summary>
    void SpellVisualTargetable(string spellName, CharData target, int repeat, float delay);

    /// <summary>After <paramref name="delay"/>, plays a spell's effect at its own card <paramref name="repeat"/> times.</summary>
    void SpellVisualNonTargetable(SpellData spell, int repeat, float delay);

    /// <summary>Plays the effect of a spell that has no card, in the middle of the screen.</summary>
    void SpellVisualNonTargetable(string spellName);
}
