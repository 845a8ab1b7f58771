/*
 * Checks the shop's hooks by calling ShopFunctions directly on the board and reading back the
 * board or the returned value. The tests set a card's numbers themselves, so the expected results
 * can be worked out from them. Local helpers call one hook several times on the same board, so
 * each expected number depends on the calls before it and their order matters.
 */
namespace Duskmoot.Rules.Tests;

public sealed class ShopHookTests : ShopRuleTests
{
    [Theory]
    [InlineData(1, new[] { 14, 14, 18, 22, 26 })]
    [InlineData(3, new[] { 10, 10, 10, 14, 14 })]
    public void OldVendiRefundsEveryFewDearPurchases(int every, int[] gold)
    {
        // The purchases cost 3, 2, 4, 3 and 3, and the 2 falls short of the third stat. With every
        // at 3, the dear ones are the first, third and fourth, so gold stays at 10 until the
        // fourth call pays 4, twice the first stat.
        data.characters["vendi old"].WithStats(2, every, 3);
        setup.Character(1, "vendi old", upgraded: true);
        int GoldAfter(int cost)
        {
            ShopFunctions.vendiActivation(data, board, cost);
            return board.gold;
        }

        Assert.Equal(gold, new[] { GoldAfter(3), GoldAfter(2), GoldAfter(4), GoldAfter(3), GoldAfter(3) });
    }

    [Fact]
    public void APurchaseCastsItsSpellsInOrderAndItsPreviewSpendsNothing()
    {
        setup.Treasures("the world tree").Character(1, "apollo", upgraded: true).Character(2, "pirate cook");
        board.heroSpecific["rose"] = 1;
        var angel = new CharData(data.characters["half angel"]);
        string[] cast = ["free roll", "falling stars", "dawn", "dawn"];

        // The mock runs first: had it used up the rose entry, the real purchase would no longer
        // return the same spells.
        Assert.Equal([.. cast, "buff temp2"], ShopFunctions.spellOnCharBuy(data, board, angel, onlyMock: true));
        Assert.Equal(cast, ShopFunctions.spellOnCharBuy(data, board, angel, onlyMock: false));
        Assert.False(board.heroSpecific.ContainsKey("rose"));

        board.treasures.Clear();
        Assert.Equal(["free roll"], ShopFunctions.spellOnCharBuy(data, board, angel, onlyMock: true));
    }

    [Fact]
    public void MatchGirlGrantsRollsOnceARoundWhenTheGoldRunsLow()
    {
        data.heroes["match girl"].WithStats(1, 2);
        setup.Hero("match girl");
        using var scope = seat.Enter();
        int RollsUsedAfter(int round, int goldLeft)
        {
            (data.lobby.round, board.gold) = (round, goldLeft);
            ShopFunctions.onGoldSpend(data, board, 1);
            return board.heroSpecific["free_rolls"];
        }

        // Granted rolls push the counter below zero. Two gold left is above the limit of 1; one
        // gold grants 2 rolls, no gold in the same round adds none, and round 2 grants 2 more.
        Assert.Equal(
            [0, -2, -2, -4],
            [RollsUsedAfter(1, 2), RollsUsedAfter(1, 1), RollsUsedAfter(1, 0), RollsUsedAfter(2, 0)]
        );
    }

    [Fact]
    public void BroochesMultiplyEverySecondSaleOnceARoundAsTheirPreviewSays()
    {
        data.treasures["brokers brooch"].WithStats(2, 3, 1);
        setup.Treasures("brokers brooch", "brokers brooch");
        int Sell(int round)
        {
            data.lobby.round = round;
            string before = Json.Write(board);
            // The preview has to come before the real sale, which moves the count on.
            int preview = ShopFunctions.BroochActivate(data, board, 2, preview: true);
            Assert.Equal(before, Json.Write(board));
            Assert.Equal(preview, ShopFunctions.BroochActivate(data, board, 2, preview: false));
            return preview;
        }

        // A paying sale gives 2 + 2 × 3 for each of two brooches, 14. The fifth sale pays although
        // it is the first of round 2, so the count runs on across rounds.
        Assert.Equal([2, 14, 2, 2, 14], [Sell(1), Sell(1), Sell(1), Sell(1), Sell(2)]);
        Assert.Equal(1, board.treasures[0].counter);
    }

    [Theory]
    [InlineData(-1, "cursed rose", "beast prince", true)]
    [InlineData(-1, "stick", "beast", true)]
    [InlineData(0, "cursed rose", "beast prince", false)]
    public void ABeastTurnedGoodNeedsTheRoseAndOnlyEvilRedeemedCountsForBeauty(
        int before,
        string item,
        string becomes,
        bool beautyDone
    )
    {
        data.characters["beast prince"].alignment = 1;
        setup.Character(1, "beast").Character(2, "beauty").ShopItem(item);
        // The new alignment is set by hand because the hook is told only the old one. The rose
        // lies in the shop, not on the beast.
        board.characters[1].alignment = 1;
        using var scope = seat.Enter();

        ShopFunctions.onAlignmentChange(data, board, board.characters[1], before);

        Assert.Equal((becomes, beautyDone), (board.characters[1].name, board.characters[2].upgraded));
    }

    [Theory]
    [InlineData(SeatPhase.Recruit, 2)]
    [InlineData(SeatPhase.Fighting, 0)]
    public void SunlightIsStoredOnlyInTheShop(SeatPhase phase, int stored)
    {
        seat.phase = phase;
        using var scope = seat.Enter();

        ShopFunctions.sunlightSetTempShopOrCombat(data, board, null, 3, 2);

        // In a fight nothing is stored under the place, yet the strength there still reads 2.
        Assert.Equal((stored, 2), (board.heroSpecific["sun-3"], AuraDeathFunctions.sunlightStrength(board, 3)));
    }
}
