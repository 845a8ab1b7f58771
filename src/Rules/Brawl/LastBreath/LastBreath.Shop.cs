/*
 * Changes the coming shop as the effect of a last breath: it lowers prices, adds offers, or raises
 * the character's stored stats for its return there.
 */
namespace Duskmoot.Rules;

// Last breaths that act on the next shop, which is rolled before the fight.
internal sealed partial class LastBreath
{
    private const int MostShopCharacters = 100;

    // Only the seat's own next shop is known, so the draws come from the shop's seed and leave the fight's alone.
    private void DiscountShop()
    {
        if (board.uid != inst.board.uid)
            return;
        var candidates = board.shop.characters.SortedValues().FindAll(offer => offer.cost >= 1);
        int fightSeed = Util.seed;
        Util.seed = board.shopSeed;
        for (int breath = 0; breath < breaths && candidates.Count > 0; breath++)
        {
            // An offer stays among the candidates until it costs nothing, so several breaths can
            // lower the same one.
            var offer = Util.Draw(candidates);
            offer.cost = Math.Max(0, offer.cost - card.stat1 * up);
            if (offer.cost == 0)
                candidates.Remove(offer);
        }
        // Storing the advanced seed lets a later call go on with the sequence instead of repeating
        // its draws. It must be saved before the fight's seed is put back.
        board.shopSeed = Util.seed;
        Util.seed = fightSeed;
    }

    private void StockCabbage()
    {
        // `stat4` is the price to reach: a cabbage of 3 gold with `stat4` 1 is reduced by 2. A
        // negative `stat4` leaves the price alone, and a cabbage already cheaper is not made
        // dearer.
        int reduction = card.stat4 < 0 ? 0 : Math.Max(0, data.items["cabbage"].gold - card.stat4);
        ShopFunctions.itemAddToShop(data, board, count: 1, "cabbage", goldReduction: reduction);
    }

    private void StockCharacters()
    {
        // With 97 characters in the shop and 5 to add, 3 are drawn.
        int count = Math.Min(Power * card.stat1, MostShopCharacters - board.shop.characters.Count);
        var hidden = ShopFunctions.getHiddenCharacters(data, board, [.. board.questCharsPickedNames]);
        var names = Util.chooseGetListOfLevels(
            data,
            "characters",
            LowestDrawnLevel,
            board.levelBefore,
            count,
            hidden,
            NameTables.charaterQuestList
        );
        int slot = 0;
        foreach (string name in names)
        {
            var offer = ShopFunctions.getShopChar(data, board, name);
            // A `stat3` other than zero is a discount that stops at a cost of 0; zero makes the
            // offer free in both cost and mana.
            if (card.stat3 != 0)
                offer.cost = Math.Max(0, offer.cost - card.stat3);
            else
                (offer.cost, offer.mana) = (0, 0);
            slot = Util.fillArrayNextIndex(board.shop.characters, slot, offer);
        }
    }

    private void PrepareReturnToShop()
    {
        character.persist["today"] = 1;
        var buff = BrawlFunctions.getShopBuff(data, board);
        // Under the world tree each occupied space counts as an animal: a board of 8 with 3 free
        // gives 5.
        int animals = worldTree ? data.boardSize - board.custom["boardSpacesFree"] : board.custom["animal"];
        // Adds to `hp` and `attack`, not to the current values of the fight. Breaths play no part
        // here, just `up`.
        character.hp += buff.buffHp + card.stat1 * animals * up;
        character.attack += buff.buffAttack + card.stat2 * animals * up;
    }
}
