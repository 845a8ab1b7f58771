namespace Duskmoot.Rules;

// Paying for and casting a spell.
public sealed partial class GameManager
{
    /// <summary>Casts the spell in a shop slot without a target.</summary>
    public ActionResult CastSpell(int shopSlot) => throw new NotImplementedException();

    /// <summary>Spends one charge of a hero spell, named by its "spell:" key, without a target.</summary>
    public ActionResult CastSpell(string heroSpell) => throw new NotImplementedException();

    /// <summary>
    /// Casts the spell in a shop slot on the character at a place or, with <paramref name="inShop"/>, in a shop
    /// slot.
    /// </summary>
    public ActionResult CastSpellOnCharacter(int shopSlot, int position, bool inShop = false) =>
        throw new NotImplementedException();

    /// <summary>Spends one charge of a hero spell on the character at a place or in a shop slot.</summary>
    public ActionResult CastSpellOnCharacter(string heroSpell, int position, bool inShop = false) =>
        throw new NotImplementedException();
}
