/*
 * Carries out the one-time effect of a treasure as it is picked. ApplyPickEffect adds mana if the
 * treasure is on the mana list, then branches on its name, taking its numbers from the card and
 * scaling them by mult. Some effects reach past this moment: TurnGoldIntoXp stores a figure that
 * ShopFunctions.onTreasureReplace takes back later, and Detonate queues another set of treasures.
 * CatchUpShopBuff needs shopBuffBefore to have been read before the treasure changed the buff.
 */
namespace Duskmoot.Rules;

// What single treasures do at the moment of their pick.
internal sealed partial class TreasureArrival
{
    private void ApplyPickEffect(int mult)
    {
        if (BrawlFunctions.getManaTreasures().Contains(chosen.name))
            board.mana += card.stat2 * mult;

        int amount = card.stat1 * mult;
        switch (chosen.name)
        {
            case "wish for riches":
                board.gold += amount;
                break;
            case "merlins hat" or "moonsong horn":
                DiscountShopSpells(amount);
                break;
            case "daed forge":
                LightForge(mult);
                break;
            case "bomb":
                Detonate(amount);
                break;
            case "third eye":
                board.heroSpecific["spell:fusion"] += amount;
                View?.Spells.SpawnHeroSpells();
                break;
            case "alchemy altar":
                TurnGoldIntoXp(mult);
                break;
            case "hero mask":
                OfferHeroes(data.lobbyData.hero_choices + amount);
                break;
            case "wish for survival":
                board.survived -= amount;
                inst.HeroVisual();
                break;
            case "storybook" or "wish for future":
                CatchUpShopBuff();
                break;
            case "sky castle":
                View?.Shop.VisualTriplePossible();
                break;
        }
    }

    private void DiscountShopSpells(int gold)
    {
        foreach (var (_, spell) in board.shop.spells)
            spell.gold = Math.Max(0, spell.gold - gold);
        View?.Shop.PricesUpdate();
    }

    private void LightForge(int mult)
    {
        foreach (var (_, item) in board.shop.items)
            Temper(item, ShopFunctions.ForgeBonus * mult);

        // Comes after the loop above, so the new items gain stat3 instead of ForgeBonus. Up to
        // stat1 of them arrive, fewer if the list runs out; mult raises their stats but not their
        // number.
        var cheap = data.items.Keys.FindAll(key => data.items[key] is { weight: >= 1 } item && item.gold <= card.stat2);
        for (int i = 0; i < card.stat1 && cheap.Count > 0; i++)
        {
            var item = ShopFunctions.itemAddToShop(data, board, 1, Util.DrawAndRemove(cheap))[0];
            Temper(item, card.stat3 * mult);
            item.persist["ethereal"] = 1;
        }
        inst.SpawnShop();

        static void Temper(ItemData item, int gain)
        {
            item.hp += gain;
            item.attack += gain;
        }
    }

    private void Detonate(int levelsGained)
    {
        int level = 2;
        // The row stays whole during the loop: onTreasureReplace expects the treasure in its slot,
        // and a removal here would break the enumeration and shift the indexes.
        foreach (var (index, treasure) in board.treasures.Index().Where(slot => slot.Item != chosen))
        {
            ShopFunctions.onTreasureReplace(data, board, treasure);
            inst.TreasureDestroy(board, index);
            // Keeps the highest level so far, within 2 to 7: treasures of levels 3, 5 and 8 give
            // 3, 5 and then 7.
            level = Math.Clamp(data.Card(treasure).level, level, TreasureDraw.OrdinaryTopLevel);
        }

        // Must precede the offer, or a destroyed spyglass or ship in bottle would still improve
        // the new set.
        board.treasures.RemoveAll(treasure => treasure != chosen);
        HeroFunctions.OfferTreasures(data, board, level + levelsGained, HeroFunctions.getTreasureChoiceCount(data));
    }

    private void TurnGoldIntoXp(int mult)
    {
        // With stat1 1, stat2 2 and stat3 5, 20 gold would buy 10 xp, but the cap makes it 5 for
        // 10 gold. Mult then raises the xp, not the price.
        int xp = Math.Min(Util.Div(board.gold * card.stat1, card.stat2), card.stat3);
        if (xp < 1)
            return;

        board.gold -= Util.Div(card.stat2 * xp, card.stat1);
        inst.gainXp(board, xp * mult);
        chosen.persist["xp"] = xp * mult;
    }

    private void OfferHeroes(int count)
    {
        List<string> known = [.. board.other.heroesWasList, .. board.HeroKeys()];
        board.heroes.Add(Util.getSeededPickArray(data.weighted.heroes, count, forbiddenNames: known));
        board.heroSpecific["hero mask"] = board.heroes.Count;
        View?.Hero.HeroChoicesSpawn();
    }

    // Later refills add the buff by themselves; the characters on offer now get the difference.
    private void CatchUpShopBuff()
    {
        var buff = BrawlFunctions.getShopBuff(data, board);
        // A buff that went from 1/1 to 3/2 gives 2 hp and 1 attack here.
        int hp = buff.buffHp - shopBuffBefore.buffHp;
        int attack = buff.buffAttack - shopBuffBefore.buffAttack;
        foreach (var (_, character) in board.shop.characters)
            Util.AddLastingStats(data, board, character, hp, attack, set: true);
    }
}
