/*
 * Run calls these steps once the cards are dealt, and they change costs and stats directly on the
 * cards in the shop. Their order decides the price: hero caps come first, so treasure discounts
 * can go below a cap, and the surcharge of UpgradeByDionysus comes after both. That last step
 * belongs to manual refills only.
 */
namespace Duskmoot.Rules;

// What heroes and treasures do to the cards on offer. Cards kept by a lock are still marked, and most perks skip them.
internal sealed partial class Refill
{
    // Long enough for the new cards to have been dealt.
    private const float HeroGiftDelay = 0.2f;

    private void ApplyHeroPerks()
    {
        if (data.HeroOf(board, "mad catter") is { } catter && manual && board.rolls > 0)
            BuffByMadCatter(catter);
        if (data.HeroOf(board, "xelhua") is { } xelhua)
            ShopFunctions.CapCharacterCosts(Shop, xelhua.stat1);
        // The cap runs as part of the condition, so the view is refreshed only if a cost really
        // fell.
        if (data.HeroOf(board, "forgetful rabbit") is { } rabbit && ShopFunctions.CapCharacterCosts(Shop, rabbit.stat1))
            View?.Shop.PricesUpdate();
        // stat1 is the divisor of the discount rate, so zero must not get through.
        if (data.HeroOf(board, "tinkerbell") is { stat1: > 0 } tinkerbell)
            DiscountItemsByTinkerbell(tinkerbell);
    }

    private void ApplyTreasurePerks()
    {
        if (Util.getOwnedTreasure(data, board, "dark contract") is { } contract)
            LendByDarkContract(contract);
        if (Util.getOwnedTreasure(data, board, "excalibur") is { } excalibur)
            UpgradeByExcalibur(excalibur);
        if (Util.getOwnedTreasure(data, board, "parfum") is { } parfum)
            Shop.characters.Values.ForEach(character => DiscountUnlessKept(character, parfum.Amount));
    }

    private void BuffByMadCatter(HeroBase catter)
    {
        if (Shop.characters.Count == 0)
            return;

        // Drawing from the sorted values gives the draw a fixed order to choose from, which the
        // server's repeat depends on.
        var character = Util.Draw(Shop.characters.SortedValues());
        View?.Hero.SetCounters();
        // With 6 earlier rolls, level 4 and 2 free rolls, the base is 6 + 4 - 2 - 3 = 5 before the
        // multipliers; a negative base counts as 0.
        int bonus =
            Math.Max(0, board.rolls + board.level - data.lobbyData.shop_rolls_free - 3) * heroMult * catter.stat3;
        character.hp += catter.stat1 + bonus;
        character.attack += catter.stat2 + bonus;
        ShowHeroGift(character);
    }

    private void DiscountItemsByTinkerbell(HeroBase tinkerbell)
    {
        // Single precision and this very recurrence, or a price could round the other way on the server.
        float rate = (float)tinkerbell.stat2 / tinkerbell.stat1;
        // Each repeat takes its share of what is left, not of the full price. At a rate of 0.25
        // and heroMult 2 the factor goes 1, 0.75, 0.5625, so an item of 10 gold costs 6 after
        // rounding up.
        float saved = 0;
        float factor = 1;
        for (int i = 0; i < heroMult; i++)
        {
            saved += rate * factor;
            factor = 1 - saved;
        }

        foreach (var item in Shop.items.Values.Where(item => !item.locked))
            item.gold = (int)MathF.Ceiling(factor * item.gold);
    }

    private void LendByDarkContract(OwnedTreasure contract)
    {
        foreach (var character in Shop.characters.Values.Where(character => !character.locked))
        {
            character.hpTemp = contract.Card.stat1 * contract.Strength;
            character.attackTemp = contract.Card.stat2 * contract.Strength;
        }
    }

    private void UpgradeByExcalibur(OwnedTreasure excalibur)
    {
        // Kept cards are upgraded too, but DiscountUnlessKept leaves their cost alone.
        foreach (var character in Shop.characters.Values.Where(character => !character.upgraded))
        {
            Upgrade(character);
            DiscountUnlessKept(character, excalibur.Amount);
        }
    }

    private void DiscountSpells()
    {
        // A negative total counts as no discount, so it cannot raise prices.
        int discount = Math.Max(0, ShopFunctions.getSpellDiscount(data, board));
        foreach (var spell in Shop.spells.Values.Where(spell => !spell.locked))
            spell.gold -= discount;
    }

    private void UpgradeByDionysus()
    {
        if (data.HeroOf(board, "dionysus") is not { } dionysus)
            return;

        // The counter rises on each manual refill. If it comes due while the shop has no
        // characters, it is not reduced, and the next manual refill with characters pays out.
        if (board.heroSpecific.Add("dionysus", 1) >= dionysus.stat1 && Shop.characters.Count > 0)
        {
            board.heroSpecific["dionysus"] -= dionysus.stat1;
            var plain = Shop.characters.SortedValues().FindAll(character => !character.upgraded);
            for (int i = 0; i < heroMult && plain.Count > 0; i++)
            {
                // Removing the drawn card keeps a repeat from upgrading it twice.
                var character = Util.DrawAndRemove(plain);
                Upgrade(character);
                character.upgradedCurrent = true;
                character.cost += data.Card(character).level + dionysus.stat2;
                ShowHeroGift(character);
            }
        }
        View?.Hero.SetCounters();
    }

    private void Upgrade(CharData character)
    {
        character.upgraded = true;
        // Adds the card's base stats once more, so buffs are not doubled: a base of 3 raised to 5
        // becomes 8, not 10.
        character.hp += data.Card(character).hp;
        character.attack += data.Card(character).attack;
    }

    private static void DiscountUnlessKept(CharData character, int gold)
    {
        // The cost stops at 1: 2 less a discount of 3 gives 1.
        if (!character.locked)
            character.cost = Math.Max(1, character.cost - gold);
    }

    private void ShowHeroGift(CharData character) =>
        AddVisual(Visuals?.Delay(HeroGiftDelay, Visuals.VisualBuffFromHero([character], board.Clone())));
}
