namespace Duskmoot.Rules;

/// <summary>What a spell would do to its target, for the card under a dragged spell.</summary>
/// <param name="SpellHp">The health it would gain.</param>
/// <param name="SpellAttack">The attack it would gain.</param>
/// <param name="SpellTransform">It would become another card.</param>
/// <param name="SpellSpecial">It meets the spell's bonus condition.</param>
public readonly record struct SpellPreview(int SpellHp, int SpellAttack, bool SpellTransform, bool SpellSpecial);
