/*
 * Checks the numbers and prices behind a shop refill by calling single shop functions on a
 * prepared board. The first tests cover how many cards are offered and what a roll costs. The
 * others add spells, items or characters and check slot, price and stats.
 */
namespace Duskmoot.Rules.Tests;

public sealed class FillerTests : ShopRuleTests
{
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 6)]
    [InlineData(4, 6)]
    [InlineData(5, 7)]
    public void TheShopGrowsWithTheRounds(int round, int size)
    {
        data.lobby.round = round;
        setup.Treasures("crossroads", "mimic");

        Assert.Equal(size, ShopFunctions.getShopSize(data, board));
    }

    /// <summary>
    /// Heroes are applied from left to right. Merlin sets the count to 2 and scheherazade adds 1,
    /// so merlin first gives 3. In the other order her extra spell is overwritten and the count
    /// stays 2.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("loki,merlin", 2)]
    [InlineData("merlin,scheherazade", 3)]
    [InlineData("scheherazade,merlin", 2)]
    public void TheSpellCountGoesThroughTheHeroesInOrder(string heroes, int count)
    {
        data.heroes["merlin"].spells = 2;
        board.hero = heroes;

        Assert.Equal(count, ShopFunctions.getSpellCount(data, board));
    }

    [Fact]
    public void ARollIsFreeWhileFreeRollsLastAndMimicsDoNotCopyACurse()
    {
        data.lobbyData.shop_rolls_free = 1;
        setup.Treasures("cassandras curse", "cassandras curse", "mimic");
        Assert.Equal(0, ShopFunctions.shopRollCost(data, board));
        // Asking for the price must not use up the free roll. The entry counts the free rolls
        // used, so at 1 out of 1 the full price applies.
        Assert.False(board.heroSpecific.ContainsKey("free_rolls"));

        board.heroSpecific["free_rolls"] = 1;
        Assert.Equal(3, ShopFunctions.shopRollCost(data, board));
    }

    [Fact]
    public void SpellsFillGapsAndPayTheirSurchargeEvenWhenFree()
    {
        setup.ShopSpell("smite").ShopSpell("smite").Treasures("merlins hat");
        board.shop.spells.Remove(1);
        (board.aon_cost_reduction, board.heroSpecific["cost:fog"], board.heroSpecific["sct:fog"]) = (2, 2, 1);

        ShopFunctions.spellAddToShop(data, board, 1, costReduction: true, "fog", free: true);
        ShopFunctions.spellAddToShop(data, board, 1, costReduction: true, "dawn");

        // Fog takes the gap at slot 1 and dawn goes behind smite at slot 3. Fog itself is free,
        // yet costs 3 from its two entries, 2 and 1. Dawn shows that a reduced price may fall
        // below zero.
        Assert.Equal(
            [("fog", 3), ("smite", 1), ("dawn", -2)],
            board.shop.spells.SortedValues().Select(spell => (spell.name, spell.gold))
        );
    }

    /// <summary>
    /// A fixed price of -1 means that none is set. A reduction stops at 1, so 3 - 5 gives 1, but an
    /// item that was free from the start stays at 0. A fixed price of 0 does make it free.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -1, 2)]
    [InlineData(3, 5, -1, 1)]
    [InlineData(0, 5, -1, 0)]
    [InlineData(3, 5, 0, 0)]
    public void ItemsAreForgedAndNeverDiscountedToNothing(int gold, int reduction, int fixedPrice, int price)
    {
        data.items["stick"].gold = gold;
        setup.Treasures("daed forge");
        board.heroSpecific["item-hp"] = 2;

        var added = ShopFunctions.itemAddToShop(
            data,
            board,
            1,
            "stick",
            goldReduction: reduction,
            goldCostEquals: fixedPrice
        );

        Assert.Equal(board.shop.items.Values, added);
        Assert.Equal((price, 10, 8), (added[0].gold, added[0].hp, added[0].attack));
    }

    [Theory]
    [InlineData(2, 4, true)]
    [InlineData(7, 6, false)]
    public void TinkerbellRaisesThePoolAndTheTopLevelOffersNoExperience(int level, int highest, bool offersXp)
    {
        board.level = level;
        setup.Character(1, "tinkerbell", upgraded: true);
        using var scope = seat.Enter();

        // Forty batches of ten spells give the draw ample chance to reach the highest level, which
        // the Max check below depends on.
        for (int i = 0; i < 40; i++)
            ShopFunctions.spellAddToShop(data, board, 10, costReduction: false, forbiddenAdd: ["fog"]);

        var names = Names(board.shop.spells);
        // The upgraded character raises the limit by two levels, so level 2 reaches spells of
        // level 4. At level 7 the limit remains 6.
        Assert.Equal(highest, names.Max(name => data.spells[name].level));
        Assert.Equal(offersXp, names.Intersect(NameTables.XpSpellList).Any());
        Assert.Empty(names.Intersect(["fog", "hammer"]));
    }

    /// <summary>
    /// The discount of 2 stops at vendi's third stat, 3: a cost of 6 becomes 4, and 4 becomes 3. A
    /// cost of 2 is already lower and is not raised. A dwarf pays in full unless the world tree is
    /// owned.
    /// </summary>
    [Theory]
    [InlineData("merchant", "mimic", 6, 4)]
    [InlineData("merchant", "mimic", 4, 3)]
    [InlineData("merchant", "mimic", 2, 2)]
    [InlineData("dwarf", "mimic", 6, 6)]
    [InlineData("dwarf", "the world tree", 6, 4)]
    public void AShopCharacterGetsTheBuffAndVendisDiscount(string race, string treasure, int level, int cost)
    {
        data.characters["vendi"].stat3 = 3;
        (data.characters["doubly"].race, data.characters["doubly"].level) = (race, level);
        (board.heroSpecific["vendi"], board.shop_buff) = (2, 3);
        setup.Treasures(treasure);

        var offer = ShopFunctions.getShopChar(data, board, "doubly");

        Assert.Equal((cost, 1 + 2 * 3), (offer.cost, offer.hp));
    }
}
