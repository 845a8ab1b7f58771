/*
 * Casts spells that need no target on a seat's board and checks what becomes of the hero's
 * numbers, the shop, the places and the pending choices. Each test first edits card data or the
 * lobby rules where it needs known amounts, then lays out the board through the inherited helpers,
 * casts, and reads the same board again. Hero effects are compared as a difference between two
 * snapshots, so an unexpected extra change fails as well. The dream test also casts on a second
 * seat that acts as the server.
 */
namespace Duskmoot.Rules.Tests;

public class UntargetedSpellTests : SpellTest
{
    /// <summary>
    /// Each row lists the total change after a cast with repeat 2, as name and signed difference.
    /// With stats 2 and 3, "turkish delight" shows heal+4 and hp+4 from twice 2, and xp+6 from
    /// twice 3. An empty text means that no compared number may move.
    /// </summary>
    [Theory]
    [InlineData("hp normal1", "cost:hp normal1+3 heal+2 hp+2")]
    [InlineData("healing potion", "gold+3 heal+2 hp+2 mana+2")]
    [InlineData("lucky coin", "gold+6 heal+4 hp+4 mana+2")]
    [InlineData("forbidden fruit", "dmgCount+1 gold+6 heal-4 hp-4")]
    [InlineData("revive", "cost:revive+3 survived-2")]
    [InlineData("turkish delight", "heal+4 hp+4 xp+6")]
    [InlineData("wish upon a star", "heal+4 hp+4 waiting+2 xp+6")]
    [InlineData("xp win", "waiting+2 xp+4")]
    [InlineData("xp gold", "gold+6 xp-4")]
    [InlineData("xp roll", "xp+4 xp-roll+3 xp-roll-xp+4")]
    [InlineData("hero atk1", "attack+4")]
    [InlineData("spinning gold", "gold+10")]
    [InlineData("hi ho!", "")]
    public void SpellsOnTheHeroChangeExactlyTheirNumbers(string spell, string changes)
    {
        // Two different stats let a row tell which of them an effect used.
        Data.spells[spell].WithStats(2, 3);
        (Data.lobbyData.xp_max, Board.xp) = (100, 50);
        var before = HeroNumbers();

        Assert.NotNull(Preview(spell));
        Cast(spell, repeat: 2);

        var changed = HeroNumbers()
            .Where(number => number.Value != before[number.Key] && number.Key != "cursed king")
            .Select(number => $"{number.Key}{number.Value - before[number.Key]:+0;-0}");
        // Ordinal order fixes the layout of the rows: '+' sorts before '-', so "xp+4" comes ahead
        // of "xp-roll+3".
        Assert.Equal(changes, string.Join(' ', changed.Order(StringComparer.Ordinal)));
    }

    /// <summary>
    /// Damage of 5 stops at 1 for a hero with 3 hp, and the heal counter records the 2 really lost.
    /// A hero already at 0 takes the full 5.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(0, -5)]
    public void TheForbiddenFruitNeverKills(int hp, int left)
    {
        Data.spells["forbidden fruit"].stat1 = 5;
        Board.hp = hp;

        Cast("forbidden fruit");

        Assert.Equal((left, left - hp), (Board.hp, Board.heroSpecific["heal"]));
    }

    [Fact]
    public void CassandraIsCursedForBorrowedExperience()
    {
        Own.Hero("cassandra");

        Cast("xp roll");

        Assert.Equal("cassandras curse", Assert.Single(Assert.Single(Board.treasureChoices)).name);
    }

    [Fact]
    public void OffersGrowAndGetCheaper()
    {
        Own.ShopCharacter(Plain, cost: 5).ShopCharacter(Plain, cost: 1);

        Cast("investment", repeat: 3);
        Cast("shrink ray", repeat: 2, sche: 10);

        Assert.Equal((3, "14/14 14/14"), (Board.shop_buff, Stats(Offers)));
        // The second offer costs 1 and ends at 0, not below, while the first drops from 5 to 3.
        Assert.Equal([3, 0], Offers.Values.Select(offer => offer.cost));
    }

    [Fact]
    public void TheShopCanBecomeAllItemsAllSpellsOrOrdinaryAgain()
    {
        Data.spells["arsenal"].stat1 = 3;
        Own.ShopCharacter(Plain).ShopSpell("smite").ShopItem("stick");

        Cast("arsenal");
        Assert.Equal((0, 0), (Offers.Count, Board.shop.spells.Count));
        Assert.Equal([1, 1, 1], Board.shop.items.Values.Select(item => item.persist["ethereal"]));

        // The arsenal emptied the character row, so one offer is put back to give the potion
        // something to clear.
        Own.ShopCharacter(Plain);
        Cast("drink me potion");
        int size = ShopFunctions.getShopSize(Data, Board) + ShopFunctions.getSpellCount(Data, Board);
        Assert.Equal((0, size, 3, 2), (Offers.Count, Board.shop.spells.Count, Board.shop.items.Count, Board.mana));

        Cast("free roll");
        Assert.Equal((ShopFunctions.getShopSize(Data, Board), 10), (Offers.Count, Board.gold));
    }

