/*
 * Lets a kill add offers to the next shop, strengthen them or cast on them. As that shop already
 * stands during the fight, a lasting improvement is written both to a total on the board and to
 * the offers on display. FishSlain is called by Resolve itself and adds its own triggers; the
 * others run from TriggerSlayer, which has counted them already. Character draws are bounded above
 * by levelBefore.
 */
using static Duskmoot.Rules.BrawlFunctions;

namespace Duskmoot.Rules;

// Kills that act on the next shop, which is rolled before the fight.
internal sealed partial class Slay
{
    private const int LowestRecruitLevel = 2;

    private void FishSlain()
    {
        // The slain is tested first, so a kill without one leaves the fishing mark in place.
        // Otherwise the mark is removed as it is read and pays for one kill only.
        if (slain is null || !slayer.persist.Remove("fishing", out int copies))
            return;

        int slot = 0;
        for (int copy = 0; copy < copies; copy++)
            slot = Util.fillArrayNextIndex(board.shop.characters, slot, OfferOfCatch(slain));
        triggers += copies;
    }

    private CharData OfferOfCatch(CharData caught)
    {
        var (fishing, caughtCard) = (data.spells["fishing"], data.Card(caught));
        var offer = caught.CloneStatsSummon();
        offer.keywords = caught.keywords;
        // With stat2 at 0 the catch returns with the plain stats of its card, and the scaling
        // below then has only zeros to work on.
        if (fishing.stat2 == 0)
        {
            offer.hpWin = offer.attackWin = offer.hpTemp = offer.attackTemp = 0;
            (offer.hp, offer.attack) = (caughtCard.hp, caughtCard.attack);
        }
        offer.items.Clear();
        offer.familiars.Clear();

        var (kept, whole) = getPreserve(data, board, offer);
        // Only the share kept / whole of the temporary stats stays: 1 of 2 turns 6 health into 3.
        offer.hpTemp = Util.DivRounded(kept * offer.hpTemp, whole);
        offer.attackTemp = Util.DivRounded(kept * offer.attackTemp, whole);
        // A level 5 catch with stat3 at 2 costs 3; a discount above the level gives 0, not a
        // negative price.
        offer.cost = Math.Max(caughtCard.level - fishing.stat3, 0);
        offer.mana = caughtCard.mana;
        return offer;
    }

    private void ImproveShopItems()
    {
        var (hp, attack) = (Power * card.stat4, Power * card.stat5);
        // The totals and the loop below must receive the same amounts, or items on display would
        // differ from those the totals apply to.
        board.heroSpecific["item-hp"] += hp;
        board.heroSpecific["item-attack"] += attack;
        foreach (var (_, item) in board.shop.items)
        {
            item.hp += hp;
            item.attack += attack;
        }
    }

    private void FeedShop()
    {
        int gain = Power * card.stat1;
        board.shop_buff += gain;
        foreach (var (_, offer) in board.shop.characters)
        {
            offer.hp += gain;
            offer.attack += gain;
        }
    }

    private void StockFreeCharacters()
    {
        // An upgraded slayer draws only from levelBefore itself, others from level 2 up to it.
        int lowest = slayer.upgradedCurrent ? board.levelBefore : LowestRecruitLevel;
        var buff = getShopBuff(data, board);
        for (int left = card.stat1 * mult; left > 0; left--)
        {
            string name = Util.getRandomOfLevel(data, "characters", lowest, board.levelBefore);
            var offer = new CharData(data.characters[name]);
            offer.hp += buff.buffHp;
            offer.attack += buff.buffAttack;
            // In a shop with a gap this replaces an offer, as it does on the server.
            board.shop.characters[board.shop.characters.Count + 1] = offer;
        }
    }

    private void StockEarthquake()
    {
        // Adds a spell only if the shop has none, so repeated kills do not pile them up.
        if (Util.getIndexByName(board.shop.spells, "earthquake").Count == 0)
            ShopFunctions.spellAddToShop(data, board, count: 1, costReduction: true, "earthquake");
    }

    private void StockRecruits()
    {
        var names = Util.chooseGetListOfLevels(
            data,
            "characters",
            LowestRecruitLevel,
            board.levelBefore,
            Power * card.stat1,
            ShopFunctions.addQuestChars(board, [], WithheldCharacters(board.levelBefore), addFromShop: true),
            NameTables.charaterQuestList
        );
        foreach (string name in names)
            Util.fillArrayNextIndex(board.shop.characters, 0, ShopFunctions.getShopChar(data, board, name));
    }

    /// <summary>The quest characters that the board has had, and those that are still hidden from it.</summary>
    private List<string> WithheldCharacters(int level) =>
        ShopFunctions.getHiddenCharacters(data, board, [.. board.questCharsPickedNames], level);

    private void KissShop()
    {
        int kisses = Power * card.stat1;
        // Taken before the first cast. Casts and a completed quest may draw any number of times,
        // yet the seed ends exactly one higher than here.
        int seedBefore = Util.seed;
        for (int kiss = 0; kiss < kisses && board.shop.characters.Count > 0; kiss++)
        {
            // Searched anew for each kiss, because the cast before it may have changed the shop.
            int slot = board.shop.characters.MinBy(offer => data.Card(offer.Value).level).Key;
            var action = new ActionSpellDto(index: -1, slot, shop: 1);
            var spell = new SpellData { name = "true loves kiss" };
            SpellFunctions.spell_cast(data, board, action, spell, prism: true, board2: board2);
        }
        // Counts all the kisses due, even if the shop ran empty before they were spent.
        AdvanceOwnQuest(kisses, goal: card.stat2);
        // The other seat does not know this shop, so the fight must not depend on what was drawn for it.
        Util.seed = seedBefore + 1;
    }
}
