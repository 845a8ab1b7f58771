/*
 * Reprices, strengthens or replaces what the shop offers. ChooseEffect picks one of these methods,
 * which edits `board.shop` directly and then has the prices updated or the roll animation played
 * where the offers need it. Neverland goes further and moves characters out of the shop through
 * TakeIntoHand, leaving them there at no cost when there is no free place.
 */
namespace Duskmoot.Rules;

// Spells that change or refill the shop.
internal sealed partial class UntargetedCast
{
    private const int HighestMasqueradeLevel = 6;

    private void Invest()
    {
        PlaySound();
        // `shop_buff` is for later offers; those already in the shop grow through
        // SpellOffers.Grow.
        board.shop_buff += card.stat1 * repeat;
        SpellOffers.Grow(board, card.stat1 * repeat);
    }

    private void ShrinkPrices()
    {
        PlaySound();
        // Prices stop at 0: a cost of 3 less 2 * 2 becomes 0.
        foreach (var (_, offer) in board.shop.characters)
            offer.cost = Math.Max(0, offer.cost - card.stat1 * repeat);
        SpellOffers.Grow(board, action.sche);
        View?.Shop.PricesUpdate();
    }

    private void RollForFree()
    {
        for (int cast = 0; cast < repeat; cast++)
            ShopFunctions.roll(board, manual: true);
        View?.Treasures.TreasureVisualByAction("roll");
        // Played once after all the rolls, so only the last shop is shown.
        inst.RollAnimation();
    }

    private void OfferOnlyItems()
    {
        // A new shop drops characters and spells alike, and must be in place before the items are
        // added.
        board.shop = new Shop();
        ShopFunctions.itemAddToShop(data, board, card.stat1);
        // Marks the items just added, so it has to follow itemAddToShop.
        if (card.stat2 >= 1)
            board.shop.items.Values.ForEach(item => item.persist["ethereal"] = 1);
        inst.RollAnimation();
    }

    private void OfferOnlySpells()
    {
        PlaySound();
        // Only characters and spells are cleared; items on offer stay.
        board.shop.characters = new();
        board.shop.spells = new();
        board.mana += spell.mana;
        // Spells take the characters' slots as well: a shop size of 5 and 1 spell make 6.
        int count = ShopFunctions.getShopSize(data, board) + ShopFunctions.getSpellCount(data, board);
        // The spell is kept out of its own offers. Its mana has just been returned, so it could
        // otherwise be cast over and over.
        ShopFunctions.spellAddToShop(data, board, count, costReduction: true, forbiddenAdd: [spell.name]);
        inst.RollAnimation();
    }

    /// <summary>Each offer gives way to one of a higher level, which keeps its discount or surcharge.</summary>
    private void Masquerade()
    {
        PlaySound();
        var buff = BrawlFunctions.getShopBuff(data, board);
        foreach (int slot in board.shop.characters.SortedKeys())
        {
            var old = board.shop.characters[slot];
            int oldLevel = data.Card(old).level;
            // Capped at 6, so an offer of level 5 raised by 2 becomes level 6.
            int level = Math.Clamp(oldLevel + card.stat1 * repeat, 1, HighestMasqueradeLevel);
            var masked = SpellOffers.Create(SpellOffers.DrawCard(data, level), buff);
            // A level 3 offer that cost 2 was one cheaper than its level, so its level 4 successor
            // costs 3.
            masked.cost = level + old.cost - oldLevel;
            board.shop.characters[slot] = masked;
        }
        inst.RollAnimation();
    }

    /// <summary>Random offers are scaled to <c>stat1</c> percent of their stats and taken for nothing.</summary>
    private void Neverland()
    {
        for (int cast = 0; cast < repeat && board.shop.characters.Count > 0; cast++)
        {
            // Drawn from what is left. An offer that found no place is still in the shop and may
            // be drawn and scaled again.
            int slot = Util.Draw(board.shop.characters.SortedKeys());
            var offer = board.shop.characters[slot];
            Util.AddLastingStats(data, board, offer, Growth(offer.hp), Growth(offer.attack), set: true);
            TakeIntoHand(slot, offer);
        }

        // Returns the difference to add, not the new stat: at 200 percent with a `sche` of 1, a
        // stat of 3 gains 4 and becomes 7. Below 100 percent the stat part is negative.
        int Growth(int stat) => action.sche + stat * (card.stat1 - 100) / 100;
    }

    private void TakeIntoHand(int slot, CharData offer)
    {
        if (Placement.FreePlace(data, board, rowsToo: false) is { } place)
        {
            // Taken out of the shop before it stands on its new place, so that it is never in
            // both. The check for a triple needs it standing.
            board.shop.characters.Remove(slot);
            Placement.Stand(board, offer, place);
            inst.TripleCheck(offer);
        }
        else
        {
            offer.cost = 0;
            View?.Shop.PricesUpdate();
        }
    }
}
