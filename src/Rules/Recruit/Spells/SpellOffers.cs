namespace Duskmoot.Rules;

/// <summary>How spells make and change the shop's characters, bypassing the discounts of a refill.</summary>
internal static class SpellOffers
{
    /// <summary>A new character with the shop's bonus, for no gold.</summary>
    public static CharData Create(CharacterBase card, ShopBuff buff) =>
        new(card) { hp = card.hp + buff.buffHp, attack = card.attack + buff.buffAttack };

    /// <summary>Draws any card of a level.</summary>
    public static CharacterBase DrawCard(GameDataDto data, int level) =>
        data.characters[Util.getRandomOfLevel(data, "characters", level, level)];

    /// <summary>Gives every character now on offer that much health and attack.</summary>
    public static void Grow(BoardDto board, int amount)
    {
        foreach (var (_, offer) in board.shop.characters)
        {
            offer.hp += amount;
            offer.attack += amount;
            View?.Cards.VisualUpdate(offer);
        }
    }
}