    [Fact]
    public void AMasqueradeRaisesLevelsUpToSixAndKeepsDiscounts()
    {
        (Data.characters[Plain].level, Data.characters["pig"].level) = (2, 5);
        Data.SetWeightAndCutoffs();
        Own.ShopCharacter(Plain, cost: 1).ShopCharacter("pig", cost: 7).With(board => board.shop_buff = 4);

        Cast("masquerade ball", repeat: 2);

        // Level 2 climbs to 4, and level 5 stops at 6. The distance between cost and level is
        // kept: one below for the first offer (1 at level 2, 3 at level 4), two above for the
        // second (7 at level 5, 8 at level 6).
        Assert.Equal([(4, 3, 5), (6, 8, 5)], Offers.Values.Select(o => (Data.Card(o).level, o.cost, o.hp)));
    }

    [Fact]
    public void NeverlandTakesGrownOffersUntilTheHandIsFull()
    {
        Data.spells["neverland"].stat1 = 300;
        Data.lobbyData.hand_size = 1;
        Own.ShopCharacter(Plain).ShopCharacter("pig");

        Cast("neverland", repeat: 2, sche: 1);

        // The single hand place, 8, takes one offer. The other stays in the shop, has grown just
        // as much and costs 0.
        Assert.Equal(("4/4", "4/4"), (Stats(Board.characters), Stats(Offers)));
        Assert.Equal((8, 0), (At(8).positionCurrent, Offers.Values[0].cost));
    }

    [Fact]
    public void ABlessingLightsEveryPlaceAndDawnOnlyOccupiedOnes()
    {
        Data.spells["blessing of athena"].WithStats(2, 3, 1);
        Data.spells["dawn"].stat1 = 10;
        Own.Character(3, Plain).Character(8, "pig");

        Cast("blessing of athena", repeat: 2, sche: 1);
        Cast("dawn", repeat: 2);

        Assert.Equal("9/7 9/7", Stats(Board.characters));
        // Place 8 holds a card but stays at 0, so only places 1 to 7 are lit. Dawn then raises
        // place 3 alone, from 2 to 42.
        Assert.Equal([2, 2, 42, 2, 2, 2, 2, 0], Enumerable.Range(1, 8).Select(p => Board.heroSpecific["sun-" + p]));
        Assert.Empty(Board.combat_spells);
    }

    [Fact]
    public void OnlyTheServerKeepsADreamButBothDrawIt()
    {
        string[] heroes = ["merlin", "guo", "odin", "shiva", "jafar", "wayward", "loki"];
        KeepInPool(Data.heroes, [.. heroes.Select(hero => (hero, 2))]);
        Data.lobbyData.hero_choices = 2;
        Own.Hero("merlin", "odin");
        var server = new GameManager(Data, Json.Copy(Board)) { IsServerSeat = true };
        // Both seats must know the same opponent, since his hero is left out of the draw and a
        // different pool would part the seeds.
        Seat.BoardOpponents[2] = server.BoardOpponents[2] = new BoardBuilder(Data, uid: 2).Hero("guo").Board;

        Cast("it was all a dream", repeat: 2);
        using (server.Enter())
            SpellFunctions.spell_cast(Data, server.board, new(0), new() { name = "it was all a dream" });

        Assert.Empty(Board.heroes);
        Assert.Equal(server.seed, Seat.seed);
        var options = Assert.Single(server.board.heroes).ConvertAll(option => option.Split(','));
        Assert.Equal([2, 2], options.Select(option => option.Length));
        // Seven heroes less the own two and the opponent's leave four, which two options of two
        // use up exactly.
        Assert.Equivalent(heroes[3..], options.SelectMany(option => option), strict: true);
    }

    /// <summary>
    /// Joins the named counters and the plain board fields in one table, so a single comparison
    /// covers both.
    /// </summary>
    private Counters HeroNumbers() =>
        new(Board.heroSpecific)
        {
            ["hp"] = Board.hp,
            ["gold"] = Board.gold,
            ["mana"] = Board.mana,
            ["xp"] = Board.xp,
            ["survived"] = Board.survived,
            ["waiting"] = Board.combat_spells.Count,
        };
}
