/*
 * Run rebuilds the board's shop in fixed steps: it drops old cards, collects names that must not
 * be offered, deals characters, spells and items, applies hero and treasure effects, and unlocks
 * what is left. The discard steps and ForbidHiddenCards fill the three forbidden lists that the
 * picks then read, so they must run first. Locks stay set until the end because the effects use
 * them to tell kept cards from new ones.
 */
namespace Duskmoot.Rules;

/// <summary>One refill of a shop. The server repeats it draw for draw, so the order of its steps is fixed.</summary>
internal sealed partial class Refill(GameDataDto data, BoardDto board, bool manual)
{
    private readonly int heroMult = HeroFunctions.getHeroMult(data, board);
    private readonly int tinkerbellIncrease = ShopFunctions.getTinkerbellIncrease(data, board);
    private readonly List<string> forbiddenCharacters = [];
    private readonly List<string> forbiddenSpells = [];
    private readonly List<string> forbiddenItems = [];

    /// <summary>
    /// Read through the board each time, because DiscardAll puts a new Shop there and a stored
    /// reference would go on pointing at the old one.
    /// </summary>
    private Shop Shop => board.shop;

    public void Run()
    {
        if (manual)
            DiscardAll();
        else
            DiscardUnlocked();
        ForbidHiddenCards();

        OfferCharacters();
        if (!board.HasTreasure("fools gold"))
            OfferSpells();
        board.heroSpecific.Remove("jafar");
        if (!InBrawl)
            inst.HeroVisual();
        OfferItems();

        ApplyHeroPerks();
        ApplyTreasurePerks();
        DiscountSpells();
        if (manual)
        {
            UpgradeByDionysus();
            CountDownLentXp();
        }

        // Must follow the perks, which would otherwise treat kept cards as new and discount them
        // again.
        UnlockAll();
        // Raised last, so the perks above still see the number of earlier refills.
        board.rolls++;
        inst.RollVisual();
    }

    private void DiscardAll()
    {
        // The names have to be taken before the shop is replaced; as forbidden names they keep the
        // picks from dealing the same cards straight back.
        forbiddenCharacters.AddRange(NamesIn(Shop.characters));
        forbiddenSpells.AddRange(NamesIn(Shop.spells));
        forbiddenItems.AddRange(NamesIn(Shop.items));
        board.shop = new Shop();
        inst.LockSet(false);
    }

    private void DiscardUnlocked()
    {
        KeepOnly(Shop.characters, character => character.locked);
        KeepOnly(Shop.spells, spell => spell.locked);
        KeepOnly(Shop.items, item => item.locked);
        ShopFunctions.addQuestChars(board, [], forbiddenCharacters, addFromShop: true);
        inst.LockSet(false);
        // Counts refills that kept something, not cards: two locked characters and a locked item
        // add 1.
        if (Shop.characters.Count + Shop.spells.Count + Shop.items.Count > 0)
            board.heroSpecific["locks"]++;
    }

    private void ForbidHiddenCards()
    {
        int level = board.level + tinkerbellIncrease;
        ShopFunctions.getHiddenCharacters(data, board, forbiddenCharacters, level);
        ShopFunctions.getHiddenSpells(data, board, forbiddenSpells, level);
        ShopFunctions.getHiddenItems(data, board, forbiddenItems, level);
    }

    private void OfferSpells()
    {
        if (board.combat_spells.Contains("pigomorph"))
            forbiddenSpells.Add("pigomorph");
        ShopFunctions.spellAddToShop(
            data,
            board,
            ShopFunctions.getSpellCount(data, board) - Shop.spells.Count,
            costReduction: false,
            forbidden: forbiddenSpells,
            tinkerbellIncrease: tinkerbellIncrease
        );

        // These named spells come on top of the spell count, and no forbidden list is passed for
        // them.
        OfferSpell("earthquake", board.heroSpecific["ys"]);
        OfferSpell("mixawizzle", board.heroSpecific["godmother"]);
        if (!manual)
            OfferSpell("mixawizzle", Util.getTreasureAmount(data, board, "ballgown"));
        OfferSpell("buff temp2", Util.getTreasureAmount(data, board, "omelette"));
    }

    private void OfferSpell(string name, int count) =>
        ShopFunctions.spellAddToShop(data, board, count, costReduction: false, name);

    private void OfferItems()
    {
        int count = data.lobbyData.shop_items - Shop.items.Count;
        // onManaSpend sets this key when mana is paid; here its presence alone matters, not its
        // value.
        if (data.HeroOf(board, "cricket") is { } cricket && board.heroSpecific.ContainsKey("cricket"))
            count += cricket.stat1 * heroMult;

        PickItems(count, goldReduction: 0);
        if (Util.getOwnedTreasure(data, board, "anvil") is { } anvil)
            PickItems(anvil.Amount, anvil.Card.stat2);
    }

    private void PickItems(int count, int goldReduction) =>
        ShopFunctions.itemAddToShop(data, board, count, null, forbiddenItems, tinkerbellIncrease, goldReduction);

    private void CountDownLentXp()
    {
        // Add returns the new value: from 2, the first manual refill leaves 1 and stops here, and
        // the second reaches 0 and takes the lent xp back.
        if (!board.heroSpecific.ContainsKey("xp-roll") || board.heroSpecific.Add("xp-roll", -1) >= 1)
            return;

        inst.gainXp(board, -board.heroSpecific["xp-roll-xp"]);
        board.heroSpecific.Remove("xp-roll");
        board.heroSpecific.Remove("xp-roll-xp");
    }

    private void UnlockAll()
    {
        foreach (var (_, character) in Shop.characters)
            character.locked = false;
        foreach (var (_, spell) in Shop.spells)
            spell.locked = false;
        foreach (var (_, item) in Shop.items)
            item.locked = false;
    }

    private static IEnumerable<string> NamesIn<TCard>(SlotMap<int, TCard> slots)
        where TCard : NamedBase => slots.Values.Select(card => card.name);

    private static void KeepOnly<TCard>(SlotMap<int, TCard> slots, Func<TCard, bool> keep)
    {
        foreach (var (slot, card) in slots)
        {
            if (!keep(card))
                slots.Remove(slot);
        }
    }
}
