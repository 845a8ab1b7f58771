namespace Duskmoot.Rules;

// Selling, and what things sell for.
public sealed partial class GameManager
{
    /// <summary>Sells the character at a place, or one of its familiars, with everything it carries.</summary>
    public ActionResult ActionSellCharacter(int position, int familiarIndex = -1) =>
        throw new NotImplementedException();

    /// <summary>Sells an item worn by the character at a place.</summary>
    public ActionResult ActionSellItem(int position, int itemIndex) => throw new NotImplementedException();

    /// <summary>The gold for a character with its items and familiars; a preview advances no counter.</summary>
    public int GetSellGold(CharData character, bool preview) => throw new NotImplementedException();

    /// <summary>The mana for selling a character.</summary>
    public int GetSellMana(CharData character) => throw new NotImplementedException();

    /// <summary>The gold for a worn item; a preview advances no counter.</summary>
    public int GetSellGoldItem(ItemData item, bool preview) => throw new NotImplementedException();
}
